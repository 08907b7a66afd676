namespace Engine;

/// <summary>
/// Curves that drive component members over time, and events that call methods by name. The length is
/// the last key or event time unless set.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    readonly List<AnimationBinding> _bindings = new();
    readonly List<AnimationEvent> _events = new();
    float? _length;

    public AnimationClip() { }

    public AnimationClip(string name) => base.name = name;

    public float length
    {
        get
        {
            if (_length is float set) return set;
            float end = 0f;
            foreach (AnimationBinding b in _bindings)
                if (b.curve.length > 0) end = MathF.Max(end, b.curve[b.curve.length - 1].time);
            foreach (AnimationEvent e in _events) end = MathF.Max(end, e.time);
            return end;
        }
        set => _length = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    public float frameRate { get; set; } = 60f;

    public WrapMode wrapMode { get; set; } = WrapMode.Once;

    public bool legacy { get; set; } = true;

    public bool empty => _bindings.Count == 0 && _events.Count == 0;

    public IReadOnlyList<AnimationBinding> bindings => _bindings;

    /// <summary>The events in time order; setting replaces them.</summary>
    public AnimationEvent[] events
    {
        get => _events.ToArray();
        set
        {
            _events.Clear();
            if (value != null) foreach (AnimationEvent e in value) AddEvent(e);
        }
    }

    internal IReadOnlyList<AnimationEvent> EventList => _events;

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        int index = 0;
        while (index < _events.Count && _events[index].time <= animationEvent.time) index++;
        _events.Insert(index, animationEvent);
    }

    /// <summary>Drives a member of a component type at a path below the animated object; a null curve removes the binding.</summary>
    public void SetCurve(string relativePath, Type type, string propertyName, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        for (int i = 0; i < _bindings.Count; i++)
        {
            AnimationBinding b = _bindings[i];
            if (b.path != relativePath || b.type != type || b.propertyName != propertyName) continue;
            if (curve == null) _bindings.RemoveAt(i);
            else b.curve = curve;
            return;
        }
        if (curve != null) _bindings.Add(new AnimationBinding(relativePath, type, propertyName, curve));
    }

    public void ClearCurves() => _bindings.Clear();
}
