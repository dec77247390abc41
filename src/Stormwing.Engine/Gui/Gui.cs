namespace Stormwing.Engine.Gui;

/// <summary>The immediate-mode GUI: behaviours record this frame's draw list in <c>DrawGui</c>.</summary>
public sealed partial class Gui
{
    private readonly List<GuiCommand> commands = [];

    /// <summary>This frame's draw list, in the order it was recorded.</summary>
    public IReadOnlyList<GuiCommand> DrawList => commands;

    /// <summary>Starts a new frame's draw list.</summary>
    internal void BeginFrame() => commands.Clear();

    /// <summary>Adds one entry to the draw list.</summary>
    internal void Record(GuiCommand command) => commands.Add(command);
}
