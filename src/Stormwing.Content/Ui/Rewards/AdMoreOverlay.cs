using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Content.Ui.Rewards;

/// <summary>
/// The rewards overlay (sign-in, lucky wheel, stamina) as a canvas of its own over whatever scene adds it. The
/// overlay keeps itself for the run; a scene that adds it again replaces the copy it finds first.
/// </summary>
public static partial class AdMoreOverlay
{
    public const string Name = "AdMore";
    public const int SortOrder = 40;

    /// <summary>The wheel keeps turning, slowing down, until it has passed 8 s and reached its sector.</summary>
    public static KeyCurve WheelSpeed() => new(new Vector2(0f, 0.3f), new Vector2(0.5f, 0.25f), new Vector2(1f, 0.02f));

    /// <summary>Builds the overlay; its home panel stays hidden until <see cref="Open"/>.</summary>
    public static AdMore Add()
    {
        var root = UiKit.Canvas(Name, SortOrder);
        var home = Home(root, out var coins, out var stamina);
        var signIn = SignIn(root);
        var raffle = Raffle(root);
        NoCoins(root);
        var staminaPanel = Stamina(root);
        Modal(signIn, home);
        Modal(raffle, home);
        Modal(staminaPanel, home);
        var more = root.AddComponent<AdMore>(m =>
        {
            m.curve = WheelSpeed();
            m.金币Txt = coins;
            m.体力Txt = stamina;
        });
        return more;
    }

    /// <summary>Shows the overlay's home panel: whichever copy is live now, as a scene's own reference may be gone.</summary>
    public static void Open() => Scene.FindFirst<AdMore>()?.isShow(true);

    private static SceneObject Home(SceneObject root, out Text coins, out Text stamina)
    {
        var home = root.Panel("主页", shade: UiStyle.Shade, active: false);
        home.Frame(760f, 470f);
        home.Title("福利中心", 235f);
        coins = Counter(home, "金币", GameTextures.Coin, "金币激励", "+10", -180f);
        stamina = Counter(home, "体力", GameTextures.Health, "体力激励", "+5", 180f);
        home.ButtonRow(-40f, 220f,
            new UiButtonSpec("btnSignIn", () => Show(root, "签到"), "每日签到", UiButtonKind.Primary),
            new UiButtonSpec("btnWheel", () => Show(root, "抽奖"), "幸运转盘", UiButtonKind.Primary),
            new UiButtonSpec("btnStamina", () => Show(root, "体力"), "体力补给", UiButtonKind.Primary));
        var close = home.Button("btnClose", () => root.GetComponent<AdMore>()?.isShow(false), "关闭", UiRect.Centre(260f, 60f, 0f, -160f));
        close.SceneObject.AddComponent<PauseButton>();
        return home;
    }

    private static Text Counter(SceneObject home, string name, string icon, string button, string caption, float x)
    {
        var group = home.Card(name, UiRect.Centre(320f, 84f, x, 75f), UiStyle.RowBacking);
        group.Icon("Icon", icon, UiRect.Centre(48f, 48f, -120f, 0f));
        group.Label("Caption", name, UiRect.Centre(80f, 40f, -55f, 0f), UiStyle.BodySize, colour: UiStyle.MutedText);
        var value = group.Label("Value", "0", UiRect.Centre(90f, 44f, 25f, 0f), UiStyle.HeadingSize, colour: UiStyle.TitleText);
        value.Bold = true;
        group.Button(button, () => { }, caption, UiRect.Centre(80f, 52f, 110f, 0f), UiStyle.BodySize, UiButtonKind.Primary);
        return value;
    }

    /// <summary>A small notice with a message and an OK button that hides it.</summary>
    private static SceneObject Notice(SceneObject parent, string name, string message)
    {
        var notice = parent.Panel(name, shade: UiStyle.Shade, active: false);
        notice.Frame(520f, 240f);
        notice.Label("Message", message, UiRect.Centre(460f, 80f, 0f, 35f), UiStyle.HeadingSize, colour: UiStyle.TitleText).Bold = true;
        var ok = notice.Button("btnOk", () => notice.SetActive(false), "好的", UiRect.Centre(220f, 60f, 0f, -60f), kind: UiButtonKind.Primary);
        ok.SceneObject.AddComponent<PauseButton>();
        return notice;
    }

    private static void Modal(SceneObject panel, params SceneObject?[] beneath) =>
        panel.AddComponent<ModalDialog>(d => d.Beneath = beneath);

    private static void Show(SceneObject root, string panel) => root.Transform.Find(panel)?.SceneObject.SetActive(true);

    private static void Hide(SceneObject panel) => panel.SetActive(false);
}
