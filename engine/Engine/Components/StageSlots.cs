using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A behaviour's place in each frame-stage list, stored inline so a behaviour costs no extra array.
/// Each holds the index plus one: the default 0 means "not in that list".
/// </summary>
[InlineArray(Lifecycle.StageCount)]
internal struct StageSlots
{
    int _first;
}
