/*
 * Copies a scene-object tree, or hands a cloneable asset to its own CloneAsset. CloneTree first
 * has CreateShells build the objects and unfilled components and record each source with its copy
 * in a map; CopyFields then fills the components, with Remap redirecting references through that
 * map. The map must be complete before any field is copied, since a field can point anywhere in
 * the tree. The root's copy is held inactive until fields, parent and behaviour type info are in
 * place, and only then takes the source's active state.
 */
using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Deep copies of scene-object trees: objects, transforms and components, with every reference to an
/// object or component inside the copied tree pointing at its copy. A component's data is its public
/// fields and those marked [SerializeField] (not [NonSerialized]); arrays, lists and [Serializable]
/// records among them get copies of their own, other values are shared as they are. Everything else starts as the
/// component's constructor leaves it.
/// </summary>
internal static class Instantiation
{
    const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Each entry holds the fields declared by that one class, without inherited ones, so component
    /// types with a common base share the base's entry.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Clone<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!original.IsAlive()) throw new ArgumentException("The object to instantiate has been destroyed", nameof(original));
        switch (original)
        {
            case ObjectTemplate template:
                return (T)(EngineObject)CloneTree(template.root, parent, worldPositionStays);
            case SceneObject obj:
                return (T)(EngineObject)CloneTree(obj, parent, worldPositionStays);
            case Component component:
                {
                    SceneObject copy = CloneTree(component.sceneObject, parent, worldPositionStays);
                    // Cloning a component clones its whole object and children; the matching copy
                    // is then found by position, which relies on CreateShells keeping the
                    // component order.
                    int index = component.sceneObject.Components.IndexOf(component);
                    return (T)(EngineObject)copy.Components[index];
                }
            case ICloneableAsset asset:
                return (T)asset.CloneAsset();
            default:
                throw new ArgumentException($"{original.GetType().Name} cannot be instantiated", nameof(original));
        }
    }

    static SceneObject CloneTree(SceneObject source, Transform? parent, bool worldPositionStays)
    {
        var map = new Dictionary<EngineObject, EngineObject>();
        bool rootActive = source.activeSelf;
        SceneObject copy = CreateShells(source, map);
        // Only the root is held back; children keep the flags CreateShells gave them.
        copy.SetActiveSelfSilently(false);
        foreach (var (from, to) in map)
            if (from is Component c && to is Component d) CopyFields(c, d, map);
        // Without a parent this step is skipped, so worldPositionStays has no effect and the root
        // keeps the local values copied from the source.
        if (parent != null) copy.transform.SetParent(parent, worldPositionStays);
        RegisterComponents(copy);
        copy.SetActive(rootActive);
        return copy;
    }

    static SceneObject CreateShells(SceneObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new SceneObject(source.name) { tag = source.tag, layer = source.layer };
        copy.SetActiveSelfSilently(source.activeSelf);
        map[source] = copy;
        Transform sourceTransform = source.transform;
        // A transform of a derived type is added before the local values are copied and the map
        // entry is made, because both read copy.transform and must reach the final one.
        if (sourceTransform.GetType() != typeof(Transform)) copy.AddComponent(sourceTransform.GetType());
        copy.transform.CopyLocalValuesFrom(sourceTransform);
        map[sourceTransform] = copy.transform;
        // Starts at 1 because slot 0 is the transform, which is already handled above.
        for (int i = 1; i < source.Components.Count; i++)
        {
            Component c = source.Components[i];
            // Runs the parameterless constructor, so fields that CopyFields leaves out keep their
            // constructor values. The shell goes straight into the list, and its typeInfo is set
            // later by RegisterComponents.
            var shell = (Component)Activator.CreateInstance(c.GetType())!;
            copy.Components.Add(shell);
            shell.Attach(copy);
            map[c] = shell;
        }
        foreach (Transform child in sourceTransform.Children)
        {
            SceneObject childCopy = CreateShells(child.sceneObject, map);
            // False asks for the local values just copied to be kept, so the child sits relative
            // to its new parent as the source child does to its own.
            childCopy.transform.SetParent(copy.transform, false);
        }
        return copy;
    }

    static void RegisterComponents(SceneObject obj)
    {
        foreach (Component c in obj.Components)
            if (c is Behaviour b) b.typeInfo = BehaviourTypeInfo.For(b.GetType());
        foreach (Transform child in obj.transform.Children) RegisterComponents(child.sceneObject);
    }

    /// <summary>
    /// Transforms are skipped because CreateShells has already copied their values and rebuilt the
    /// hierarchy. The walk stops at Behaviour or Component, so state held by those bases is not
    /// copied; enabled is the exception and is carried over by hand.
    /// </summary>
    static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        if (from is Transform) return;
        for (Type? t = from.GetType(); t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            foreach (FieldInfo field in Fields(t))
                field.SetValue(to, Remap(field.GetValue(from), map));
        if (from is Behaviour fb && to is Behaviour tb) tb.enabled = fb.enabled;
    }

    static FieldInfo[] Fields(Type type)
    {
        if (!FieldCache.TryGetValue(type, out FieldInfo[]? fields))
        {
            // Reads one class level only; the caller climbs the base types, which is how private
            // [SerializeField] fields of a base class are reached.
            fields = Array.FindAll(type.GetFields(FieldFlags), static f =>
                !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), false) && (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false)));
            FieldCache[type] = fields;
        }
        return fields;
    }

    static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                // A reference to a child inside the tree becomes that child's copy; one to an
                // object outside it, such as a shared material, is not in the map and stays as it
                // is.
                return map.TryGetValue(obj, out EngineObject? mapped) ? mapped : obj;
            case Array array:
                {
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    // Elements go through Remap too, so nested arrays are copied in depth and
                    // object references among them follow the map.
                    for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
                    return copy;
                }
            // Matches List<T> itself only; a class derived from it, or another collection, falls
            // through to the default case.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (object? item in list) copy.Add(Remap(item, map));
                    return copy;
                }
            default:
                // Records in the data are copied, so instances never share their run-time state.
                return SerializableRecordCopy.IsRecord(value.GetType()) ? SerializableRecordCopy.Copy(value, v => Remap(v, map)) : value;
        }
    }
}
