using Corvatt;
using Engine;

namespace VornTimeline.Core.Plugins;

/// <summary>
/// The registry of property plugins by id: 88 plugins in 20 blocks, one per kind of target, built once
/// per process. Setters, getters and hooks are made once, hold no state and are shared by all tweens.
/// </summary>
public static partial class DefaultCorvattPlugins
{
    public static readonly Dictionary<int, CorvattPluginsRuntimeData> plugins = new();
    public static readonly List<int> PluginsNeedMaterialOp = new();
    public static readonly Dictionary<int, PropertyType> pluginsType = new();
    public static bool Init;

    static DefaultCorvattPlugins()
    {
        CachePlugin();
    }

    /// <summary>Builds the registry; later calls do nothing. The host calls it once after its first scene loads.</summary>
    public static void CachePlugin()
    {
        if (Init) return;
        plugins.Clear();
        BuildRectTransform(100);
        BuildTransform(125);
        BuildAudioSource(140);
        BuildCamera(160);
        BuildLight(170);
        BuildMeshRenderer(180);
        BuildParticleSystem(190);
        BuildRigidbody(200);
        BuildSpriteRenderer(210);
        BuildCanvasGroup(220);
        BuildImage(225);
        BuildSlider(245);
        BuildText(255);
        BuildTextMesh(270);
        BuildSceneObject(500);
        BuildRectMask(510);
        BuildRawImage(520);
        BuildCanvas(530);
        BuildTimeline(540);
        BuildEvent(1000);
        Init = true;
    }

    public static CorvattPluginsRuntimeData? GetPluginRuntimeData(int id) => plugins.TryGetValue(id, out CorvattPluginsRuntimeData? data) ? data : null;

    /// <summary>The registered kind of <paramref name="id"/>, or <see cref="PropertyType.Float"/>; the registry keeps the kinds in the records, so this answers Float throughout.</summary>
    public static PropertyType GetPropertyType(int id) => pluginsType.TryGetValue(id, out PropertyType type) ? type : PropertyType.Float;

    public static bool NeedMaterialOp(int id) => PluginsNeedMaterialOp.Contains(id);

    /// <summary>The targets are never in template editing here.</summary>
    public static bool IsPrefabMode(object? target) => false;

    /// <summary>
    /// A new tween on <paramref name="target"/> for plugin <paramref name="plugId"/>: from the property's
    /// present value to the kind's neutral end over <paramref name="timeMultiplier"/> × <paramref name="duration"/>
    /// seconds, ease InOutSine; the plugin's create hook may change it. Empty for an unregistered id.
    /// </summary>
    public static Tween CreateTweenNew(int plugId, float timeMultiplier, object target, float duration, string? stop)
    {
        CorvattPluginsRuntimeData? data = GetPluginRuntimeData(plugId);
        if (data == null || data.setter == null || data.getter == null) return default;
        var settings = new TweenSettings(timeMultiplier * duration, Ease.Default, null, 1, CycleMode.Restart, 0f, 0f, false, false);
        Action<ReusableTween> set = data.setter;
        Func<ReusableTween, ValueContainer> get = data.getter;
        Tween tween;
        switch (data.property)
        {
            case PropertyType.Vector2:
                var v2 = new TweenSettings<Vector2>(Vector2.zero, settings);
                tween = Tween.animate(target, ref v2, set, get, data.tweenType);
                break;
            case PropertyType.Vector3:
                var v3 = new TweenSettings<Vector3>(Vector3.zero, settings);
                tween = Tween.animate(target, ref v3, set, get, data.tweenType);
                break;
            case PropertyType.Vector4:
                var v4 = new TweenSettings<Vector4>(Vector4.zero, settings);
                tween = Tween.animate(target, ref v4, set, get, data.tweenType);
                break;
            case PropertyType.Quaternion:
                var q = new TweenSettings<Quaternion>(Quaternion.identity, settings);
                tween = Tween.animate(target, ref q, set, get, data.tweenType);
                break;
            case PropertyType.Color:
                var c = new TweenSettings<Color>(new Color(1f, 1f, 1f, 1f), settings);
                tween = Tween.animate(target, ref c, set, get, data.tweenType);
                break;
            case PropertyType.Rect:
                var r = new TweenSettings<Rect>(new Rect(0f, 0f, 0f, 0f), settings);
                tween = Tween.animate(target, ref r, set, get, data.tweenType);
                break;
            default:
                var f = new TweenSettings<float>(0f, settings);
                tween = Tween.animate(target, ref f, set, get, data.tweenType);
                break;
        }
        tween.tween!.settings.ease = Ease.InOutSine;
        tween.tween.StOp = stop;
        data.create?.Invoke(tween);
        return tween;
    }

    /// <summary>An Euler angle moved once by 360 towards 0 when its magnitude exceeds 180.</summary>
    public static float Normalization(float v) => v > 180f ? v - 360f : v < -180f ? v + 360f : v;

    public static Vector3 Normalization(Vector3 v) => new(Normalization(v.x), Normalization(v.y), Normalization(v.z));

    static void Add(int id, PropertyType property, TweenType tweenType, Action<ReusableTween> setter, Func<ReusableTween, ValueContainer> getter,
        Action<Tween>? init = null, Action<Tween>? create = null)
    {
        plugins[id] = new CorvattPluginsRuntimeData
        {
            create = create,
            Init = init,
            property = property,
            setter = setter,
            getter = getter,
            tweenType = tweenType,
        };
    }

    static ValueContainer Box(float v) => new(v, 0f, 0f, 0f);
    static ValueContainer Box(Vector2 v) => new(v.x, v.y, 0f, 0f);
    static ValueContainer Box(Vector3 v) => new(v.x, v.y, v.z, 0f);
    static ValueContainer Box(Vector4 v) => new(v.x, v.y, v.z, v.w);
    static ValueContainer Box(Color v) => new(v.r, v.g, v.b, v.a);
    static ValueContainer Box(Rect v) => new(v.x, v.y, v.width, v.height);

    /// <summary>Sets a tween's duration and the cycle length that follows from it.</summary>
    static void SetDuration(ReusableTween t, float duration)
    {
        t.settings.duration = duration;
        t.cycleDuration = t.settings.startDelay + duration + t.settings.endDelay;
    }
}
