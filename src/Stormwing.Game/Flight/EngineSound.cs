using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;

namespace Stormwing.Game.Flight;

/// <summary>
/// The jet's engine: a looping hum on the aircraft whose volume and pitch follow the throttle of its flight model,
/// so that speeding up is heard before it is seen.
/// </summary>
public class EngineSound : Behaviour
{
    public float IdleVolume = 0.25f;
    public float FullVolume = 0.6f;
    public float IdlePitch = 0.8f;
    public float FullPitch = 1.35f;

    private FlightSystem? flight;
    private AudioSource? source;

    protected override void Start()
    {
        flight = GetComponent<FlightSystem>();
        source = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (flight is not { IsAlive: true } || source is not { IsAlive: true }) return;
        var throttle = flight.SpeedMax > 0f ? Math.Clamp(flight.CommandedSpeed / flight.SpeedMax, 0f, 1.5f) / 1.5f : 0f;
        source.Volume = IdleVolume + (FullVolume - IdleVolume) * throttle;
        source.Pitch = IdlePitch + (FullPitch - IdlePitch) * throttle;
    }
}
