using Stormwing.Engine;

namespace Stormwing.Desktop.Input;

/// <summary>The desktop input rig: turns mouse, keyboard and gamepad into the game's touches, axes and buttons.</summary>
internal sealed class InputRig
{
    /// <summary>Reads the devices and writes this frame's input into the runtime; call before each Tick.</summary>
    public void Poll(Runtime runtime) { }
}
