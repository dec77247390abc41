using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Scenario;

/// <summary>How values of the game appear in a report.</summary>
internal static class ReportValues
{
    private const int MaxItems = 1000;
    private const int MaxDepth = 4;

    /// <summary>
    /// A value as JSON: numbers, booleans and strings as they are, vectors and quaternions as arrays, colours as
    /// [r, g, b, a], screen rectangles as [x, y, width, height], scene objects and components as their object's path
    /// (null once removed), enums by name, lists as arrays; anything else as its text.
    /// </summary>
    public static JsonNode? ToNode(object? value, int depth = 0) => value switch
    {
        null => null,
        bool b => JsonValue.Create(b),
        string s => JsonValue.Create(s),
        int or long or short or byte or sbyte or ushort or uint => JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        ulong u => JsonValue.Create(u),
        float f => Number(f),
        double d => double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(d.ToString(CultureInfo.InvariantCulture)),
        decimal m => JsonValue.Create(m),
        Enum e => JsonValue.Create(e.ToString()),
        Vector2 v => new JsonArray(Number(v.X), Number(v.Y)),
        Vector3 v => new JsonArray(Number(v.X), Number(v.Y), Number(v.Z)),
        Vector4 v => new JsonArray(Number(v.X), Number(v.Y), Number(v.Z), Number(v.W)),
        Quaternion q => new JsonArray(Number(q.X), Number(q.Y), Number(q.Z), Number(q.W)),
        Color c => new JsonArray(Number(c.R), Number(c.G), Number(c.B), Number(c.A)),
        ScreenRect r => new JsonArray(Number(r.X), Number(r.Y), Number(r.Width), Number(r.Height)),
        SceneObject o => o.IsAlive ? JsonValue.Create(o.Path) : null,
        Component c => c.IsAlive && c.SceneObject is { IsAlive: true } ? JsonValue.Create(c.SceneObject.Path) : null,
        Transform t => t.SceneObject.IsAlive ? JsonValue.Create(t.SceneObject.Path) : null,
        DateTimeOffset t => JsonValue.Create(t.ToString("O", CultureInfo.InvariantCulture)),
        DateTime t => JsonValue.Create(t.ToString("O", CultureInfo.InvariantCulture)),
        IEnumerable items when depth < MaxDepth => List(items, depth),
        IFormattable f => JsonValue.Create(f.ToString(null, CultureInfo.InvariantCulture)),
        _ => JsonValue.Create(value.ToString()),
    };

    /// <summary>A float that always reads back as one: 1 is written 1.0, so that a stored float never looks like an int.</summary>
    public static JsonNode? FloatText(float f)
    {
        if (!float.IsFinite(f)) return JsonValue.Create(f.ToString(CultureInfo.InvariantCulture));
        var text = f.ToString("R", CultureInfo.InvariantCulture);
        if (text.IndexOfAny(['.', 'E', 'e']) < 0) text += ".0";
        return JsonNode.Parse(text);
    }

    private static JsonValue Number(float f) =>
        float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(CultureInfo.InvariantCulture));

    private static JsonArray List(IEnumerable items, int depth)
    {
        var array = new JsonArray();
        foreach (var item in items)
        {
            if (array.Count == MaxItems) break;
            array.Add(ToNode(item, depth + 1));
        }
        return array;
    }
}
