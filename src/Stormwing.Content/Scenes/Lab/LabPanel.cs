using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Scenes.Lab;

/// <summary>
/// The lab's controller: plain public state of every kind a scenario reads and writes, operations with and without
/// an argument, and the handler of the lab's main button.
/// </summary>
public sealed class LabPanel : Behaviour
{
    /// <summary>Shared by every lab; a scenario reads it without a loaded component.</summary>
    public static string Edition { get; set; } = "lab-1";

    public int Count;
    public float Speed = 2.5f;
    public string Label = "idle";
    public bool Armed;
    public Vector3 Heading = new(0f, 0f, 1f);
    public Text? Display;
    public SceneObject? Target;

    public int Presses { get; private set; }
    public float Ratio { get; set; } = 0.5f;
    public string Title { get; set; } = "Scenario Lab";
    public bool Ready { get; set; } = true;

    /// <summary>What the main button does: counts the press and shows it.</summary>
    public void Press()
    {
        Presses++;
        if (Display is not null) Display.Value = $"Pressed {Presses}";
    }

    /// <summary>Puts the counters back to their start.</summary>
    public void ResetCounters()
    {
        Count = 0;
        Presses = 0;
        if (Display is not null) Display.Value = "Ready";
    }

    /// <summary>Adds to <see cref="Count"/> and answers the new total.</summary>
    public int Add(int amount)
    {
        Count += amount;
        return Count;
    }

    public static int Twice(int value) => value * 2;

    public string Shout(string text) => text.ToUpperInvariant();

    /// <summary>Books a job for a day and time; answers what was booked, as the lab's clock would print it.</summary>
    public string Book(bool urgent, DateTime at, Vector3 where) =>
        $"{(urgent ? "urgent" : "later")} {at.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture)} at {where.X},{where.Y},{where.Z}";
}
