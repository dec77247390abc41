namespace Stormwing.Engine.Ui;

/// <summary>A named picture for images and the GUI; its pixels come from the texture library of the same name.</summary>
public sealed partial class Sprite(string name)
{
    public string Name { get; } = name;

    /// <summary>
    /// Texture pixels at each edge that keep their size when the sprite is stretched (rounded panel corners);
    /// 0 stretches the whole picture.
    /// </summary>
    public int Border { get; init; }

    /// <summary>A sprite whose <paramref name="border"/> pixels at each edge keep their size when stretched.</summary>
    public static Sprite Sliced(string name, int border) => new(name) { Border = border };

    public override string ToString() => Name;
}
