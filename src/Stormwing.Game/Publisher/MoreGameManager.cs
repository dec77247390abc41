using Stormwing.Engine.Core;
using Stormwing.Engine.Messages;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Publisher;

/// <summary>A button that the host shows or hides; each time it shows it asks again. Its click: host "MoreGame".</summary>
public sealed class MoreGameManager : Behaviour
{
    public string TestValue = HostAnswers.Hide;
    public bool FirstEnable;

    protected override void OnEnabled()
    {
        SetMoreGame(Name, nameof(setMoreGame), TestValue);
        if (FirstEnable) return;
        FirstEnable = true;
        GetComponent<Button>()?.OnClick.AddListener(MoreGame);
    }

    public void SetMoreGame(string objectName, string answerMethod, string value) => HostCalls.Call("SetMoreGame", objectName, answerMethod, value);

    /// <summary>The host's answer: "-1" hides the button; anything else leaves it as it is.</summary>
    [MessageReceiver]
    public void setMoreGame(string value) => HostAnswers.HideOnMinusOne(this, value);

    public void MoreGame() => HostCalls.Call("MoreGame");

    public void ShowAD(string name) => HostCalls.Call(name);

    public void ShowAD(string name, string first, string second, string third) => HostCalls.Call(name, first, second, third);
}
