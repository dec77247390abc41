using System.Runtime.CompilerServices;

namespace Stormwing.Engine.Core;

/// <summary>A component's positions in the first few type-index lists it joins, held inline in the component.</summary>
[InlineArray(Length)]
internal struct TypeSlots
{
    public const int Length = 6;

    private int first;
}
