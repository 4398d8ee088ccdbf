using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>Where a live component sits in the runtime's list of each phase; -1 outside it.</summary>
[InlineArray(PhaseCount)]
internal struct ComponentPhaseSlots
{
    public const int PhaseCount = 3;

    private int _slot;

    public static ComponentPhaseSlots None()
    {
        var slots = new ComponentPhaseSlots();
        ((Span<int>)slots).Fill(-1);
        return slots;
    }
}
