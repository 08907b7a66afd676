using Client.Sdk;
using Engine;

namespace Client.Content.Native;

/// <summary>The template of the native extension's object: one object carrying the extension component.</summary>
public static class NativeExtensionContent
{
    /// <summary>Registers the template at the extension's path; made on first load.</summary>
    public static void Register()
        => ResourceRegistry.Register(UnityNativeExtension.PATH, () => ObjectTemplate.Create("UnityNativeExtension",
            root => root.AddComponent<UnityNativeExtension>()));
}
