namespace Engine;

/// <summary>
/// A value over time through keys: cubic Hermite between neighbouring keys using the out slope of the
/// first and the in slope of the second (equal slopes along the line make it linear; an infinite
/// slope holds the first key's value up to the second). Outside the keys it holds the end values, or
/// repeats with <see cref="WrapMode.Loop"/> and <see cref="WrapMode.PingPong"/>.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> _keys = new();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>A smooth step from (t0, v0) to (t1, v1), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>A copy of the keys in time order; setting replaces them all.</summary>
    public Keyframe[] keys
    {
        get => _keys.ToArray();
        set
        {
            _keys.Clear();
            if (value != null) _keys.AddRange(value);
            _keys.Sort(static (a, b) => a.time.CompareTo(b.time));
        }
    }

    public int length => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    public WrapMode preWrapMode { get; set; } = WrapMode.Clamp;
    public WrapMode postWrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>Adds a key in time order; answers its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        int index = 0;
        while (index < _keys.Count && _keys[index].time < key.time) index++;
        if (index < _keys.Count && _keys[index].time == key.time) return -1;
        _keys.Insert(index, key);
        return index;
    }

    /// <summary>Adds a key whose slopes follow its neighbours.</summary>
    public int AddKey(float time, float value)
    {
        int index = AddKey(new Keyframe(time, value));
        if (index < 0) return -1;
        Keyframe key = _keys[index];
        bool hasBefore = index > 0, hasAfter = index < _keys.Count - 1;
        float slope = 0f;
        if (hasBefore && hasAfter) slope = Slope(_keys[index - 1], _keys[index + 1]);
        else if (hasBefore) slope = Slope(_keys[index - 1], key);
        else if (hasAfter) slope = Slope(key, _keys[index + 1]);
        key.inTangent = key.outTangent = slope;
        _keys[index] = key;
        return index;
    }

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>The curve's value at <paramref name="time"/>; 0 without keys.</summary>
    public float Evaluate(float time)
    {
        int count = _keys.Count;
        if (count == 0) return 0f;
        if (count == 1) return _keys[0].value;
        float start = _keys[0].time, end = _keys[count - 1].time;
        if (time < start) time = Wrap(time, start, end, preWrapMode);
        else if (time > end) time = Wrap(time, start, end, postWrapMode);
        if (time <= start) return _keys[0].value;
        if (time >= end) return _keys[count - 1].value;

        int i = 1;
        while (_keys[i].time < time) i++;
        Keyframe a = _keys[i - 1], b = _keys[i];
        float span = b.time - a.time;
        if (span <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float s = (time - a.time) / span;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.value + h10 * span * a.outTangent + h01 * b.value + h11 * span * b.inTangent;
    }

    static float Wrap(float time, float start, float end, WrapMode mode)
    {
        float span = end - start;
        if (span <= 0f) return start;
        switch (mode)
        {
            case WrapMode.Loop:
                return start + Mathf.Repeat(time - start, span);
            case WrapMode.PingPong:
                return start + Mathf.PingPong(time - start, span);
            default:
                return Math.Clamp(time, start, end);
        }
    }

    static float Slope(Keyframe a, Keyframe b) => b.time == a.time ? 0f : (b.value - a.value) / (b.time - a.time);
}
