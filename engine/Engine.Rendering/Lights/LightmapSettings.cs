using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The scene's baked lighting: the lightmaps renderers point into by <see cref="Renderer.lightmapIndex"/>
/// and the baked light probes. Set by the scene that bakes them; forgotten when the engine resets.
/// </summary>
public static class LightmapSettings
{
    static LightmapData[] _lightmaps = Array.Empty<LightmapData>();

#pragma warning disable CA2255 // Baked lighting belongs to the scene state the engine clears.
    [ModuleInitializer]
    internal static void HookProcessReset() => EngineHost.ProcessReset += () => { _lightmaps = Array.Empty<LightmapData>(); lightProbes = null; };
#pragma warning restore CA2255

    /// <summary>A copy of the list in and out; entries are shared.</summary>
    public static LightmapData[] lightmaps
    {
        get => (LightmapData[])_lightmaps.Clone();
        set => _lightmaps = value == null ? Array.Empty<LightmapData>() : (LightmapData[])value.Clone();
    }

    /// <summary>The lightmap at an index, none when out of range; reads without a copy, for the drawing backend.</summary>
    public static LightmapData? GetLightmap(int index) => (uint)index < (uint)_lightmaps.Length ? _lightmaps[index] : null;

    public static LightProbes? lightProbes { get; set; }
}
