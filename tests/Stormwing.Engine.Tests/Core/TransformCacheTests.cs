using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Tests.Core;

/// <summary>
/// World poses are kept once read. Random moves, turns, rescales and reparentings over a small forest, each checked
/// against the pose composed afresh up the chain: a kept pose that a change above it did not reach shows at once.
/// </summary>
public class TransformCacheTests
{
    private static Quaternion ChainRotation(Transform t) => t.Parent is null ? t.LocalRotation : ChainRotation(t.Parent) * t.LocalRotation;

    private static Vector3 ChainScale(Transform t) => t.Parent is null ? t.LocalScale : ChainScale(t.Parent) * t.LocalScale;

    private static Vector3 ChainPosition(Transform t) => t.Parent is null ? t.LocalPosition : t.Parent.TransformPoint(t.LocalPosition);

    // With only some transforms watched each step, the rest go unread for a while: a change must still reach
    // them when they are read again, through parents whose other children nobody looked at.
    [Theory]
    [InlineData(11, true)]
    [InlineData(12, true)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    [InlineData(15, false)]
    public void Kept_world_poses_follow_every_change_above_them(int seed, bool watchAll)
    {
        _ = new Runtime();
        var random = new Random(seed);
        var nodes = new List<Transform>();
        for (var i = 0; i < 12; i++)
        {
            var parent = i > 0 && random.Next(3) > 0 ? nodes[random.Next(nodes.Count)] : null;
            nodes.Add(new SceneObject($"n{i}", parent).Transform);
        }
        float R() => (float)(random.NextDouble() * 20 - 10);

        for (var step = 0; step < 3000; step++)
        {
            var watched = nodes.Select(_ => watchAll || random.Next(3) == 0).ToArray();
            var stamps = nodes.Select((n, i) => watched[i] ? n.PoseStamp : 0).ToArray();
            var target = nodes[random.Next(nodes.Count)];
            var changed = true;
            switch (random.Next(7))
            {
                case 0: target.LocalPosition = new Vector3(R(), R(), R()); break;
                case 1: target.LocalRotation = Rotation.Euler(R() * 18, R() * 18, R() * 18); break;
                case 2: target.LocalScale = new Vector3(1 + R() / 20, 1 + R() / 20, 1 + R() / 20); break;
                case 3: target.Position = new Vector3(R(), R(), R()); break;
                case 4: target.Rotation = Rotation.Euler(R() * 18, R() * 18, 0); break;
                case 5:
                    var other = nodes[random.Next(nodes.Count)];
                    var newParent = random.Next(4) == 0 || other.IsChildOf(target) ? null : other;
                    changed = newParent != target.Parent;
                    target.SetParent(newParent, worldPositionStays: random.Next(2) == 0);
                    break;
                default:
                    // Reads only: nothing may change.
                    _ = target.Position;
                    _ = target.Rotation;
                    for (var i = 0; i < nodes.Count; i++)
                    {
                        if (watched[i]) Assert.Equal(stamps[i], nodes[i].PoseStamp);
                    }
                    continue;
            }

            for (var i = 0; i < nodes.Count; i++)
            {
                var n = nodes[i];
                if (!watched[i]) continue;
                // Read in a varying order, so that parents are sometimes read before their children and sometimes after.
                if (random.Next(2) == 0) _ = n.Position;
                Assert.Equal(ChainPosition(n), n.Position);
                Assert.Equal(ChainRotation(n), n.Rotation);
                Assert.Equal(ChainScale(n), n.LossyScale);
                var moved = changed && n.IsChildOf(target);
                Assert.Equal(moved, stamps[i] != n.PoseStamp);
            }
        }
    }
}
