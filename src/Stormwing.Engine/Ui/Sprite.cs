namespace Stormwing.Engine.Ui;

/// <summary>A named picture for images and the GUI; its pixels come from the texture library of the same name.</summary>
public sealed partial class Sprite(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
