using Stormwing.Engine.Core;

namespace Stormwing.Engine;

public sealed partial class World
{
    // What each index reads to tell a live entry from one its item has left.
    private readonly struct TagStamp : IStampReader<SceneObject>
    {
        public static int StampOf(SceneObject item) => item.tagStamp;
    }

    private readonly struct NameStamp : IStampReader<SceneObject>
    {
        public static int StampOf(SceneObject item) => item.nameStamp;
    }

    private readonly struct RootStamp : IStampReader<SceneObject>
    {
        public static int StampOf(SceneObject item) => item.rootStamp;
    }

    private readonly struct TypeStamp : IStampReader<Component>
    {
        public static int StampOf(Component item) => item.typeStamp;
    }
}
