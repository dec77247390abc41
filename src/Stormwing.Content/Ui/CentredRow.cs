using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

/// <summary>
/// Keeps a row of buttons centred on its parent's middle whatever number of them shows, so that a button the
/// host hides leaves no gap at the end of the row.
/// </summary>
public sealed class CentredRow : Behaviour
{
    private RectTransform[] members = [];
    private float step;

    public void Set(RectTransform[] rowMembers, float spacing)
    {
        members = rowMembers;
        step = spacing;
        Arrange();
    }

    protected override void OnEnabled() => Arrange();

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var shown = 0;
        foreach (var m in members)
        {
            if (m.IsAlive && m.SceneObject.ActiveSelf) shown++;
        }
        var x = -(shown - 1) * step / 2f;
        foreach (var m in members)
        {
            if (!m.IsAlive || !m.SceneObject.ActiveSelf) continue;
            if (m.AnchoredPosition.X != x) m.AnchoredPosition = new Vector2(x, m.AnchoredPosition.Y);
            x += step;
        }
    }
}
