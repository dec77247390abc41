/*
 * Tells a light's kinds apart; Directional is zero, the enum's default value.
 */
namespace Stormwing.Engine.Rendering;

public enum LightKind
{
    Directional,
    Point,
    Ambient,
}
