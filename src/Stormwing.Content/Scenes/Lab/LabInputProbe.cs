/*
 * Samples input once per frame: the mouse axis and tilt hold only the latest reading, the two
 * counters keep growing, and touches and one key's presses and releases go to the log.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Input;

namespace Stormwing.Content.Scenes.Lab;

/// <summary>Reads the player's input every frame and keeps what it saw, for scenarios to check.</summary>
public sealed class LabInputProbe : Behaviour
{
    public float MouseX { get; private set; }
    public Vector3 Tilt { get; private set; }
    /// <summary>
    /// Counts frames, not presses: holding the button for 10 frames adds 10.
    /// </summary>
    public int FireFrames { get; private set; }
    public int TouchesSeen { get; private set; }

    protected override void Update()
    {
        MouseX = Input.GetAxis("Mouse X");
        Tilt = Input.Acceleration;
        if (Input.GetButton("Fire1")) FireFrames++;
        if (Input.GetKeyDown(Key.Digit7)) Log.Info("Key Digit7 down");
        if (Input.GetKeyUp(Key.Digit7)) Log.Info("Key Digit7 up");
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            // Adds one per touch per frame, so a finger held for 5 frames counts 5.
            TouchesSeen++;
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Touch {touch.Phase} at {touch.Position.X},{touch.Position.Y}"));
        }
    }
}
