/*
 * Every option that takes a value must refuse an empty or blank one by name, rather than run with
 * it.
 */
namespace Stormwing.Desktop.Tests;

/// <summary>Command lines written by scripts whose variables were not set.</summary>
public class HostileOptionTests
{
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--scene")]
    [InlineData("--level")]
    [InlineData("--screenshot")]
    [InlineData("--frames")]
    [InlineData("--scenario")]
    [InlineData("--report")]
    public void An_empty_or_blank_value_is_refused_for_every_option(string option)
    {
        foreach (var blank in new[] { "", " ", "\t" })
        {
            // The option comes last, after a complete headless command line, so --scenario and
            // --report are given twice, the second time blank.
            var e = Assert.Throws<FormatException>(() => LaunchOptions.Parse(["--headless", "--scenario", "s.json", "--report", "r.json", option, blank]));
            Assert.Contains(option, e.Message, StringComparison.Ordinal);
        }
    }
}
