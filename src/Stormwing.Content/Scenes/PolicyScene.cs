using Stormwing.Content.Ui;
using Stormwing.Engine.Core;

namespace Stormwing.Content.Scenes;

/// <summary>The privacy-policy agreement: agreeing goes on to the main menu.</summary>
public static class PolicyScene
{
    public const string Name = "Policy";

    public static void Build()
    {
        var canvas = UiKit.Canvas("PolicyCanvas");
        var screen = canvas.Panel("pnPolicy", shade: UiStyle.Backdrop);
        screen.Frame(760f, 460f);
        screen.Title("Privacy policy", 230f);
        screen.ButtonRow(-150f, 260f,
            new UiButtonSpec("btnAgree", () => canvas.Runtime.Scenes.Load(2), "Agree", UiButtonKind.Primary));
    }
}
