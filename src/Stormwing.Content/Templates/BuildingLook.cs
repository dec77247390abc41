using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>Wall and roof colours of an environment's buildings, and how many stand around the airfield.</summary>
public sealed record BuildingLook(Color Wall, Color Roof, int Count, bool FlatRoofs);
