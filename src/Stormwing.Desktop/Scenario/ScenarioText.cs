using System.Globalization;
using System.Text;
using Stormwing.Engine.Files;

namespace Stormwing.Desktop.Scenario;

/// <summary>Reads a scenario file's text: a regular file of bounded size holding UTF-8.</summary>
public static class ScenarioText
{
    /// <summary>A scenario is a few kilobytes; anything this large is not one, and is not read into memory.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The text of the file at <paramref name="path"/>. Throws <see cref="ScenarioFormatException"/> when it is
    /// not a scenario file at all, and <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it
    /// cannot be read.
    /// </summary>
    public static string Read(string path)
    {
        switch (BoundedFile.Read(path, MaxFileBytes, out var data))
        {
            case BoundedRead.Missing:
                throw new FileNotFoundException($"there is no file {path}.", path);
            case BoundedRead.NotRegular:
                throw new ScenarioFormatException("not a regular file (a folder, a pipe or a device).");
            case BoundedRead.TooLarge:
                throw new ScenarioFormatException($"larger than {MaxFileBytes.ToString(CultureInfo.InvariantCulture)} bytes; a scenario is a few kilobytes.");
        }
        try
        {
            var text = Strict.GetString(data);
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }
        catch (DecoderFallbackException)
        {
            throw new ScenarioFormatException("not UTF-8 text.");
        }
    }
}
