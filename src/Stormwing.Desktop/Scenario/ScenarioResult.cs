using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stormwing.Desktop.Scenario;

/// <summary>The outcome of a run: its report and the exit status (0 when the report lists no errors, else 1).</summary>
public sealed class ScenarioResult(JsonObject report)
{
    private static readonly JsonSerializerOptions Output = new()
    {
        WriteIndented = true,
        // Texts stay readable in the file (Chinese names and labels are written as they are).
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public JsonObject Report { get; } = report;

    public JsonArray Errors => Report["errors"]!.AsArray();

    public int ExitCode => Errors.Count == 0 ? 0 : 1;

    /// <summary>The report as UTF-8 JSON text, keys in their fixed order.</summary>
    public string ToJson() => Report.ToJsonString(Output) + "\n";
}
