using System.Numerics;
using Stormwing.Desktop.Scenario;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>The autopilot's gun sight: where to aim so a straight-flying shell meets a moving jet, and how far it misses.</summary>
public sealed class ShellBallisticsTests
{
    private const float Shell = 420f;

    public static TheoryData<string, Vector3, Vector3, Vector3> Targets => new()
    {
        // name, where, velocity, acceleration
        { "standing still ahead", new Vector3(0f, 0f, 300f), Vector3.Zero, Vector3.Zero },
        { "crossing at a fighter's speed", new Vector3(0f, 0f, 300f), new Vector3(120f, 0f, 0f), Vector3.Zero },
        { "coming head on", new Vector3(20f, 10f, 450f), new Vector3(0f, 0f, -120f), Vector3.Zero },
        { "running away and climbing", new Vector3(-10f, 0f, 200f), new Vector3(0f, 60f, 110f), Vector3.Zero },
        { "crossing in a hard turn", new Vector3(0f, 0f, 250f), new Vector3(120f, 0f, 0f), new Vector3(0f, 0f, -50f) },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_shell_fired_at_the_lead_point_meets_the_target_there(string name, Vector3 at, Vector3 velocity, Vector3 acceleration)
    {
        var lead = ShellBallistics.Lead(Vector3.Zero, Shell, at, velocity, acceleration, out var seconds);

        // The lead point is where the target will be after the shell's time of flight, and the shell covers the way
        // to it in that time.
        Assert.True(Vector3.Distance(lead, ShellBallistics.Ahead(at, velocity, acceleration, seconds)) < 0.5f, name);
        Assert.Equal(lead.Length() / Shell, seconds, 0.01f);
        var miss = ShellBallistics.ClosestPass(Vector3.Zero, Vector3.Normalize(lead), Shell, at, velocity, acceleration, 1.3f, out var when);
        Assert.True(miss < 1f, $"{name}: missed by {miss}");
        Assert.Equal(seconds, when, 0.03f);
    }

    [Fact]
    public void Aiming_at_a_crossing_target_itself_misses_by_what_it_flies_in_the_shells_time()
    {
        var at = new Vector3(0f, 0f, 300f);
        var velocity = new Vector3(120f, 0f, 0f);

        var miss = ShellBallistics.ClosestPass(Vector3.Zero, Vector3.UnitZ, Shell, at, velocity, Vector3.Zero, 1.3f, out _);

        // About 0.7 s of flight at 120 a second, less the little the closest pass gains by looking on the slant.
        Assert.InRange(miss, 75f, 90f);
    }

    [Fact]
    public void A_target_out_of_the_shells_reach_is_a_miss_however_well_aimed()
    {
        var at = new Vector3(0f, 0f, 800f);

        var miss = ShellBallistics.ClosestPass(Vector3.Zero, Vector3.UnitZ, Shell, at, Vector3.Zero, Vector3.Zero, 1.3f, out var when);

        Assert.True(miss > 200f, $"missed by only {miss}");
        Assert.Equal(1.3f, when, 0.02f);
    }
}
