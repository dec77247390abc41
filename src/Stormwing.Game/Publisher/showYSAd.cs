using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Publisher;

/// <summary>Every button under its object, hidden ones included, also shows a custom advertisement when pressed.</summary>
public sealed class showYSAd : Behaviour
{
    public Button[] objs = [];

    protected override void Start()
    {
        objs = SceneObject.GetComponentsInChildren<Button>(includeInactive: true);
        foreach (var button in objs) button.OnClick.AddListener(OnClick);
    }

    public void OnClick() => ADSS.Ins.ShowCustomAd();
}
