using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Game.Hud;

/// <summary>
/// A double-tap detector with a diagnostic read-out: two taps within half a second show <see cref="Button"/> for one
/// rendered frame, long enough for whatever it starts when it becomes active.
/// </summary>
public class TouchCounter : Behaviour
{
    /// <summary>Shows the number of fingers on the screen.</summary>
    public Text? TouchCount;

    /// <summary>The object a double tap shows.</summary>
    public SceneObject? Button;

    /// <summary>Taps counted toward a double tap.</summary>
    public int tapCount;

    /// <summary>Shows <see cref="tapCount"/>.</summary>
    public Text? TapCount;

    /// <summary>2 while the button is hidden; 4 in the frame it has just been shown.</summary>
    private int OnOffButton = 2;

    /// <summary>Shows the button state.</summary>
    public Text? OnoFF;

    private const float DoubleTapWindow = 0.5f;
    private const int Hidden = 2;
    private const int Shown = 4;

    private NumberText touches;
    private NumberText taps;
    private NumberText state;

    /// <summary>The button state: 2 hidden, 4 just shown.</summary>
    public int ButtonState => OnOffButton;

    protected override void Update()
    {
        if (TouchCount is not null) TouchCount.Value = touches.Of(Input.TouchCount);
        if (TapCount is not null) TapCount.Value = taps.Of(tapCount);
        if (OnoFF is not null) OnoFF.Value = state.Of(OnOffButton);
        if (OnOffButton == Shown)
        {
            OnOffButton = Hidden;
            tapCount = 0;
            Button?.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended)
        {
            tapCount++;
            StartRoutine(Countdown());
        }
        if (tapCount == 2 && OnOffButton == Hidden)
        {
            OnOffButton = Shown;
            tapCount = 0;
            Button?.SetActive(true);
        }
    }

    // Every countdown runs to its end, even one that a double tap has already made moot.
    private IEnumerator<Wait> Countdown()
    {
        yield return Wait.Seconds(DoubleTapWindow);
        tapCount = 0;
    }
}
