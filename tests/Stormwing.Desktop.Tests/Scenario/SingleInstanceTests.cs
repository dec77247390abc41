using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>Steps on a type that no scene holds reach the single instance the type hands out itself.</summary>
[Collection(PlaySceneCollection.Name)]
public class SingleInstanceTests
{
    [Fact]
    public void A_controller_left_behind_by_an_earlier_run_is_not_used()
    {
        // The play scene's controller stays in its static instance after that run is over.
        RunWith("""{"start": "GamePlay", "steps": [{"frames": 1}]}""");

        var (result, _) = RunWith("""{"start": "LoadingScene", "steps": [{"get": "GameManager.isOver"}]}""");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("no active GameManager is loaded", result.Errors.Single()!["message"]!.GetValue<string>());
    }
}
