namespace Stormwing.Engine.Imaging;

/// <summary>
/// The textures of one runtime by name. Content fills it; images, sprites and the GUI refer to entries by name;
/// the desktop uploads what is new whenever <see cref="Version"/> moves.
/// </summary>
public sealed class TextureLibrary
{
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    private readonly List<Texture> inOrder = [];

    /// <summary>The library of a runtime, made on first use.</summary>
    public static TextureLibrary Of(Runtime runtime) => runtime.Services.GetOrAdd(static () => new TextureLibrary());

    /// <summary>Bumped whenever a texture is added or replaced.</summary>
    public int Version { get; private set; }

    public int Count => inOrder.Count;

    /// <summary>Every texture in the order it was first added.</summary>
    public IReadOnlyList<Texture> All => inOrder;

    /// <summary>Adds a texture, replacing one of the same name.</summary>
    public Texture Add(Texture texture)
    {
        if (textures.TryGetValue(texture.Name, out var old)) inOrder[inOrder.IndexOf(old)] = texture;
        else inOrder.Add(texture);
        textures[texture.Name] = texture;
        Version++;
        return texture;
    }

    public Texture? Get(string name) => textures.GetValueOrDefault(name);

    public bool Contains(string name) => textures.ContainsKey(name);
}
