namespace Client.Sdk;

/// <summary>
/// The modules that can be opened by name: a table from class name to a maker, filled by whoever
/// defines modules. No loaded code is searched, so only what was registered can be opened.
/// </summary>
public static class VornSDKModuleFactory
{
    private static readonly Dictionary<string, Func<VornSDKModuleBase>> Makers = new(StringComparer.Ordinal);

    /// <summary>Registers <typeparamref name="T"/> under its class name (replacing an earlier one of that name).</summary>
    public static void Register<T>() where T : VornSDKModuleBase, VornSDKIPopup, new() => Makers[typeof(T).Name] = static () => new T();

    public static bool Unregister<T>() where T : VornSDKModuleBase => Makers.Remove(typeof(T).Name);

    /// <summary>
    /// Opens the module whose class is <paramref name="name"/> followed by "Module": makes it, sets its
    /// name and parent and calls <c>Init</c>. None when no such class was registered.
    /// </summary>
    public static VornSDKIPopup? Open(string name, Engine.SceneObject? parent)
    {
        if (!Makers.TryGetValue(name + "Module", out Func<VornSDKModuleBase>? make)) return null;
        var popup = (VornSDKIPopup)make();
        popup.ModuleName = name;
        popup.Parent = parent;
        popup.Init();
        return popup;
    }
}
