using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Game.Publisher;

/// <summary>
/// Starts the region and calendar lookups, and shows its "policy" child 3 s after the first start in a run; any
/// later start in the same run hides its own object at once.
/// </summary>
public sealed class Splansh2024 : Behaviour
{
    public const float PolicyDelay = 3f;

    public static bool isNoFirst;

    protected override void Start()
    {
        AreaAdMgr.Ins.CreateInstance();
        if (isNoFirst)
        {
            SceneObject.SetActive(false);
            return;
        }
        isNoFirst = true;
        Log.Info("!isNoFirst");
        CallLater(policyShow, PolicyDelay);
    }

    public void policyShow()
    {
        Log.Info("policyShow");
        SceneObject.Transform.Find("policy")?.SceneObject.SetActive(true);
    }
}
