using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Stormwing.Desktop.Tests;

/// <summary>
/// A private virtual X display for a window test in this process: Xvfb picks a free display number and reports
/// it, and DISPLAY is set in the native environment, which is where the window library reads it.
/// </summary>
internal sealed partial class UiXvfb : IDisposable
{
    private readonly Process server;

    private UiXvfb(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    public string Display { get; }

    public static string? FindTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    public static UiXvfb Start(int width, int height)
    {
        var info = new ProcessStartInfo(FindTool("Xvfb")!, $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine()?.Trim();
        if (string.IsNullOrEmpty(number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not report a display number.");
        }
        var display = ":" + number;
        _ = SetEnv("DISPLAY", display, 1);
        return new UiXvfb(server, display);
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
