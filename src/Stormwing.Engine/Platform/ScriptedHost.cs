namespace Stormwing.Engine.Platform;

/// <summary>
/// A host activity that answers from a script, for headless runs and tests. Set-requests ("SetPolicy",
/// "SetEmail", "SetZhuXiao", "SetMoreGame") are answered at once with the scripted value, sent to the object and
/// method named in the request; a request without a scripted value gets no answer. A rewarded video
/// ("ShowAD_JL") watched to the end answers <c>RVCallBack</c> to "ADSS" once <see cref="AdvertisementLength"/>
/// of the time source has passed. Add it to the runtime as a system so that it can keep time.
/// </summary>
public sealed class ScriptedHost(TimeProvider time, IReadOnlyDictionary<string, string> setAnswers, RewardedOutcome rewarded) : IHost, IRuntimeSystem
{
    public const string RewardedVideo = "ShowAD_JL";
    public const string RewardObject = "ADSS";
    public const string RewardAnswer = "RVCallBack";

    private readonly List<(DateTimeOffset Due, IHostReplies Replies)> pendingRewards = [];

    /// <summary>How long a rewarded advertisement plays before its reward is answered.</summary>
    public TimeSpan AdvertisementLength { get; init; } = TimeSpan.FromSeconds(1);

    public RewardedOutcome Rewarded => rewarded;

    public void Call(HostCall call, IHostReplies replies)
    {
        if (call.Method == RewardedVideo)
        {
            if (rewarded == RewardedOutcome.Complete) pendingRewards.Add((time.GetUtcNow() + AdvertisementLength, replies));
            return;
        }
        if (call.Arguments.Count == 3 && setAnswers.TryGetValue(call.Method, out var value))
            replies.Reply(call.Arguments[0], call.Arguments[1], value);
    }

    /// <summary>Answers the rewarded videos that have finished playing.</summary>
    public void EarlyFrame()
    {
        if (pendingRewards.Count == 0) return;
        var now = time.GetUtcNow();
        for (var i = 0; i < pendingRewards.Count; i++)
        {
            if (pendingRewards[i].Due > now) continue;
            pendingRewards[i].Replies.Reply(RewardObject, RewardAnswer, "");
            pendingRewards.RemoveAt(i--);
        }
    }
}
