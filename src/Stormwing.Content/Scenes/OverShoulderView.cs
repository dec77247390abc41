/*
 * Places its object behind and above the gun in LateUpdate, and leaves it where it was while there
 * is no living gun.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Scenes;

/// <summary>Keeps its camera behind and above a gun, looking the way the gun points.</summary>
public sealed class OverShoulderView : Behaviour
{
    public Transform? Gun;
    public float Back = 20f;
    public float Up = 7f;

    protected override void LateUpdate()
    {
        if (Gun is null || !Gun.SceneObject.IsAlive) return;
        var aim = Gun.Forward;
        // The tiny z term keeps Normalize from dividing by zero when the gun points straight up:
        // (0, 1, 0) gives (0, 0, 1).
        var flat = Vector3.Normalize(new Vector3(aim.X, 0f, aim.Z) + new Vector3(0f, 0f, 1e-4f));
        Transform.Position = Gun.Position - flat * Back + Vector3.UnitY * Up;
        // Looks at a point 40 units ahead of the gun, so with a level gun and the default offsets
        // it tilts down about 7° (7 over 60).
        Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(aim * 40f + Gun.Position - Transform.Position));
    }
}
