using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Flight;

namespace Stormwing.Game.Level;

/// <summary>
/// Builds the stored level in the play scene before its first frame: one of the two aircraft with its companion
/// object, one of the three environments, the level's own content and the aircraft's spawn point.
/// </summary>
public partial class LevelManager : Behaviour
{
    /// <summary>Content of level n at index n − 1; its length is the number of levels.</summary>
    public SceneObject?[] Levels = [];
    public SceneObject? Player;
    public bool respawnPlayer;
    public SceneObject?[] playerSpawns = [];
    public int curLevel;
    public bool testLevel;
    public int testLevelNum = 1;
    public SceneObject? BulletPlayer;
    public SceneObject? BulletPlayerThing;
    public SceneObject? MissilePlayer;
    public SceneObject? MissilePlayerThings;
    public SceneObject? Environment1;
    public SceneObject? Environment2;
    public SceneObject? Environment3;
    public SceneObject? Reload;
    public FlightView? View;

    /// <summary>Switches the camera set to its next camera (the HUD's view button).</summary>
    public void ChangeVieew() => View?.SwitchCameras();

    protected override void Start()
    {
        View = Scene.FindFirst<FlightView>();
        if (testLevel)
        {
            curLevel = testLevelNum;
            Preferences.Instance.Level = testLevelNum;
        }
        else
        {
            curLevel = Preferences.Instance.Level;
        }

        ApplyLevelTable(curLevel);

        // A number outside the scene's levels moves nothing and switches no content on.
        if (!IsBuildable(curLevel)) return;
        if (Player is { IsAlive: true } && respawnPlayer && playerSpawns[curLevel - 1] is { IsAlive: true } spawn)
        {
            Player.Transform.Position = spawn.Transform.Position;
            Player.Transform.Rotation = spawn.Transform.Rotation;
        }
        Levels[curLevel - 1]?.SetActive(true);
    }

    private bool IsBuildable(int level) =>
        level >= 1 && level <= Levels.Length && (!respawnPlayer || level <= playerSpawns.Length);
}
