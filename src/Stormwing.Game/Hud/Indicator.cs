using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;

namespace Stormwing.Game.Hud;

/// <summary>
/// The aircraft's HUD indicator. So far it only knows the aircraft's cockpit cameras, which the camera set takes
/// over through <c>PlayerManager</c>; the crosshair and lock-on marks build on it.
/// </summary>
public class Indicator : Behaviour
{
    /// <summary>The aircraft's cockpit cameras; when the scene lists none, the cameras found on the aircraft.</summary>
    public List<Camera?> CockpitCamera = [];

    protected override void Created()
    {
        if (CockpitCamera.Count > 0) return;
        // Children may not have been activated yet while their parent is created, so test the active flags here.
        foreach (var camera in SceneObject.GetComponentsInChildren<Camera>(includeInactive: true))
        {
            if (ActiveUpToHere(camera.Transform)) CockpitCamera.Add(camera);
        }
    }

    private bool ActiveUpToHere(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf) return false;
            if (t == Transform) return true;
        }
        return false;
    }
}
