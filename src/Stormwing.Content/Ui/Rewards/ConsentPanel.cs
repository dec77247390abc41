using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Content.Ui.Rewards;

/// <summary>
/// The privacy notice that opens 3 s after the first menu of a run, with the buttons the host shows or hides:
/// the full policy, the support address, account deletion and more games.
/// </summary>
public static class ConsentPanel
{
    public const string Name = "Splansh2024";

    public static SceneObject Add()
    {
        // Above the rewards overlay: consent comes before any reward.
        var root = UiKit.Canvas(Name, 45);
        var policy = root.Panel("policy", shade: UiStyle.Shade, active: false);
        policy.Frame(820f, 560f);
        policy.Title(PrivacyText.Title, 280f, 740f);
        policy.Label("Summary", PrivacyText.Summary, UiRect.Centre(720f, 100f, 0f, 130f), UiStyle.BodySize);
        policy.Label("SummaryEnglish", PrivacyText.SummaryEnglish, UiRect.Centre(720f, 70f, 0f, 50f), UiStyle.SmallSize, colour: UiStyle.MutedText);

        var email = policy.Panel("Email", UiRect.Centre(720f, 40f, 0f, -5f));
        email.Label("EmailNum", EmailManager.Caption.TrimEnd('：'), UiRect.Fill, UiStyle.BodySize, colour: UiStyle.TitleText);
        email.AddComponent<EmailManager>();

        var buttons = policy.ButtonRow(-80f, 230f,
            new UiButtonSpec("btnPolicy", () => { }, "隐私政策"),
            new UiButtonSpec("btnZhuXiao", () => { }, "注销账号", UiButtonKind.Danger),
            new UiButtonSpec("btnMoreGame", () => { }, "更多游戏"));
        buttons[0].SceneObject.AddComponent<PolicyManager>();
        buttons[1].SceneObject.AddComponent<HWZhuXiao>();
        buttons[2].SceneObject.AddComponent<MoreGameManager>();
        policy.Button("btnAgree", () => policy.SetActive(false), "同意并继续", UiRect.Centre(320f, 60f, 0f, -190f), kind: UiButtonKind.Primary);
        // Agreeing takes a deliberate press: Escape neither agrees nor reaches the menu under the notice.
        policy.AddComponent<EscapeStop>();

        root.AddComponent<Splansh2024>();
        return root;
    }
}
