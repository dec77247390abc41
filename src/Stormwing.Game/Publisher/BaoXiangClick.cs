using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Publisher;

/// <summary>A chest pop-up whose slider drains while it shows; it closes itself 5 s after it appears, whatever the player does.</summary>
public sealed class BaoXiangClick : Behaviour
{
    public const float CloseAfter = 5f;

    public Slider? m_slider;
    public float valueReduceRate = 0.5f;
    public UiEvent? ue;
    public float noClickTime;
    public bool autoClose;

    protected override void Start() => autoClose = true;

    protected override void Update()
    {
        var delta = SceneObject.Runtime.Time.Delta;
        if (m_slider is not null) m_slider.Value -= delta * valueReduceRate;
        noClickTime += delta;
        if (noClickTime >= CloseAfter && autoClose) CloseThis();
    }

    public void BtnClick()
    {
    }

    public void CloseThis()
    {
        ue?.Invoke();
        SceneObject.Destroy();
    }
}
