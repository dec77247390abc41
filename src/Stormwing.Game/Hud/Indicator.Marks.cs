using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Hud;

public partial class Indicator
{
    /// <summary>The cone ahead of the nose in which objects are marked: cosine 0.7, about 45.6 degrees.</summary>
    private const float NoseCone = 0.7f;

    /// <summary>Marks are drawn only for objects within 60 degrees of the camera's view axis.</summary>
    private const float ViewCone = 0.5f;

    private protected static void DrawCrosshair(Engine.Gui.Gui gui, HudSpace space, Texture? crosshair, Vector2 offset)
    {
        if (crosshair is null) return;
        var x = space.HalfWidth - crosshair.Width / 2 + offset.X;
        var y = space.HalfHeight - crosshair.Height / 2 + offset.Y;
        gui.DrawTexture(HudSpace.At(x, y, crosshair), crosshair);
    }

    /// <summary>A lock-on mark over every object of every target tag that is ahead of the nose and in sight.</summary>
    private protected void DrawNavEnemy(Engine.Gui.Gui gui, HudSpace space)
    {
        var at = Transform.Position;
        var forward = Transform.Forward;
        for (var t = 0; t < TargetTag.Count; t++)
        {
            // The lookup adds to the list: each tag starts from an empty one.
            tagged.Clear();
            Scene.FindAllWithTag(TargetTag[t], tagged);
            for (var i = 0; i < tagged.Count; i++)
            {
                var target = tagged[i];
                var toTarget = target.Transform.Position - at;
                var distance = toTarget.Length();
                if (distance <= 0f || Vector3.Dot(toTarget / distance, forward) < NoseCone || distance >= DistanceSee) continue;
                DrawTargetLockon(gui, space, target, t);
            }
        }
        tagged.Clear();
    }

    private void DrawTargetLockon(Engine.Gui.Gui gui, HudSpace space, SceneObject aimtarget, int type)
    {
        if (CurrentCamera is not { IsAlive: true } camera) return;
        var position = aimtarget.Transform.Position;
        var fromCamera = Vector3.Normalize(position - camera.Transform.Position);
        if (!(Vector3.Dot(fromCamera, camera.Transform.Forward) > ViewCone)) return;
        var mark = type < NavTexture.Count ? NavTexture[type] : null;
        if (mark is null) return;
        var s = space.FromScreen(camera.WorldToScreenPoint(position));
        gui.DrawTexture(new GuiRect(s.X - mark.Width / 2, space.Height - s.Y - mark.Height / 2, mark.Width, mark.Height), mark);
    }
}
