/*
 * Pins down how the pool sizes and reuses placements: room is rounded up to a power of two, with
 * 16 the smallest tested, and a placement given back serves a later mesh of the same room, no
 * longer fitting what it held before.
 */
using Stormwing.Desktop.Rendering;
using Stormwing.Engine.Maths;

namespace Stormwing.Desktop.Tests;

public sealed class PlacedMeshPoolTests
{
    [Theory]
    [InlineData(1, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 32)]
    [InlineData(256, 256)]
    [InlineData(257, 512)]
    public void Arrays_handed_out_always_hold_the_mesh(int vertices, int room)
    {
        var placed = new PlacedMeshPool().Take(vertices);

        Assert.Equal(room, placed.Room);
        Assert.True(placed.Positions.Length >= vertices && placed.Normals.Length >= vertices && placed.Colours.Length >= vertices);
    }

    [Fact]
    public void A_released_placement_serves_the_next_mesh_of_its_size_and_is_placed_again()
    {
        var pool = new PlacedMeshPool();
        var gpu = new GpuMesh { Version = 3 };
        var first = pool.Take(20);
        first.Source = gpu;
        first.SourceVersion = 3;
        first.PoseStamp = 7;
        first.Tint = Color.White;
        Assert.True(first.Fits(gpu, 7, Color.White));

        pool.Give(first);
        // Both 20 and 30 vertices need room for 32, while 100 need more, so this request must pass
        // over the released placement and leave it for the next.
        var bigger = pool.Take(100);
        var again = pool.Take(30);

        Assert.NotSame(first, bigger);
        Assert.Same(first, again);
        Assert.False(again.Fits(gpu, 7, Color.White), "a reused placement kept what it was placed from");
    }
}
