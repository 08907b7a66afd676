/*
 * Empties the static state of five UI classes when the engine raises its process reset; a module
 * initializer subscribes Reset as the assembly loads, so no UI code has to register it.
 */
using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>Clears the UI's process-wide lists whenever the engine resets its own.</summary>
public static class UIState
{
#pragma warning disable CA2255 // The UI's registries must be cleared with the engine's.
    [ModuleInitializer]
    internal static void HookProcessReset() => EngineHost.ProcessReset += Reset;
#pragma warning restore CA2255

    public static void Reset()
    {
        Canvas.ResetState();
        GraphicRaycaster.ResetState();
        GraphicRegistry.ResetState();
        EventSystem.ResetState();
        Text.ResetState();
    }
}
