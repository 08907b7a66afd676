using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The scene's render settings that code switches: whether fog is on. Fog is data here; no shader of this engine draws it.</summary>
public static class RenderSettings
{
    public static bool fog { get; set; }

#pragma warning disable CA2255 // The scene's settings go back to their defaults with the rest of the engine.
    [ModuleInitializer]
    internal static void HookProcessReset() => EngineHost.ProcessReset += () => fog = false;
#pragma warning restore CA2255
}
