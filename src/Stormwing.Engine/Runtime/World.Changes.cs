using Stormwing.Engine.Core;

namespace Stormwing.Engine;

public sealed partial class World
{
    // The objects an activation refresh changed, in hierarchy order, with what each changed to. One array serves
    // every refresh as a stack (a nested refresh uses the part above its caller's), so a refresh needs no list of
    // its own and storing an object into it is a plain store of a sealed type.
    private Change[] changes = new Change[32];
    private int changedCount;

    private struct Change
    {
        public SceneObject? Object;
        public bool NowActive;
    }
}
