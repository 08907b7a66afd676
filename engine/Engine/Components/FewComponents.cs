using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Room on the stack for a copy of a small object's components, so walking it rents no list.</summary>
[InlineArray(Length)]
internal struct FewComponents
{
    public const int Length = 4;

    Component _first;

    /// <summary>Copies <paramref name="components"/> (at most <see cref="Length"/>) into <paramref name="room"/>.</summary>
    public static Span<Component> Copy(List<Component> components, Span<Component> room)
    {
        components.CopyTo(room);
        return room[..components.Count];
    }
}
