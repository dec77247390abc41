namespace Stormwing.Engine.Platform;

/// <summary>How a player deals with a rewarded advertisement in a scripted run.</summary>
public enum RewardedOutcome
{
    /// <summary>Watched to the end: the host answers <c>RVCallBack</c> to "ADSS".</summary>
    Complete,

    /// <summary>Closed early: no answer.</summary>
    Abandon,

    /// <summary>No advertisement could be shown: no answer.</summary>
    None,
}
