using Stormwing.Engine.Core;

namespace Stormwing.Game.Combat;

/// <summary>A component that reacts to the <c>OnDead</c> message its dying object sends itself.</summary>
public interface IDeathReceiver
{
    void OnDead(SceneObject? killer);
}
