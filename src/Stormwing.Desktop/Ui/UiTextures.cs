/*
 * Keeps a GPU texture for each named engine texture, so that UI drawing can look one up by name.
 * Sync compares the library's version with the last one seen and uploads what is new or replaced;
 * TryGet only reads the table, so it finds nothing that Sync has not yet uploaded. Unload frees
 * the GPU copies and needs the window still open.
 */
using Raylib_cs;
using Stormwing.Engine.Imaging;
using EngineTexture = Stormwing.Engine.Imaging.Texture;

namespace Stormwing.Desktop.Ui;

/// <summary>The GPU copies of the runtime's named textures, uploaded once each, new ones as they appear.</summary>
internal sealed class UiTextures
{
    private readonly Dictionary<string, (EngineTexture Source, Texture2D Gpu)> uploaded = new(StringComparer.Ordinal);
    private int libraryVersion = -1;

    public void Sync(TextureLibrary library)
    {
        if (library.Version == libraryVersion) return;
        libraryVersion = library.Version;
        foreach (var texture in library.All)
        {
            if (uploaded.TryGetValue(texture.Name, out var have))
            {
                // The same object keeps its GPU copy; another object under the same name replaces
                // it, and the old copy is freed first.
                if (ReferenceEquals(have.Source, texture)) continue;
                Raylib.UnloadTexture(have.Gpu);
            }
            uploaded[texture.Name] = (texture, Upload(texture));
        }
    }

    public bool TryGet(string name, out Texture2D texture)
    {
        if (uploaded.TryGetValue(name, out var entry))
        {
            texture = entry.Gpu;
            return true;
        }
        texture = default;
        return false;
    }

    public void Unload()
    {
        foreach (var (_, gpu) in uploaded.Values) Raylib.UnloadTexture(gpu);
        uploaded.Clear();
        // Without this reset, a later Sync at an unchanged version would return early and leave
        // the table empty.
        libraryVersion = -1;
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        // Pinned because raylib reads the pixels through a raw pointer during the upload.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            return gpu;
        }
    }
}
