/*
 * Builds the privacy agreement screen: a title, a Chinese summary with an English one under it,
 * and a row with the agree and refuse buttons. Both buttons call the VivoStart component created
 * here, which decides what follows.
 */
using Stormwing.Content.Ui;
using Stormwing.Content.Ui.Rewards;
using Stormwing.Engine.Core;
using Stormwing.Game.Publisher;

namespace Stormwing.Content.Scenes;

/// <summary>The privacy-policy agreement: agreeing goes on to the scene after it in the build (the main menu).</summary>
public static class PolicyScene
{
    /// <summary>
    /// Taken from VivoStart, so the scene's name and the name that component uses cannot drift
    /// apart.
    /// </summary>
    public const string Name = VivoStart.PolicySceneName;

    public static void Build()
    {
        // Created before the button row, whose handlers are bound to this instance.
        var start = new SceneObject("VivoStart").AddComponent<VivoStart>(v => v.m_index = 1);
        var canvas = UiKit.Canvas("PolicyCanvas");
        var screen = canvas.Panel("pnPolicy", shade: UiStyle.Backdrop);
        screen.Frame(820f, 500f);
        screen.Title(PrivacyText.Title, 250f, 740f);
        screen.Label("Summary", PrivacyText.Summary, UiRect.Centre(720f, 110f, 0f, 100f), UiStyle.BodySize);
        screen.Label("SummaryEnglish", PrivacyText.SummaryEnglish, UiRect.Centre(720f, 80f, 0f, 5f), UiStyle.SmallSize, colour: UiStyle.MutedText);
        screen.ButtonRow(-150f, 260f,
            new UiButtonSpec("btnAgree", start.Agree, "同意", UiButtonKind.Primary),
            new UiButtonSpec("btnRefuse", start.Refuse, "不同意"));
    }
}
