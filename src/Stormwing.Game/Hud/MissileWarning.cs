using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Game.Hud;

/// <summary>
/// Warns the player of an incoming missile: while a missile homes on the aircraft this sits on, or one fired by
/// someone else is close and flying straight at it, the cue blinks on the HUD and the warning tone loops. Both stop
/// the moment the threat is gone.
/// </summary>
public class MissileWarning : Behaviour
{
    /// <summary>The HUD cue, shown in blinks while the warning lasts.</summary>
    public SceneObject? Cue;

    /// <summary>The looping warning tone.</summary>
    public AudioSource? Tone;

    /// <summary>A missile flying at the aircraft warns from this far off.</summary>
    public float WarnDistance = 700f;

    /// <summary>How straight at the aircraft an unguided missile must fly to warn (cosine of the angle off).</summary>
    public float WarnCone = 0.97f;

    /// <summary>Blinks a second of the cue.</summary>
    public float BlinkRate = 3f;

    private readonly List<MoverMissile> missiles = [];
    private float warnedFor;

    /// <summary>True while a missile threatens the aircraft.</summary>
    public bool Warning { get; private set; }

    protected override void Update()
    {
        var threatened = Threatened();
        if (threatened != Warning)
        {
            Warning = threatened;
            warnedFor = 0f;
            if (Tone is { IsAlive: true } tone)
            {
                if (threatened) tone.Play();
                else tone.Stop();
            }
        }
        if (Warning) warnedFor += Time.Delta;
        var blinkOn = Warning && (warnedFor * BlinkRate) % 1f < 0.6f;
        if (Cue is { IsAlive: true } cue && cue.ActiveSelf != blinkOn) cue.SetActive(blinkOn);
    }

    protected override void OnDisabled()
    {
        Warning = false;
        Cue?.SetActive(false);
        if (Tone is { IsAlive: true } tone) tone.Stop();
    }

    private bool Threatened()
    {
        missiles.Clear();
        Scene.FindAll(missiles);
        var self = SceneObject;
        var position = Transform.Position;
        foreach (var missile in missiles)
        {
            if (!missile.IsActiveAndEnabled || missile.Owner == self) continue;
            if (missile.Target == self) return true;
            var offset = position - missile.Transform.Position;
            var distance = offset.Length();
            if (distance > WarnDistance || distance < 1e-3f) continue;
            if (Vector3.Dot(missile.Transform.Forward, offset / distance) > WarnCone) return true;
        }
        return false;
    }
}
