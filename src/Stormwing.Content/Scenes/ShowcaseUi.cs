namespace Stormwing.Content.Scenes;

/// <summary>The widgets of the showcase scene: every kind of UI element, a GUI texture and a label.</summary>
public static class ShowcaseUi
{
    /// <summary>Builds the showcase's canvas and GUI objects into the scene being built.</summary>
    public static void Build() { }
}
