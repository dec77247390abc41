using Stormwing.Engine.Maths;

namespace Stormwing.Content.Art;

public static partial class GameTextures
{
    // One palette for every screen: deep navy panels (opaque, so a dialog hides the one below; HUD cards tint them see-through), a sky-blue accent, green for go, red for stop.
    public static readonly Color PanelFill = Color.FromHex("#111C30");
    public static readonly Color PanelEdge = Color.FromHex("#4FA3E0");
    public static readonly Color Accent = Color.FromHex("#2F7FD8");
    public static readonly Color Go = Color.FromHex("#2FA85A");
    public static readonly Color Stop = Color.FromHex("#D2463C");
    public static readonly Color Hud = Color.FromHex("#7CFF9A");
    public static readonly Color Hostile = Color.FromHex("#FF4A3D");
    public static readonly Color Amber = Color.FromHex("#FFB23D");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Ink = Color.FromHex("#0A1220");
    public static readonly Color Paper = Color.White;
}
