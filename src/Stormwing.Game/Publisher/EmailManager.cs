using Stormwing.Engine.Core;
using Stormwing.Engine.Messages;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Publisher;

/// <summary>The customer-service address, shown or hidden by the host; the number it answers goes before the mail domain.</summary>
public sealed class EmailManager : Behaviour
{
    public const string Caption = "客服邮箱：";

    public Text? EmailNum;
    public string TestValue = HostAnswers.Hide;

    protected override void Created() => EmailNum ??= SceneObject.GetComponentInChildren<Text>(includeInactive: true);

    protected override void OnEnabled()
    {
        SetEmail(Name, nameof(setEmail), TestValue);
        // The address is for reading: its button, if it has one, never does anything.
        if (GetComponent<Button>() is { } button) button.Interactable = false;
    }

    public void SetEmail(string objectName, string answerMethod, string value) => HostCalls.Call("SetEmail", objectName, answerMethod, value);

    [MessageReceiver]
    public void setEmail(string value)
    {
        if (HostAnswers.HideOnMinusOne(this, value)) return;
        if (EmailNum is not null) EmailNum.Value = Caption + value + "@" + PublisherSettings.Current.MailDomain;
    }

    public void ShowAD(string name) => HostCalls.Call(name);

    public void ShowAD(string name, string first, string second, string third) => HostCalls.Call(name, first, second, third);
}
