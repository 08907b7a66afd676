namespace Engine;

/// <summary>The components each component type requires, read from its attributes once per type.</summary>
internal static class RequiredComponents
{
    static readonly Dictionary<Type, Type[]> Cache = new();

    /// <summary>Types whose requirements are being added right now (the main thread's only).</summary>
    internal static readonly HashSet<Type> Adding = new();

    public static Type[] Of(Type type)
    {
        if (Cache.TryGetValue(type, out Type[]? required)) return required;
        var attributes = (RequireComponentAttribute[])type.GetCustomAttributes(typeof(RequireComponentAttribute), true);
        required = new Type[attributes.Length];
        for (int i = 0; i < attributes.Length; i++) required[i] = attributes[i].required;
        Cache[type] = required;
        return required;
    }
}
