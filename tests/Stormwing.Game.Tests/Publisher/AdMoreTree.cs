/*
 * Builds the tree from the root AdMore downwards: sign-in, raffle, home, missing coins and
 * stamina, with the AdMore component added last, once the nodes exist. The names and their nesting
 * are a contract, because the tests reach nodes by full path, so renaming or moving one breaks
 * them. Build is handed to PublisherRig as its scene, and is called once more where a test needs a
 * second overlay.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Game.Tests.Publisher;

/// <summary>The smallest object tree the rewards overlay works on: its names, its buttons and its two labels.</summary>
internal static class AdMoreTree
{
    public static void Build()
    {
        var root = new SceneObject("AdMore");
        // Takes child index 0 of the root, so the sign-in panel sits at index 1.
        var first = new SceneObject("Shell", root.Transform);
        first.SetActive(false);

        var signIn = Node("签到", root);
        var days = Node("主签到", signIn);
        for (var i = 0; i < 7; i++)
        {
            var tile = Node("Day" + (i + 1), days);
            // Both marks start off, so one that is found active was switched on by the overlay. No
            // button is added here, although the tests press guang; the overlay has to supply it.
            Node("guang", tile).SetActive(false);
            Node("ylq", tile).SetActive(false);
        }
        var claim = Node("领取", signIn);
        Button("双倍领取", claim);
        Button("单倍领取", claim);
        claim.SetActive(false);
        Node("签到成功", signIn).SetActive(false);

        var raffle = Node("抽奖", root);
        var wheel = Node("主抽奖", raffle);
        Button("关闭", wheel);
        // This button starts the spin, while the panel of the same name one level up holds the
        // claim buttons. Only the full path tells them apart.
        Button("领取", wheel);
        Node("wheelVideo", wheel);
        var raffleClaim = Node("领取", raffle);
        Button("双倍领取", raffleClaim);
        Button("单倍领取", raffleClaim);
        new SceneObject("Text金币", Node("Prize", raffleClaim).Transform).AddComponent<Text>();
        raffleClaim.SetActive(false);
        Node("领取成功", raffle).SetActive(false);

        var home = Node("主页", root);
        var coins = Node("金币", home);
        Button("金币激励", coins);
        var stamina = Node("体力", home);
        Button("体力激励", stamina);

        var noCoins = Node("金币不足", root);
        Button("金币激励", noCoins);
        noCoins.SetActive(false);

        // A second node of this name, beside the one under home; this one is the panel that opens
        // when stamina runs out.
        var staminaPanel = Node("体力", root);
        var row = Node("Row", staminaPanel);
        // This nested button comes before the two named ones in tree order, so the first button
        // found below the row is not one of them.
        Node("Inner", Node("Holder", row)).AddComponent<Button>();
        Button("视频体力", row);
        Button("金币体力", row);
        Node("获得体力", staminaPanel).SetActive(false);
        staminaPanel.SetActive(false);

        // The callback fills in what the overlay does not get by name: the curve and the two
        // labels, which are created here below the home nodes.
        root.AddComponent<AdMore>(m =>
        {
            m.curve = new KeyCurve(new Vector2(0f, 0.3f), new Vector2(0.5f, 0.25f), new Vector2(1f, 0.02f));
            m.金币Txt = new SceneObject("CoinText", coins.Transform).AddComponent<Text>();
            m.体力Txt = new SceneObject("StaminaText", stamina.Transform).AddComponent<Text>();
        });
    }

    private static SceneObject Node(string name, SceneObject parent) => new(name, parent.Transform);

    private static void Button(string name, SceneObject parent) => Node(name, parent).AddComponent<Button>();
}
