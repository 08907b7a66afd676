using Engine;

namespace Quorrin.Core;

/// <summary>One game-code class to add to an object, with the values of its fields.</summary>
[Serializable]
public class _ClassBind
{
    /// <summary>Full name of the game-code class.</summary>
    public string Class = "";
    /// <summary>Enable the added component after binding.</summary>
    public bool ActiveAfter = true;
    /// <summary>The record carries field values to assign.</summary>
    public bool RequireBindFields;
    public FieldList Fields = new();

    [NonSerialized] private bool _boundData;
    [NonSerialized] private bool _added;
    [NonSerialized] private bool _activated;
    [NonSerialized] private Component? _component;

    /// <summary>At least one field value was produced in the last value pass.</summary>
    public bool BoundData { get => _boundData; set => _boundData = value; }

    /// <summary>The component of <see cref="Class"/> has been added.</summary>
    public bool Added { get => _added; set => _added = value; }

    /// <summary>The component has been enabled.</summary>
    public bool Activated { get => _activated; set => _activated = value; }

    /// <summary>
    /// The component the add step made when it was the object's first of its class, so the later steps
    /// find it without a search; none otherwise (they then search as usual).
    /// </summary>
    internal Component? AddedComponent { get => _component; set => _component = value; }

    [NonSerialized] private Type? _resolved;
    [NonSerialized] private string? _resolvedName;
    [NonSerialized] private int _resolvedGeneration;

    /// <summary>The valid class found for <see cref="Class"/> in the registry of that generation, if it is the current one.</summary>
    internal Type? ResolvedClass(int generation)
        => _resolved != null && _resolvedGeneration == generation && ReferenceEquals(_resolvedName, Class) ? _resolved : null;

    internal void Resolve(Type type, int generation)
    {
        _resolved = type;
        _resolvedName = Class;
        _resolvedGeneration = generation;
    }
}
