using Engine;
using Platform;

namespace Quorrin.Core;

/// <summary>
/// Names game-code classes for its object and the values of their fields. The binder adds the
/// classes, assigns the values, enables the components and then removes this component.
/// </summary>
public partial class ClassBind : Behaviour
{
    /// <summary>The classes to bind; a new component has one empty slot.</summary>
    public _ClassBind?[] ScriptsToBind = new _ClassBind?[1];

    /// <summary>The base class a bound class must derive from: the engine's script component.</summary>
    public static Type MonoType => typeof(Behaviour);

    /// <summary>Adds a disabled component of the record's class to this object.</summary>
    public void AddClass(_ClassBind r)
    {
        Type? t = ValidType(r);
        if (t == null)
        {
            Log.Info(r.Class + " 不是脚本组件类，已跳过");
            return;
        }
        bool first = sceneObject.GetComponent(t) == null;
        var component = (Behaviour)sceneObject.AddComponent(t);
        component.enabled = false;
        r.AddedComponent = first ? component : null;
        r.Added = true;
    }

    /// <summary>Assigns the record's field values to the component of its class.</summary>
    public void SetVal(_ClassBind r)
    {
        Type? t = ValidType(r);
        if (t == null || !r.RequireBindFields) return;
        Component? inst = ComponentOf(r, t);
        r.BoundData = false;
        ClassSlots slots = SlotsOf(t);
        int position = 0;
        foreach (_ClassField f in r.Fields)
        {
            bool hasValue = TryProduce(r, t, slots, f, position++, out FieldSlot slot, out object? v, out bool typed);
            if (hasValue) Assign(r, slot, inst, f, v, typed);
        }
    }

    /// <summary>Enables the component when asked to, then removes this binding at the end of the frame.</summary>
    public void Active(_ClassBind r)
    {
        Type? t = ValidType(r);
        if (t == null) return;
        if (r.ActiveAfter && ComponentOf(r, t) is Behaviour component)
        {
            component.enabled = true;
            r.Activated = true;
        }
        Remove();
    }

    // The object's first component of the class: the one the add step made while it is alive, which no
    // component added later can precede.
    private Component? ComponentOf(_ClassBind r, Type t)
    {
        Component? added = r.AddedComponent;
        return added != null && !added.destroyed && ReferenceEquals(added.sceneObject, sceneObject) && added.GetType() == t ? added : sceneObject.GetComponent(t);
    }

    /// <summary>Destroys this component (at the end of the frame).</summary>
    public void Remove() => Destroy(this);

    // Each step asks for the class; a record keeps the valid class it found while the registry stays
    // the same, so only unknown or invalid names reach the registry (and its log) again.
    private static Type? ValidType(_ClassBind r)
    {
        int generation = ILBridge.Generation;
        Type? resolved = r.ResolvedClass(generation);
        if (resolved != null) return resolved;
        Type? t = ILBridge.GetType(r.Class);
        if (t == null || !MonoType.IsAssignableFrom(t)) return null;
        r.Resolve(t, generation);
        return t;
    }
}
