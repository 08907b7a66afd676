using System.Reflection;

namespace Platform.Tweening;

/// <summary>
/// Finds a named property of a given value type on a target. The lookups run once per tween
/// property, when a tween is made; the delegates they give are bound to the target and run per
/// frame without reflection or boxing.
/// </summary>
public static class PropertyAccess
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The setter of the property, or none when there is no writable property of that name and type.</summary>
    public static Action<TValue>? FindSetter<TValue>(object target, string name)
    {
        MethodInfo? setter = Find<TValue>(target, name)?.GetSetMethod(true);
        return setter == null ? null : (Action<TValue>)Delegate.CreateDelegate(typeof(Action<TValue>), target, setter);
    }

    /// <summary>The getter of the property, or none when there is no readable property of that name and type.</summary>
    public static Func<TValue>? FindGetter<TValue>(object target, string name)
    {
        MethodInfo? getter = Find<TValue>(target, name)?.GetGetMethod(true);
        return getter == null ? null : (Func<TValue>)Delegate.CreateDelegate(typeof(Func<TValue>), target, getter);
    }

    static PropertyInfo? Find<TValue>(object target, string name)
    {
        ArgumentNullException.ThrowIfNull(target);
        PropertyInfo? property = target.GetType().GetProperty(name, Flags);
        return property != null && property.PropertyType == typeof(TValue) && property.GetIndexParameters().Length == 0
            ? property
            : null;
    }
}
