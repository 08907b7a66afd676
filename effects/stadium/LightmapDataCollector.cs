using Engine;

namespace Client.Effects.Stadium;

/// <summary>Marks an object whose lightmap data the scene's authors gather; it does nothing at run time.</summary>
public sealed class LightmapDataCollector : Behaviour
{
}
