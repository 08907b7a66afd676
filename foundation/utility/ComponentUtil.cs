using System.Reflection;
using Engine;

namespace Client.Foundation;

/// <summary>Copies of components by their public state.</summary>
public static class ComponentUtil
{
    /// <summary>
    /// Adds to <paramref name="destination"/> a component of <paramref name="original"/>'s run-time type
    /// and copies its public instance fields (a failure ends the copy) and its public read-write
    /// properties except "name" (a failing one is logged as a warning and skipped). An absent original or
    /// destination copies nothing and answers none.
    /// </summary>
    public static T? CopyComponent<T>(T? original, SceneObject? destination) where T : Component
    {
        if (!original.IsAlive() || !destination.IsAlive()) return null;
        Type type = original!.GetType();
        Component copy = destination!.AddComponent(type);
        foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(copy, field.GetValue(original));
        foreach (PropertyInfo property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanRead || !property.CanWrite || property.Name == "name" || property.GetIndexParameters().Length > 0) continue;
            if (property.GetSetMethod() == null || property.GetGetMethod() == null) continue;
            try
            {
                property.SetValue(copy, property.GetValue(original));
            }
            catch (Exception e)
            {
                string message = (e as TargetInvocationException)?.InnerException?.Message ?? e.Message;
                Log.Warning("[ComponentUtil] Copy property '" + property.Name + "' failed on " + destination.name + ". Error: " + message);
            }
        }
        return (T)copy;
    }
}
