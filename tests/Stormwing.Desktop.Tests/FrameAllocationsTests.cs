/*
 * Checks that bytes allocated between BeginTick and EndTick count as the game's and the rest of a
 * frame as the window's, summed over frames.
 */
using Stormwing.Desktop.Window;

namespace Stormwing.Desktop.Tests;

public sealed class FrameAllocationsTests
{
    private static object? kept;

    [Fact]
    public void What_the_game_allocates_is_told_apart_from_what_the_window_does_frame_by_frame()
    {
        var allocations = new FrameAllocations();

        // A frame that allocates only in the game's part, then one that allocates around it too.
        allocations.BeginFrame();
        allocations.BeginTick();
        kept = new byte[4000];
        allocations.EndTick();
        allocations.EndFrame();
        allocations.BeginFrame();
        kept = new byte[1000];
        allocations.BeginTick();
        kept = new byte[2000];
        allocations.EndTick();
        allocations.EndFrame();

        Assert.NotNull(kept);
        // The game made 4000 + 2000 bytes and the window 1000, with slack for array headers; only
        // the second frame allocated outside its tick.
        Assert.InRange(allocations.Game, 6000, 6200);
        Assert.InRange(allocations.Total - allocations.Game, 1000, 1100);
        Assert.Equal(1, allocations.WindowAllocatingFrames);
    }
}
