using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Messages;
using Stormwing.Engine.Platform;

namespace Stormwing.Content.Scenes.Lab;

/// <summary>
/// Talks to the host activity the way the publisher pieces do: asks a set-request, asks for a rewarded video, and
/// takes the answers that come back by message.
/// </summary>
public sealed class LabReceiver : Behaviour
{
    public string LastAnswer { get; private set; } = "";

    /// <summary>Asks the host whether the policy button is to be shown; the answer comes to <see cref="setPolicy"/>.</summary>
    public void AskPolicy() => HostBridge.Current.Call("SetPolicy", Name, nameof(setPolicy), "-1");

    public void AskRewarded() => HostBridge.Current.Call("ShowAD_JL");

    [MessageReceiver]
    public void Answer(string value)
    {
        LastAnswer = value;
        Log.Info("LabReceiver got " + value);
    }

    /// <summary>The host's answer to <see cref="AskPolicy"/>, called by this exact name.</summary>
    [MessageReceiver]
    public void setPolicy(string value)
    {
        LastAnswer = value;
        Log.Info("setPolicy " + value);
    }

    /// <summary>Not a receiver: a message from outside must never reach it.</summary>
    public void Secret(string value) => Log.Info("Secret reached " + value);
}
