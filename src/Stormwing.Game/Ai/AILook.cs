using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Game.Ai;

/// <summary>
/// A gun that swings toward the nearest tagged object and fires while it points at it: the anti-aircraft turrets.
/// It tracks each target for 3 s, then looks again for whatever is nearest.
/// </summary>
public class AILook : Behaviour
{
    /// <summary>Tags of the objects the gun shoots at.</summary>
    public List<string> TargetTag = ["Enemy"];

    /// <summary>Seconds a target is tracked before the gun looks for the nearest one again.</summary>
    public const float TrackSeconds = 3f;

    /// <summary>Least cosine between the gun's axis and the target's direction for firing (strictly above).</summary>
    public const float FireAlignment = 0.9f;

    private int indexWeapon;
    private SceneObject? target;
    private WeaponController? weapon;
    private float timeAIattack;

    // Reused by every search so that looking for targets allocates nothing per frame.
    private readonly List<SceneObject> candidates = [];

    /// <summary>Where the gun's random integers come from; the runtime's seeded source when unset.</summary>
    public IRandomRange? Dice { get; set; }

    /// <summary>The object being tracked now, if any.</summary>
    public SceneObject? CurrentTarget => target;

    protected override void Start() => weapon = GetComponent<WeaponController>();

    protected override void Update()
    {
        if (target is { IsAlive: true } tracked) Track(tracked);
        else Search();
    }

    private void Track(SceneObject tracked)
    {
        var toTarget = tracked.Transform.Position - Transform.Position;
        if (toTarget.LengthSquared() > 0f)
        {
            var look = Rotation.LookRotation(toTarget, Vector3.UnitY);
            Transform.Rotation = Rotation.Lerp(Transform.Rotation, look, Time.Delta * 3f);
            var aligned = Vector3.Dot(Transform.Forward, Vector3.Normalize(toTarget));
            if (aligned > FireAlignment && weapon is { IsAlive: true }) weapon.LaunchWeapon(indexWeapon);
        }
        if (Time.Now > timeAIattack + TrackSeconds) target = null;
    }

    private void Search()
    {
        target = null;
        foreach (var tag in TargetTag)
        {
            candidates.Clear();
            Scene.FindAllWithTag(tag, candidates);
            float best = int.MaxValue;
            foreach (var candidate in candidates)
            {
                var d = Vector3.Distance(candidate.Transform.Position, Transform.Position);
                if (d >= best) continue;
                target = candidate;
                best = d;
                if (weapon is { IsAlive: true }) indexWeapon = Draw(0, Launchers.Count(weapon));
                timeAIattack = Time.Now;
            }
        }
        candidates.Clear();
    }

    private int Draw(int lo, int hi) => Dice?.Range(lo, hi) ?? SceneObject.Runtime.Random.Range(lo, hi);
}
