using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Host;

/// <summary>
/// One page of the desktop host over the game: it counts down in real time (game time is stopped beneath it),
/// shows the seconds left, and runs <see cref="Finished"/> when the count ends; closing it runs <see cref="Closed"/>.
/// Either way <see cref="Ended"/> runs first.
/// </summary>
internal sealed class HostOverlay : Behaviour
{
    private bool done;
    private int shownSeconds = -1;

    /// <summary>Seconds left; 0 or less for a page that stays until it is closed.</summary>
    public float Remaining { get; set; }

    public Text? CountdownLabel { get; set; }
    public string CountdownFormat { get; set; } = "{0}";
    public Action? Finished { get; set; }
    public Action? Closed { get; set; }
    public Action? Ended { get; set; }

    protected override void Start() => ShowCountdown();

    protected override void Update()
    {
        if (done || Remaining <= 0f) return;
        Remaining -= SceneObject.Runtime.Time.UnscaledDelta;
        ShowCountdown();
        if (Remaining > 0f) return;
        var finished = Finished;
        End();
        finished?.Invoke();
    }

    /// <summary>Closes the page early, as its own close button does.</summary>
    public void Close()
    {
        if (done) return;
        var closed = Closed;
        End();
        closed?.Invoke();
    }

    private void End()
    {
        done = true;
        SceneObject.Destroy();
        Ended?.Invoke();
    }

    private void ShowCountdown()
    {
        if (CountdownLabel is null) return;
        var seconds = (int)MathF.Ceiling(MathF.Max(Remaining, 0f));
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        CountdownLabel.Value = string.Format(CultureInfo.InvariantCulture, CountdownFormat, seconds);
    }
}
