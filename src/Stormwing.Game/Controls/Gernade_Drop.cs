/*
 * Applies slot 11's stored place to Gernade once its flag reads "true".
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class Gernade_Drop : ControlDrop
{
    public SceneObject? Gernade;

    protected override SceneObject? Control => Gernade;

    protected override ControlSlot Slot => ControlSlot.Gernade;
}
