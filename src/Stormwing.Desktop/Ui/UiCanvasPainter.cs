/*
 * Turns each retained-UI graphic into Raylib draw calls, choosing the routine by the graphic's
 * type. For each frame UiRenderer first passes the graphics to Note, then refreshes the fonts, and
 * only then calls Draw, so new characters are baked before text needs them. The drawing routines
 * place an element's rectangle through UiDraw.FromUi, which goes from y up to y down in pixels.
 * Images keep their rotation; texts, sliders and the focus ring use the unrotated Box around the
 * same centre. Calls come in paint order, so a later graphic covers an earlier one.
 */
using System.Numerics;
using Raylib_cs;
using Stormwing.Engine.Ui;
using EngineImage = Stormwing.Engine.Ui.Image;

namespace Stormwing.Desktop.Ui;

/// <summary>Draws the graphics of the retained UI: images (sliced, filled), texts, sliders and busy indicators.</summary>
internal sealed class UiCanvasPainter(UiTextures textures, UiFonts fonts, UiTextLayout layout)
{
    private static readonly Color FocusRing = new(255, 214, 90, 235);

    public void Draw(Graphic graphic, float screenHeight, float canvasScale)
    {
        switch (graphic)
        {
            case EngineImage image:
                DrawImage(image, screenHeight);
                break;
            case Text text:
                DrawText(text, screenHeight, canvasScale);
                break;
            case Slider slider:
                DrawSlider(slider, screenHeight);
                break;
            case BusyIndicator busy:
                DrawBusy(busy, screenHeight);
                break;
        }
        // Selection belongs to the Button component, not to the graphic's type, so this check
        // stands outside the switch. Drawing it last puts the ring over its own graphic.
        if (graphic.GetComponent<Button>() is { IsSelected: true }) DrawFocus(graphic, screenHeight, canvasScale);
    }

    /// <summary>Collects a graphic's text so the fonts can bake its code points before anything is drawn.</summary>
    public void Note(Graphic graphic)
    {
        if (graphic is Text t) fonts.Note(t.Value);
    }

    private void DrawImage(EngineImage image, float screenHeight)
    {
        if (image.FillAmount <= 0f) return;
        var rt = image.RectTransform;
        var color = UiDraw.ToRaylib(image.DrawColor);
        if (color.A == 0) return;
        var filled = image.FilledRect();
        var placed = UiDraw.FromUi(filled, rt.LocalToScreen, screenHeight);
        // Without a sprite or a texture for it, the filled part still shows as a plain block of
        // the image's colour.
        if (image.Sprite is not { } sprite || !textures.TryGet(sprite.Name, out var texture))
        {
            Raylib.DrawRectanglePro(placed.Dest, placed.Origin, placed.Rotation, color);
            return;
        }
        // Nine-patch drawing keeps the corners unstretched, but only for a full image: a partly
        // filled one needs a cut source rectangle and takes the plain path below.
        if (sprite.Border > 0 && image.FillAmount >= 1f)
        {
            var patch = new NPatchInfo
            {
                Source = new Rectangle(0, 0, texture.Width, texture.Height),
                Left = sprite.Border,
                Top = sprite.Border,
                Right = sprite.Border,
                Bottom = sprite.Border,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(texture, patch, placed.Dest, placed.Origin, placed.Rotation, color);
            return;
        }
        var full = rt.Rect;
        var source = SourceFor(image, texture, filled, full);
        if (image.PreserveAspect) placed = Fit(placed, source.Width / source.Height);
        Raylib.DrawTexturePro(texture, source, placed.Dest, placed.Origin, placed.Rotation, color);
    }

    // The filled part shows the same part of the picture: a bar that is 60% full shows the first 60% of it.
    private static Rectangle SourceFor(EngineImage image, Texture2D texture, ScreenRect filled, ScreenRect full)
    {
        // Fractions of the full rectangle become texture pixels. With 120 of 200 units filled from
        // the left, u runs 0 to 0.6, so a 100-pixel texture gives its first 60 columns. V is
        // flipped because UI y counts up and texture rows count down: the bottom 10 of 40 units
        // give v 0.75 to 1, the lowest quarter.
        float w = texture.Width, h = texture.Height;
        if (full.Width <= 0f || full.Height <= 0f) return new Rectangle(0, 0, w, h);
        var u0 = (filled.X - full.X) / full.Width;
        var u1 = (filled.X + filled.Width - full.X) / full.Width;
        var v0 = 1f - (filled.Y + filled.Height - full.Y) / full.Height;
        var v1 = 1f - (filled.Y - full.Y) / full.Height;
        return image.FillAmount >= 1f ? new Rectangle(0, 0, w, h) : new Rectangle(u0 * w, v0 * h, (u1 - u0) * w, (v1 - v0) * h);
    }

    /// <summary>
    /// Shrinks one side to match the aspect: a square picture in 200 by 100 becomes 100 by 100. The
    /// centre stays, and Dest and Origin follow from the new size. A zero height or aspect returns
    /// unchanged, avoiding a division by zero.
    /// </summary>
    private static UiPlaced Fit(UiPlaced placed, float aspect)
    {
        var size = placed.Size;
        if (size.Y <= 0f || aspect <= 0f) return placed;
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return placed with { Size = fitted };
    }

    private void DrawText(Text text, float screenHeight, float canvasScale)
    {
        if (text.Value.Length == 0) return;
        var rt = text.RectTransform;
        var placed = UiDraw.FromUi(rt.Rect, rt.LocalToScreen, screenHeight);
        // Comparing placed width with local width includes the element's own scaling: 300 units
        // shown 450 pixels wide turn font size 20 into 30. A zero width cannot give a ratio, so
        // the canvas scale is used.
        var scale = rt.Rect.Width > 0f ? placed.Size.X / rt.Rect.Width : canvasScale;
        var color = UiDraw.ToRaylib(text.DrawColor);
        Color? shadow = text.Shadow ? new Color(0, 0, 0, (int)(color.A * 0.6f)) : null;
        layout.Draw(text.Value, placed.Box, text.FontSize * scale, text.Alignment, text.Wrap, text.Bold, color, shadow);
    }

    private static void DrawSlider(Slider slider, float screenHeight)
    {
        var rt = slider.RectTransform;
        var box = UiDraw.FromUi(rt.Rect, rt.LocalToScreen, screenHeight).Box;
        var alpha = slider.Interactable ? 1f : 0.5f;
        var trackHeight = MathF.Max(6f, box.Height * 0.36f);
        var track = new Rectangle(box.X, box.Y + (box.Height - trackHeight) / 2f, box.Width, trackHeight);
        Raylib.DrawRectangleRounded(track, 1f, 12, UiDraw.ToRaylib(slider.DrawColor.WithAlpha(slider.DrawColor.A * alpha)));
        var t = slider.NormalizedValue;
        if (t > 0f)
        {
            // At least as wide as the track is high, so that the rounded ends keep their shape at
            // very small values.
            var fill = track with { Width = MathF.Max(trackHeight, track.Width * t) };
            Raylib.DrawRectangleRounded(fill, 1f, 12, UiDraw.ToRaylib(slider.FillColor.WithAlpha(slider.FillColor.A * alpha)));
        }
        var centre = new Vector2(track.X + track.Width * t, box.Y + box.Height / 2f);
        var radius = box.Height * 0.5f;
        Raylib.DrawCircleV(centre + new Vector2(0f, 2f), radius, new Color(0, 0, 0, 90));
        Raylib.DrawCircleV(centre, radius, UiDraw.ToRaylib(slider.HandleColor.WithAlpha(slider.HandleColor.A * alpha)));
        Raylib.DrawCircleV(centre, radius * 0.45f, UiDraw.ToRaylib(slider.FillColor.WithAlpha(slider.FillColor.A * alpha)));
    }

    private static void DrawBusy(BusyIndicator busy, float screenHeight)
    {
        if (!busy.IsShowing) return;
        var rt = busy.RectTransform;
        var placed = UiDraw.FromUi(rt.Rect, rt.LocalToScreen, screenHeight);
        // Ring plus largest dot reach 0.456 of the shorter side (0.38 + 0.076), so the dots stay
        // within the box.
        var radius = MathF.Min(placed.Size.X, placed.Size.Y) * 0.38f;
        var dot = radius * 0.2f;
        var dots = Math.Max(3, busy.Dots);
        // Screen y is down, so a counter-clockwise angle turns the other way here.
        var lead = -busy.Angle * MathF.PI / 180f;
        for (var i = 0; i < dots; i++)
        {
            var a = lead - i * MathF.Tau / dots;
            // Falls from 1 at the lead dot; with 8 dots the last has 0.125, drawn at about 61%
            // size and 26% alpha.
            var fade = 1f - i / (float)dots;
            var at = placed.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            var c = busy.DrawColor;
            Raylib.DrawCircleV(at, dot * (0.55f + 0.45f * fade), UiDraw.ToRaylib(c.WithAlpha(c.A * (0.15f + 0.85f * fade))));
        }
    }

    private static void DrawFocus(Graphic graphic, float screenHeight, float canvasScale)
    {
        var rt = graphic.RectTransform;
        var box = UiDraw.FromUi(rt.Rect, rt.LocalToScreen, screenHeight).Box;
        var grow = 4f * canvasScale;
        var ring = new Rectangle(box.X - grow, box.Y - grow, box.Width + 2 * grow, box.Height + 2 * grow);
        // Raylib takes roundness as a share of half the shorter side, so this keeps the corner
        // radius at 18 pixels times the canvas scale: a shorter side of 68 at scale 1 gives 0.53.
        // Smaller rings cap at 1, fully round ends.
        var roundness = MathF.Min(1f, 36f * canvasScale / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 10, 3f * canvasScale, FocusRing);
    }
}
