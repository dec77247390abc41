using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Game.Publisher;

/// <summary>What the host-controlled buttons share: hiding on the host's "-1".</summary>
public static class HostAnswers
{
    public const string Hide = "-1";

    /// <summary>Hides the object on exactly "-1" and says so; true when it did.</summary>
    public static bool HideOnMinusOne(Component owner, string value)
    {
        if (value != Hide) return false;
        Log.Info("隐藏" + owner.Name);
        owner.SceneObject.SetActive(false);
        return true;
    }
}
