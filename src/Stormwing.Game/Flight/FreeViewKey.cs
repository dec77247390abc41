using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Rendering;

namespace Stormwing.Game.Flight;

/// <summary>
/// Opens and closes a free-flying view with one key (F2 unless the scene says otherwise). The view starts where the
/// camera on screen is and draws over every other camera until it is closed.
/// </summary>
public class FreeViewKey : Behaviour
{
    /// <summary>The key that opens and closes the view.</summary>
    public Key Key = Key.F2;

    /// <summary>The free view: an object with a camera and a <see cref="BasicController"/>, inactive until opened.</summary>
    public SceneObject? FreeView;

    protected override void Update()
    {
        if (FreeView is null || !FreeView.IsAlive || !Input.GetKeyDown(Key)) return;
        var opening = !FreeView.ActiveSelf;
        if (opening)
        {
            var from = Camera.Main?.Transform ?? Transform;
            FreeView.Transform.SetPositionAndRotation(from.Position, from.Rotation);
        }
        FreeView.SetActive(opening);
    }
}
