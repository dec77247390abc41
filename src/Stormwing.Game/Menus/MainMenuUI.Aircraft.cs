using System.Globalization;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Game.Menus;

public partial class MainMenuUI
{
    private static int _numbers = 1;
    private static Runtime? numbersIn;

    /// <summary>
    /// The aircraft the selection buttons count from, 1 to 3. It lasts for the run, not for a visit: the menu starts
    /// with aircraft 1 shown, yet the buttons go on from the last count.
    /// </summary>
    public static int numbers
    {
        get
        {
            // A new run (a new runtime) starts from aircraft 1, as the app does.
            if (numbersIn != Runtime.TryCurrent)
            {
                numbersIn = Runtime.TryCurrent;
                _numbers = 1;
            }
            return _numbers;
        }
        set
        {
            _ = numbers;
            _numbers = value;
        }
    }

    /// <summary>The next aircraft, <paramref name="value"/> steps on; it stops at the third.</summary>
    public void ForwarePlaneCheck(int value)
    {
        numbers += value;
        if (numbers >= 3) numbers = 3;
        Log.Info(numbers.ToString(CultureInfo.InvariantCulture));
        ShowAircraft(numbers);
    }

    /// <summary>The previous aircraft, <paramref name="value"/> steps back; it stops at the first.</summary>
    public void BackwardPlaneCheck(int value)
    {
        numbers -= value;
        // The count is logged before it is held at the first aircraft.
        Log.Info(numbers.ToString(CultureInfo.InvariantCulture));
        if (numbers <= 1) numbers = 1;
        ShowAircraft(numbers);
    }

    private void ShowAircraft(int n)
    {
        if (n is < 1 or > 3) return;
        ShowOne(n, Plane1, Plane2, Plane3);
        ShowOne(n, BlackHole1, BlackHole2, BlackHole3);
        ShowOne(n, InfoPanel1, InfoPanel2, InfoPanel3);
    }

    private static void ShowOne(int n, SceneObject? first, SceneObject? second, SceneObject? third)
    {
        first?.SetActive(n == 1);
        second?.SetActive(n == 2);
        third?.SetActive(n == 3);
    }
}
