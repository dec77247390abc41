using System.Numerics;

namespace Stormwing.Engine.Core;

public sealed partial class Transform
{
    private const byte CachedPosition = 1;
    private const byte CachedRotation = 2;
    private const byte CachedScale = 4;

    private byte cached;

    // True when nothing in this subtree has been read (or watched) since its last change, so a further change need
    // not walk it again. A marked transform's children are all marked too; reading one unmarks it and its parents.
    private bool marked = true;

    // False while every child is known to be marked, so a change here need not visit them (the parts of an aircraft
    // that nothing reads between its moves are then not touched at all by them).
    private bool childUnmarked;
    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Vector3 lossyScale;
    private int poseStamp;

    /// <summary>
    /// Changes whenever the world pose of this transform may have changed: its own pose, a parent's, or its parent.
    /// Whoever keeps something made from the world pose (a collider's shape, a renderer's matrix) compares it.
    /// </summary>
    public int PoseStamp
    {
        get
        {
            Unmark();
            return poseStamp;
        }
    }

    private void PoseChanged()
    {
        Version++;
        Invalidate();
    }

    private void Invalidate()
    {
        if (marked) return;
        marked = true;
        cached = 0;
        poseStamp++;
        if (!childUnmarked) return;
        childUnmarked = false;
        // By index: the read-only view's enumerator would be allocated, and this runs per move.
        for (var i = 0; i < childCount; i++) children[i].Invalidate();
    }

    private void Filled(byte what)
    {
        cached |= what;
        Unmark();
    }

    private void Unmark()
    {
        for (var t = this; t is not null && t.marked; t = t.Parent)
        {
            t.marked = false;
            if (t.Parent is { } parent) parent.childUnmarked = true;
        }
    }
}
