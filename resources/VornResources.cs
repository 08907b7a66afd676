using Engine;

namespace Client.Resources;

/// <summary>
/// The static entry point of the resource layer. The plain loads here read the engine's built-in
/// resources folder directly, without reference counting or release bookkeeping.
/// </summary>
public static class VornResources
{
    /// <summary>The asset of type <typeparamref name="T"/> at a built-in path without extension, or null when absent.</summary>
    public static T? Load<T>(string param) where T : class => ResourceRegistry.Load<T>(param);

    /// <summary>The text asset at a built-in path, or null when absent.</summary>
    public static TextAsset? LoadTextAsset(string param) => Load<TextAsset>(param);

    /// <summary>Every text asset under a built-in folder, in the registry's order; empty when there are none.</summary>
    public static List<TextAsset> LoadAllTextAssets(string param)
        => new(ResourceRegistry.LoadAll<TextAsset>(param.TrimEnd('/')));
}
