using System.Numerics;
using Stormwing.Content.Scenes.Lab;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Tests.Scenario.Probes;

/// <summary>
/// Scenes built for these tests: "Probes" (a host caller, an "ADSS" receiver, a region lookup), "Faulty", and
/// "Layout" (an element anchored at the top right, and two sibling buttons of one name, the first inactive).
/// </summary>
internal static class ProbeScenes
{
    public static SceneCatalog Catalog() => new SceneCatalog()
        .Add("Probes", () =>
        {
            new SceneObject("LabReceiver").AddComponent<LabReceiver>();
            new SceneObject("ADSS").AddComponent<RewardProbe>();
            new SceneObject("Region").AddComponent<RegionProbe>();
        })
        .Add("Faulty", () => new SceneObject("Broken").AddComponent<Thrower>())
        .Add("Layout", BuildLayout);

    private static void BuildLayout()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        new SceneObject("Corner", canvas.Transform).AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = Vector2.One;
            r.AnchorMax = Vector2.One;
            r.Pivot = Vector2.One;
            r.AnchoredPosition = new Vector2(-20f, -20f);
            r.SizeDelta = new Vector2(52f, 52f);
        });
        var menu = new SceneObject("Menu", canvas.Transform);
        menu.AddComponent<RectTransform>();
        Item(menu, "first").SetActive(false);
        Item(menu, "second");
    }

    private static SceneObject Item(SceneObject menu, string which)
    {
        var item = new SceneObject("Item", menu.Transform);
        item.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(100f, 40f));
        item.AddComponent<Image>();
        item.AddComponent<Button>().OnClick.AddListener(() => Runtime.Current.Log.Info($"Pressed the {which} item"));
        return item;
    }
}
