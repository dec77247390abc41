/*
 * Runs the real main menu for half a second and checks how the scripted region lookup ends, in the
 * log and in the flag on the AreaAdMgr object.
 */
using Stormwing.Game.Publisher;
using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>
/// The tests write a static field, so they share a collection, which xUnit does not run in parallel
/// with itself.
/// </summary>
[Collection(PublisherStateCollection.Name)]
public class RegionScenarioTests
{
    [Theory]
    [InlineData("""{"city": "南京市"}""", true, "南京市")]
    [InlineData("""{"city": "上海市"}""", false, "上海市")]
    [InlineData("""{"error": "offline"}""", false, "Failed to get city address: offline")]
    public void A_scenario_decides_what_the_region_lookup_of_the_menu_answers(string region, bool restricted, string logged)
    {
        // A static value outlives a run, so it is set before the scene starts; otherwise an
        // earlier test could change the outcome.
        Splansh2024.isNoFirst = false;
        var (result, runner) = RunWith($$"""{"start": "MainMenu", "region": {{region}}, "steps": [{"wait": 0.5}]}""");

        Assert.Contains(logged, Strings(result.Report["log"]));
        Assert.Equal(restricted, runner.Runtime.World.Find("AreaAdMgr")!.GetComponent<AreaAdMgr>()!.是禁区);
    }

    [Fact]
    public void A_scenario_that_names_no_region_asks_nothing()
    {
        Splansh2024.isNoFirst = false;
        var (result, _) = RunWith("""{"start": "MainMenu", "steps": [{"wait": 0.5}]}""");

        Assert.Contains("No region-lookup host is set; the city is not looked up.", Strings(result.Report["log"]));
        // A lookup that was tried and failed would log a line starting with "Failed", as the
        // offline case above does.
        Assert.DoesNotContain(Strings(result.Report["log"]), l => l.StartsWith("Failed", StringComparison.Ordinal));
    }
}
