namespace Stormwing.Engine.Files;

/// <summary>What <see cref="BoundedFile.Read"/> found.</summary>
public enum BoundedRead
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>Nothing is at the path.</summary>
    Missing,

    /// <summary>Something other than a regular file is at the path: a folder, a FIFO, a device.</summary>
    NotRegular,

    /// <summary>The file holds more than the limit; nothing of it is kept.</summary>
    TooLarge,
}
