using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>
/// The on-foot radar: enemy soldiers around the player as dots on a disc, the player's view pointing up. The dots
/// are made by the scene and reused; soldiers beyond them or beyond the range are left off.
/// </summary>
public class InfantryRadar : Behaviour
{
    public Transform? player;
    public RectTransform?[] dots = [];
    public float range = 45f;
    public float radius = 66f;

    private readonly List<SceneObject> soldiers = [];

    protected override void Update()
    {
        var shown = 0;
        if (player is { SceneObject.IsAlive: true } me)
        {
            Scene.FindAllWithTag("Soldier", soldiers);
            var forward = me.Forward;
            var heading = MathF.Atan2(forward.X, forward.Z);
            var (sin, cos) = MathF.SinCos(heading);
            foreach (var soldier in soldiers)
            {
                if (shown >= dots.Length) break;
                var offset = soldier.Transform.Position - me.Position;
                var flat = new Vector2(offset.X, offset.Z);
                if (flat.Length() > range) continue;
                // Turned so that the player's view points up the disc.
                var local = new Vector2(flat.X * cos - flat.Y * sin, flat.X * sin + flat.Y * cos) * (radius / range);
                if (dots[shown] is { } dot)
                {
                    dot.SceneObject.SetActive(true);
                    dot.AnchoredPosition = local;
                }
                shown++;
            }
            soldiers.Clear();
        }
        for (var i = shown; i < dots.Length; i++) dots[i]?.SceneObject.SetActive(false);
    }
}
