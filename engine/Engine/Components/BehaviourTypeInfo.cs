/*
 * Reflects once per behaviour type to learn which per-frame methods it overrides; Lifecycle reads
 * the cached flags on enabling to choose the stage lists to join.
 */
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame methods a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourTypeInfo
{
    static readonly Dictionary<Type, BehaviourTypeInfo> Cache = new();

    public readonly bool HasUpdate;
    public readonly bool HasLateUpdate;
    public readonly bool HasFixedUpdate;
    public readonly bool HasGui;

    BehaviourTypeInfo(Type type)
    {
        // The strings must match Behaviour's method names: a name not found gives false, and that
        // stage silently skips the type.
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasGui = Overrides(type, "OnGUI");
    }

    public static BehaviourTypeInfo For(Type type)
    {
        if (!Cache.TryGetValue(type, out BehaviourTypeInfo? info))
        {
            info = new BehaviourTypeInfo(type);
            Cache[type] = info;
        }
        return info;
    }

    static bool Overrides(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override, even one inherited from an intermediate class, is declared below Behaviour,
        // so the types differ; a method hidden with new is its own base definition and gives
        // false.
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
