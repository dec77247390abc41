/*
 * Draws the launcher's HUD marks while it is the current weapon and the play HUD is shown. A
 * seeker marks its locked target first, then the tagged objects within its lock range and cone;
 * the crosshair comes last, for seekers and other launchers alike. Everything is projected through
 * CurrentCamera, which Update chooses, and the crosshair chases AimPoint, which the physics step
 * sets.
 */
using System.Globalization;
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Combat;

public partial class WeaponLauncher
{
    private SceneObject? labelled;
    private int labelledDistance = -1;
    private string lockLabel = "";

    /// <summary>Where the crosshair is drawn now: it trails the aim point on screen.</summary>
    public Vector3 CrosshairPosition => crosshairPos;

    protected override void DrawGui(Gui gui)
    {
        // The marks belong to the play HUD: they hide with it behind the pause menu and the results.
        if (!OnActive || !Hud.HudSpace.PlayHudShown) return;
        var height = SceneObject.Runtime.ScreenHeight;
        if (Seeker)
        {
            if (LockedTarget is { } locked) DrawMark(gui, locked, true, height);
            var position = Transform.Position;
            var forward = Transform.Forward;
            foreach (var tag in TargetTag)
            {
                // AcquireLock fills this same static buffer, so it is emptied before each tag and
                // once more after the loop.
                Tagged.Clear();
                Scene.FindAllWithTag(tag, Tagged);
                foreach (var candidate in Tagged)
                {
                    var (d, c) = Sight.Of(position, forward, candidate.Transform.Position);
                    // Unlike AcquireLock, this does not wait for TimeToLock, so an object can be
                    // marked before it can be locked.
                    if (c >= AimDirection && d < DistanceLock) DrawMark(gui, candidate, false, height);
                }
            }
            Tagged.Clear();
        }
        DrawCrosshair(gui, height);
    }

    private void DrawMark(Gui gui, SceneObject marked, bool locked, int height)
    {
        if (!ShowHUD || CurrentCamera is not { IsAlive: true } camera) return;
        var point = marked.Transform.Position;
        var toMarked = point - camera.Transform.Position;
        // A cosine above 0.5 keeps marks within 60 degrees of the camera's forward axis, so
        // nothing behind it is projected; the length test keeps a zero vector out of Normalize.
        if (toMarked.LengthSquared() <= 0f || Vector3.Dot(Vector3.Normalize(toMarked), camera.Transform.Forward) <= 0.5f) return;
        var p = camera.WorldToScreenPoint(point);
        if (!locked)
        {
            DrawCentred(gui, TargetLockOnTexture, p, height);
            return;
        }
        DrawCentred(gui, TargetLockedTexture, p, height);
        // The cast drops the fraction, so 152.9 reads 152 and LockLabel can reuse its string
        // within the same metre.
        var distance = (int)Vector3.Distance(point, Transform.Position);
        gui.Label(new GuiRect(p.X + 40f, height - p.Y, 200f, 30f), LockLabel(marked, distance));
    }

    /// <summary>"Enemy 152m.": made again only when the target or its whole-metre distance changed.</summary>
    private string LockLabel(SceneObject marked, int distance)
    {
        if (!ReferenceEquals(marked, labelled) || distance != labelledDistance)
        {
            labelled = marked;
            labelledDistance = distance;
            lockLabel = marked.Name + " " + distance.ToString(CultureInfo.InvariantCulture) + "m.";
        }
        return lockLabel;
    }

    private void DrawCrosshair(Gui gui, int height)
    {
        if (!ShowCrosshair || CurrentCamera is not { IsAlive: true } camera) return;
        var q = camera.WorldToScreenPoint(AimPoint);
        // Each draw closes a fifth of the gap: 100 pixels off becomes 80, then 64.
        crosshairPos += (q - crosshairPos) / 5f;
        DrawCentred(gui, CrosshairTexture, crosshairPos, height);
    }

    private static void DrawCentred(Gui gui, Texture? texture, Vector3 at, int height)
    {
        if (texture is null) return;
        var left = at.X - texture.Width / 2;
        // Screen y grows upward but GUI y downward: with height 720, y 500 and a 64-pixel texture,
        // top is 188.
        var top = height - at.Y - texture.Height / 2;
        gui.DrawTexture(new GuiRect(left, top, texture.Width, texture.Height), texture);
    }
}
