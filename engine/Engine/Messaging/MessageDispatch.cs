using System.Reflection;

namespace Engine;

/// <summary>
/// Calls component methods by name. The methods of each type and name are looked up once; a call
/// then goes through a cached invoker and allocates nothing.
/// </summary>
internal static class MessageDispatch
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    static readonly Dictionary<(Type, string), Receiver[]> Cache = new();

    /// <summary>A method that can take a message: its invoker, and its one parameter's type (none without one).</summary>
    sealed class Receiver(MethodInvoker invoker, Type? parameter)
    {
        public readonly MethodInvoker Invoker = invoker;
        public readonly Type? Parameter = parameter;
    }

    public static void Send(SceneObject target, string methodName, object? value)
    {
        if (!target.IsAlive()) return;
        // A receiver may add or remove components; the message goes to those there when it was sent.
        List<Component> components = Lifecycle.CopyComponents(target);
        try
        {
            foreach (Component c in components)
            {
                if (c.destroyed) continue;
                CallByName(c, methodName, value);
            }
        }
        finally
        {
            SnapshotPool<Component>.Return(components);
        }
    }

    /// <summary>Calls the named method on one component if it has a fitting one; answers whether it had.</summary>
    public static bool CallByName(Component component, string methodName, object? value)
    {
        Receiver? receiver = Pick(Receivers(component.GetType(), methodName), value);
        if (receiver == null) return false;
        try
        {
            if (receiver.Parameter == null) receiver.Invoker.Invoke(component);
            else receiver.Invoker.Invoke(component, value);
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

    static Receiver[] Receivers(Type type, string name)
    {
        if (Cache.TryGetValue((type, name), out Receiver[]? receivers)) return receivers;
        var found = new List<Receiver>();
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (MethodInfo m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ContainsGenericParameters) continue;
                ParameterInfo[] parameters = m.GetParameters();
                if (parameters.Length > 1) continue;
                found.Add(new Receiver(MethodInvoker.Create(m), parameters.Length == 0 ? null : parameters[0].ParameterType));
            }
        receivers = found.ToArray();
        Cache[(type, name)] = receivers;
        return receivers;
    }

    static Receiver? Pick(Receiver[] receivers, object? value)
    {
        Receiver? parameterless = null;
        foreach (Receiver r in receivers)
        {
            if (r.Parameter is not { } p) { parameterless ??= r; continue; }
            if (value == null ? !p.IsValueType || Nullable.GetUnderlyingType(p) != null : p.IsInstanceOfType(value))
                return r;
        }
        return parameterless;
    }
}
