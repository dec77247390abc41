/*
 * Checks the level's sound in two ways: the recorded audio calls show which clips were started and
 * on which source, and the live AudioSource shows pitch, volume and whether it is active. Control
 * settings are static, so they are reset before and after each test.
 */
using Stormwing.Engine.Audio;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Tests;

/// <summary>What the play scene sounds like, read from the recorded audio.</summary>
public sealed class PlaySoundTests : IDisposable
{
    public PlaySoundTests() => ControlSettings.Reset();

    public void Dispose() => ControlSettings.Reset();

    private static IEnumerable<AudioCall> Calls(GameRun run) => AudioSystem.Of(run.Runtime).Calls;

    [Fact]
    public void The_battle_music_and_the_engine_start_with_the_level_and_the_music_goes_with_sound_off()
    {
        var run = GameRun.Play(1).Frames(2);

        Assert.Contains(Calls(run), c => c is { Kind: AudioCallKind.Play, Clip: "battle_loop", Source: "Music" });
        Assert.Contains(Calls(run), c => c is { Kind: AudioCallKind.Play, Clip: "engine_hum", Source: "MissilePlayer" });
        var music = run.Object("Music").GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);

        // The clicks follow the menus inwards, from pause to settings to the sound button, so
        // their order matters.
        run.Click("GameCanvas/pnGamePlay/btnPause").Click("GameCanvas/pnPause/btnSettings").Click("GameCanvas/settingPanel/btnSoundOff");
        Assert.False(music.IsActiveAndEnabled);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_engine_rises_in_pitch_and_volume_with_the_throttle()
    {
        var run = GameRun.Play(1).Frames(2);
        var jet = run.Object("MissilePlayer");
        var engine = jet.GetComponent<AudioSource>()!;
        var flight = jet.GetComponent<FlightSystem>()!;
        // Taken before the speed changes, because the test compares against these values and not
        // against fixed ones.
        var (pitch, volume) = (engine.Pitch, engine.Volume);

        flight.Speed = flight.SpeedMax * 1.4f;
        // Gives the engine sound a second of frames to follow the new speed.
        run.Seconds(1f);

        Assert.True(engine.Pitch > pitch + 0.1f, $"pitch {pitch} -> {engine.Pitch}");
        Assert.True(engine.Volume > volume, $"volume {volume} -> {engine.Volume}");
    }
}
