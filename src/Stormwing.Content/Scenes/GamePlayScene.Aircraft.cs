using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    /// <summary>Where the aircraft wait before the level set-up moves the one in use to its spawn point.</summary>
    private static readonly Vector3 HangarPosition = new(0f, 100f, 0f);

    /// <summary>
    /// Both aircraft variants and their companion objects, all off until the level set-up picks one (the cannon
    /// jet's reload control is on the HUD).
    /// </summary>
    private static void BuildAircraft(LevelManager setup)
    {
        setup.MissilePlayer = Parked(PlayerJets.BuildMissileJet("MissilePlayer"));
        setup.MissilePlayerThings = Parked(new SceneObject("MissilePlayerThings"));
        setup.BulletPlayer = Parked(PlayerJets.BuildBulletJet("BulletPlayer"));
        setup.BulletPlayerThing = Parked(new SceneObject("BulletPlayerThing"));
    }

    private static SceneObject Parked(SceneObject obj)
    {
        obj.Transform.Position = HangarPosition;
        obj.SetActive(false);
        return obj;
    }
}
