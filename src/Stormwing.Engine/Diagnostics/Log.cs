namespace Stormwing.Engine.Diagnostics;

/// <summary>
/// The game's diagnostic log: lines go to the running engine's <see cref="Logger"/>, or to a process-wide one when no
/// engine runs on this thread. Log texts carry no meaning for play and are never shown to the player.
/// </summary>
public static class Log
{
    private static readonly Logger Fallback = new();

    public static Logger Current => Runtime.TryCurrent?.Log ?? Fallback;

    public static void Info(string text) => Current.Info(text);
    public static void Warning(string text) => Current.Warning(text);
    public static void Error(string text) => Current.Error(text);
}
