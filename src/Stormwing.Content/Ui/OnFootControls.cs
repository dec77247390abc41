using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

/// <summary>
/// The eleven movable controls of the on-foot HUD at their default places, each named after its control
/// ("Fire", "Zoom", … "Gernade"). The play HUD and the layout screen build the same set, so a control the player
/// moves in one is the same control in the other.
/// </summary>
public static class OnFootControls
{
    public const float StickSize = 200f;
    public const float ButtonSize = 92f;
    public const float FireSize = 150f;

    /// <summary>The default place of each control, with its caption and its key.</summary>
    public static readonly IReadOnlyList<(string Name, string Caption, string Key, UiRect Rect)> Layout =
    [
        ("Fire", "", "Space", UiRect.At(UiAnchor.BottomRight, -44f, 52f, FireSize, FireSize)),
        ("Zoom", "ZOOM", "Z", UiRect.At(UiAnchor.BottomRight, -74f, 224f, ButtonSize, ButtonSize)),
        ("GunChange", "SWAP", "Tab", UiRect.At(UiAnchor.Right, -40f, 110f, ButtonSize, ButtonSize)),
        ("GunPickup", "PICK UP", "F", UiRect.At(UiAnchor.Right, -142f, 110f, ButtonSize, ButtonSize)),
        ("GunDrop", "DROP", "X", UiRect.At(UiAnchor.Right, -244f, 110f, ButtonSize, ButtonSize)),
        ("Jump", "JUMP", "J", UiRect.At(UiAnchor.BottomRight, -214f, 36f, ButtonSize, ButtonSize)),
        ("Movement", "", "WASD", UiRect.At(UiAnchor.BottomLeft, 40f, 40f, StickSize, StickSize)),
        ("Reload", "RELOAD", "R", UiRect.At(UiAnchor.BottomRight, -214f, 140f, ButtonSize, ButtonSize)),
        ("Run", "RUN", "Shift", UiRect.At(UiAnchor.BottomLeft, 262f, 36f, ButtonSize, ButtonSize)),
        ("Crouch", "CROUCH", "C", UiRect.At(UiAnchor.BottomRight, -316f, 36f, ButtonSize, ButtonSize)),
        ("Gernade", "GRENADE", "G", UiRect.At(UiAnchor.BottomRight, -316f, 140f, ButtonSize, ButtonSize)),
    ];

    /// <summary>The controls built by <see cref="Build"/>, by name, with the stick and the fire button's hold.</summary>
    public sealed record Set(IReadOnlyDictionary<string, SceneObject> Controls, TouchPad Stick, VirtualButton FireHold)
    {
        public SceneObject this[string name] => Controls[name];
    }

    /// <summary>
    /// Builds the controls on <paramref name="parent"/>. With <paramref name="actions"/> each button does its action
    /// (by control name); without, the controls only show (the layout screen drags them).
    /// </summary>
    public static Set Build(SceneObject parent, IReadOnlyDictionary<string, Action>? actions = null)
    {
        var made = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        TouchPad? stick = null;
        VirtualButton? fire = null;
        foreach (var (name, caption, key, placed) in Layout)
        {
            var rect = Centred(placed);
            SceneObject control;
            if (name == "Movement")
            {
                control = Stick(parent, rect, out stick);
            }
            else if (name == "Fire")
            {
                var image = parent.Icon(name, GameTextures.FireButton, rect);
                image.RaycastTarget = true;
                control = image.SceneObject;
                fire = control.AddComponent<VirtualButton>(b => b.ButtonName = "Fire1");
            }
            else
            {
                var action = actions is not null && actions.TryGetValue(name, out var a) ? a : null;
                control = Face(parent, name, caption, rect, action);
            }
            KeyHint(control, key, inside: name is not ("Movement" or "Fire"));
            made[name] = control;
        }
        return new Set(made, stick!, fire!);
    }

    // The key reads over any sky or ground: a button shows it on its own face under the caption, which moves up to
    // make room; the stick and the fire button, round and busy, show it just under them. Either way it never
    // reaches a neighbouring control.
    private static void KeyHint(SceneObject control, string key, bool inside)
    {
        var rect = inside ? UiRect.At(UiAnchor.Bottom, 0f, 8f, ButtonSize - 8f, 20f) : UiRect.At(UiAnchor.Bottom, 0f, -22f, 120f, 22f);
        var hint = control.Label("Key", key, rect, UiStyle.SmallSize - 2, colour: inside ? UiStyle.MutedText : UiStyle.ButtonText);
        hint.Shadow = true;
        hint.RaycastTarget = false;
        if (inside && control.Transform.Find("Text")?.SceneObject.GetComponent<RectTransform>() is { } caption)
            caption.AnchoredPosition += new Vector2(0f, 10f);
    }

    private static SceneObject Stick(SceneObject parent, UiRect rect, out TouchPad stick)
    {
        var pad = parent.Icon("Movement", GameTextures.PadBase, rect);
        pad.RaycastTarget = true;
        var touch = pad.SceneObject.AddComponent<TouchPad>(p => p.Radius = rect.Size.X * 0.32f);
        var knob = pad.SceneObject.Icon("Knob", GameTextures.PadKnob, UiRect.Centre(80f, 80f));
        pad.SceneObject.AddComponent<PadKnob>(k =>
        {
            k.Pad = touch;
            k.Knob = knob.RectTransform;
        });
        stick = touch;
        return pad.SceneObject;
    }

    private static SceneObject Face(SceneObject parent, string name, string caption, UiRect rect, Action? action)
    {
        SceneObject face;
        if (action is not null)
        {
            face = parent.Button(name, action, caption, rect, UiStyle.SmallSize - 1).SceneObject;
            var image = face.GetComponent<Image>()!;
            image.Sprite = UiStyle.PanelSprite;
            image.Color = UiStyle.HudBacking;
        }
        else
        {
            face = parent.Card(name, rect, UiStyle.HudBacking);
            face.GetComponent<Image>()!.RaycastTarget = true;
            face.Label("Text", caption, UiRect.Fill, UiStyle.SmallSize - 1, colour: UiStyle.ButtonText).Bold = true;
        }
        return face;
    }

    /// <summary>The centre of a control's default place on the 1280×720 reference screen, in pixels from the bottom left.</summary>
    public static Vector2 DefaultCentre(string name)
    {
        foreach (var entry in Layout)
        {
            if (entry.Name != name) continue;
            var r = Centred(entry.Rect);
            return r.AnchorMin * new Vector2(1280f, 720f) + r.Position;
        }
        throw new ArgumentException($"'{name}' is not an on-foot control.", nameof(name));
    }

    // Every control turns about its centre: a dragged control stays centred under the finger, and the stick reads
    // its deflection from its pivot.
    private static UiRect Centred(UiRect r) => r with { Pivot = new Vector2(0.5f), Position = r.Position + (new Vector2(0.5f) - r.Pivot) * r.Size };

}
