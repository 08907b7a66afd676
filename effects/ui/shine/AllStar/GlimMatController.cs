using Client.Effects;

namespace AllStar;

/// <summary>Writes a private copy on its own graphic; a changed size follows from the first frame.</summary>
public sealed class GlimMatController : ScaledShineSweepBase
{
}
