using Corvatt;
using Engine;

namespace VornTimeline.Core.Plugins;

/// <summary>Settings for a new tween of any kind, with a small pool of released values.</summary>
public struct TweenSettingsData
{
    static readonly List<TweenSettingsData> Pool = new(2);

    public object? target;
    public string? stringOption;
    public TweenSettings<Vector4> vec4;
    public TweenSettings<Vector3> vec3;
    public TweenSettings<Vector2> vec2;
    public TweenSettings<float> float1;
    public TweenSettings<Color> color;
    public TweenSettings<Quaternion> quaternion;
    public TweenSettings<Rect> rect;

    /// <summary>The last released value, or an all-zero one when the pool is empty.</summary>
    public static TweenSettingsData Get()
    {
        if (Pool.Count == 0) return default;
        TweenSettingsData last = Pool[^1];
        Pool.RemoveAt(Pool.Count - 1);
        return last;
    }

    public static void Release(TweenSettingsData data) => Pool.Add(data);
}
