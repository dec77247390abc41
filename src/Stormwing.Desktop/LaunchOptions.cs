/*
 * Turns the command line into one immutable record, or into a FormatException that says what is
 * wrong. Parse walks the arguments once, left to right, and each option replaces the record with a
 * copy that has one property changed, so a repeated option keeps its last value. Options that take
 * a value read it through two local functions that share the loop's index. Rules between options
 * are checked only after the loop, so the order in which they were typed does not matter.
 */
namespace Stormwing.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? Scene { get; init; }
    public int? Level { get; init; }
    public string? DataDir { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>
    /// Stays at 120 when --frames is absent; Parse accepts 1 to 1,000,000.
    /// </summary>
    public int Frames { get; init; } = 120;
    public bool Headless { get; init; }
    public string? Scenario { get; init; }
    public string? Report { get; init; }
    public string? Shots { get; init; }
    public bool ShowHelp { get; init; }

    public const string Usage = """
        stormwing                         play the game in a window
          --scene NAME                    start at that scene
          --level N                       start the play scene at level N (1 to 24)
          --data-dir DIR                  keep stored preferences in DIR
          --screenshot FILE --frames N    render N frames, save a PNG and exit
          --headless --scenario FILE --report FILE
                                          run a scenario without a window and write a JSON report
          --scenario FILE --report FILE --shots DIR
                                          run a scenario in a window and save DIR/LABEL.png at each snapshot
        """;

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> naming the argument at fault.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                // A following word that starts with two dashes counts as the next option, so
                // "--scene --headless" fails here. A single dash passes, so "--level -3" gets as
                // far as the range check in Number.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{arg} needs a value.");
                // An unset shell variable gives an empty value; taken as "no value", it would mean the defaults.
                if (string.IsNullOrWhiteSpace(args[i + 1])) throw new FormatException($"{arg} needs a value, not an empty one.");
                // Moves the loop's own index onto the value, so that the loop's i++ then lands on
                // the next option: for "--level 3 --headless", i goes from 0 to 1 here and to 2 in
                // the loop.
                return args[++i];
            }
            int Number(int min, int max)
            {
                var text = Value();
                if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) || n < min || n > max)
                    throw new FormatException($"{arg} wants a whole number from {min} to {max}, not '{text}'.");
                return n;
            }
            options = arg switch
            {
                "--scene" => options with { Scene = Value() },
                "--level" => options with { Level = Number(1, 24) },
                "--data-dir" => options with { DataDir = Value() },
                "--screenshot" => options with { Screenshot = Value() },
                "--frames" => options with { Frames = Number(1, 1_000_000) },
                "--headless" => options with { Headless = true },
                "--scenario" => options with { Scenario = Value() },
                "--report" => options with { Report = Value() },
                "--shots" => options with { Shots = Value() },
                "--help" or "-h" => options with { ShowHelp = true },
                _ => throw new FormatException($"Unknown argument '{arg}'."),
            };
        }
        if (options.Headless && options.Scenario is null) throw new FormatException("--headless needs --scenario FILE.");
        // Together with the check above, this makes --headless need a report as well.
        if (options.Scenario is not null && options.Report is null) throw new FormatException("--scenario needs --report FILE.");
        if (options.Shots is not null && (options.Scenario is null || options.Headless))
            throw new FormatException("--shots draws a scenario in a window: it needs --scenario FILE and no --headless.");
        return options;
    }
}
