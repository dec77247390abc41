using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>
/// The order in which UI is drawn and hit: canvases by ascending <see cref="Canvas.SortOrder"/> (ties in creation
/// order), and inside a canvas its graphics in hierarchy order, so later siblings lie on top of earlier ones.
/// </summary>
public static class UiTree
{
    /// <summary>Fills <paramref name="results"/> with the active canvases, bottom first.</summary>
    public static void SortedCanvases(Runtime runtime, List<Canvas> results)
    {
        results.Clear();
        runtime.World.FindAll(results);
        for (var i = results.Count - 1; i >= 0; i--)
        {
            if (!results[i].IsActiveAndEnabled) results.RemoveAt(i);
        }
        // Insertion sort keeps equal sort orders in creation order and is quick for the handful of canvases a scene has.
        for (var i = 1; i < results.Count; i++)
        {
            var c = results[i];
            var j = i - 1;
            while (j >= 0 && results[j].SortOrder > c.SortOrder)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = c;
        }
    }

    /// <summary>
    /// The canvas's active, enabled graphics in drawing order, kept by the canvas until anything in the world is
    /// switched, added, taken away or moved to another parent; read it, do not change it.
    /// </summary>
    internal static List<Graphic> KeptGraphics(Canvas canvas)
    {
        var version = canvas.SceneObject.Runtime.World.StructureVersion;
        if (canvas.keptGraphicsVersion == version) return canvas.keptGraphics;
        Graphics(canvas, canvas.keptGraphics);
        canvas.keptGraphicsVersion = version;
        return canvas.keptGraphics;
    }

    /// <summary>Fills <paramref name="results"/> with the canvas's active, enabled graphics in drawing order.</summary>
    public static void Graphics(Canvas canvas, List<Graphic> results)
    {
        results.Clear();
        Collect(canvas.Transform, results, true);
    }

    private static void Collect(Transform t, List<Graphic> results, bool isRoot)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        // A canvas further down draws as a canvas of its own, in its own sort order.
        if (!isRoot && obj.GetComponent<Canvas>() is not null) return;
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.ComponentAt(i) is Graphic { IsActiveAndEnabled: true } g) results.Add(g);
        }
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), results, false);
    }
}
