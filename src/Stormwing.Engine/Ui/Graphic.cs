using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Ui;

/// <summary>A visible UI element with a colour; it takes the pointer when <see cref="RaycastTarget"/> is set.</summary>
public abstract partial class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
}
