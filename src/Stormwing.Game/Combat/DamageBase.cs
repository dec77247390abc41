using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Combat;

/// <summary>What every damage dealer carries: its blow, its owner and the effect left where it ends.</summary>
public class DamageBase : Behaviour
{
    /// <summary>Effect spawned where the projectile ends (an impact flash, an explosion).</summary>
    public Template? Effect;

    /// <summary>Seconds the spawned effect lives.</summary>
    public float LifeTimeEffect = 3f;

    /// <summary>The firing aircraft (set by the launcher).</summary>
    public SceneObject? Owner;

    /// <summary>Hit points put into every package this dealer sends.</summary>
    public int Damage = 20;

    /// <summary>Set by the launcher; the damage rules do not consult it.</summary>
    public List<string> TargetTag = ["Enemy"];
}
