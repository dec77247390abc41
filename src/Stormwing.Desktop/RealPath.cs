namespace Stormwing.Desktop;

/// <summary>A path with every link along it followed, so that two names of one file compare equal.</summary>
public static class RealPath
{
    // A loop of links ends here instead of running forever.
    private const int MaxLinks = 40;

    /// <summary>True when <paramref name="a"/> and <paramref name="b"/> name the same file, through links or not.</summary>
    public static bool Same(string a, string b) => string.Equals(Of(a), Of(b), StringComparison.Ordinal);

    /// <summary>The full path of <paramref name="path"/> with the links among its existing parts resolved.</summary>
    public static string Of(string path)
    {
        var links = 0;
        return Resolve(Path.GetFullPath(path), ref links);
    }

    private static string Resolve(string full, ref int links)
    {
        var root = Path.GetPathRoot(full) ?? "";
        var current = root;
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            FileSystemInfo info = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            if (info.LinkTarget is { } target && ++links <= MaxLinks)
                next = Resolve(Path.GetFullPath(target, current), ref links);
            current = next;
        }
        return current;
    }
}
