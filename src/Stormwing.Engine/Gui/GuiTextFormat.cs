using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;

namespace Stormwing.Engine.Gui;

/// <summary>A snapshot of a <see cref="GuiStyle"/>, kept with each label so later style changes do not reach it.</summary>
public readonly record struct GuiTextFormat(int FontSize, TextAlignment Alignment, Color TextColor, bool WordWrap, bool Bold)
{
    public static readonly GuiTextFormat Default = new(18, TextAlignment.UpperLeft, Color.White, false, false);
}
