namespace Stormwing.Desktop.Rendering;

/// <summary>
/// Placed-vertex arrays let go by renderers that moved or went away, by size class, for the next still renderer:
/// objects coming to rest all through a battle (wrecks, landed debris) then reuse arrays instead of making them.
/// </summary>
internal sealed class PlacedMeshPool
{
    // Size classes from PlacedMesh.SmallestRoom up to 16-bit vertex counts.
    private readonly Stack<PlacedMesh>[] free = Enumerable.Range(0, 13).Select(_ => new Stack<PlacedMesh>(64)).ToArray();

    public PlacedMesh Take(int vertices)
    {
        var room = PlacedMesh.RoomFor(vertices);
        var pool = free[SizeClass(room)];
        return pool.Count > 0 ? pool.Pop() : new PlacedMesh(room);
    }

    public void Give(PlacedMesh placed)
    {
        placed.Clear();
        free[SizeClass(placed.Room)].Push(placed);
    }

    private static int SizeClass(int room) => Math.Min(System.Numerics.BitOperations.Log2((uint)room) - 4, 12);
}
