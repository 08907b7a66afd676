using System.Reflection;

namespace Engine;

/// <summary>Calls component methods by name, with the method lookups cached per type and name.</summary>
internal static class MessageDispatch
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    static readonly Dictionary<(Type, string), MethodInfo[]> Cache = new();

    public static void Send(SceneObject target, string methodName, object? value)
    {
        if (!target.IsAlive()) return;
        Component[] components = target.Components.ToArray();
        foreach (Component c in components)
        {
            if (c.destroyed) continue;
            CallByName(c, methodName, value);
        }
    }

    /// <summary>Calls the named method on one component if it has a fitting one; answers whether it had.</summary>
    public static bool CallByName(Component component, string methodName, object? value)
    {
        MethodInfo? method = Pick(Methods(component.GetType(), methodName), value);
        if (method == null) return false;
        try
        {
            method.Invoke(component, method.GetParameters().Length == 0 ? null : new[] { value });
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            Log.Exception(e.InnerException);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        return true;
    }

    static MethodInfo[] Methods(Type type, string name)
    {
        if (Cache.TryGetValue((type, name), out MethodInfo[]? methods)) return methods;
        var found = new List<MethodInfo>();
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (MethodInfo m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.ContainsGenericParameters) found.Add(m);
        methods = found.ToArray();
        Cache[(type, name)] = methods;
        return methods;
    }

    static MethodInfo? Pick(MethodInfo[] methods, object? value)
    {
        MethodInfo? parameterless = null;
        foreach (MethodInfo m in methods)
        {
            ParameterInfo[] parameters = m.GetParameters();
            if (parameters.Length == 0) { parameterless ??= m; continue; }
            Type p = parameters[0].ParameterType;
            if (value == null ? !p.IsValueType || Nullable.GetUnderlyingType(p) != null : p.IsInstanceOfType(value))
                return m;
        }
        return parameterless;
    }
}
