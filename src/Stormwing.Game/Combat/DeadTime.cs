using Stormwing.Engine.Core;

namespace Stormwing.Game.Combat;

/// <summary>Removes an effect after its time.</summary>
public class DeadTime : Behaviour
{
    public float LifeTime = 3f;

    protected override void Start() => SceneObject.Destroy(LifeTime);
}
