namespace Stormwing.Engine.Platform;

/// <summary>Where a host sends its answers: name-addressed messages for the game. Safe to use from any thread.</summary>
public interface IHostReplies
{
    /// <summary>Sends <paramref name="method"/> with one string to the active object named <paramref name="objectName"/>.</summary>
    void Reply(string objectName, string method, string argument);
}
