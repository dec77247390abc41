using Stormwing.Engine.Core;

namespace Stormwing.Game.Flight;

/// <summary>A marker the scenes place; it has no settings and no behaviour.</summary>
public class Sensitivity : Component
{
}
