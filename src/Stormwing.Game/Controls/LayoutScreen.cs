using Stormwing.Engine.Core;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Controls;

/// <summary>
/// The control layout screen's buttons: back to the screen that opened it, and back to the default layout. The
/// screen itself is the scene "ControlLayout", where every movable control carries its drag component.
/// </summary>
public class LayoutScreen : Behaviour
{
    public const string SceneName = "ControlLayout";

    public const string DefaultReturn = "MainMenu";

    // Handed from the opening screen to the screen being built; a screen loaded any other way goes back to the menu.
    private static string? opener;

    /// <summary>The screen that "Done" leads back to.</summary>
    public string returnScene = DefaultReturn;

    /// <summary>Opens the layout screen from <paramref name="from"/>, the scene that Done returns to.</summary>
    public static void Open(string from)
    {
        opener = string.IsNullOrEmpty(from) ? null : from;
        // A settings panel stops game time; the screen it leaves for must not inherit that.
        Engine.Time.Scale = 1f;
        Scenes.Load(SceneName);
    }

    protected override void Start()
    {
        returnScene = opener ?? DefaultReturn;
        opener = null;
    }

    public void btn_Done() => Scenes.Load(returnScene);

    /// <summary>Forgets every moved control, so each is back at its place in the scenes, and shows the screen afresh.</summary>
    public void btn_Reset()
    {
        foreach (var slot in ControlSlot.All)
        {
            Prefs.DeleteKey(slot.Flag.Name);
            Prefs.DeleteKey(slot.X.Name);
            Prefs.DeleteKey(slot.Y.Name);
            Prefs.DeleteKey(slot.Z.Name);
        }
        Open(returnScene);
    }
}
