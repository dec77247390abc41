using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

public static partial class UiKit
{
    /// <summary>A horizontal slider in the kit's colours; it draws its own track, fill and handle.</summary>
    public static Slider Slider(this SceneObject parent, string name, UiRect rect)
    {
        var element = Element(parent, name, rect);
        return element.AddComponent<Slider>(s =>
        {
            s.Color = UiStyle.SliderTrack;
            s.FillColor = GameTextures.PanelEdge;
            s.HandleColor = UiStyle.Text;
        });
    }
}
