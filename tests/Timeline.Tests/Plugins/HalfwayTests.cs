/*
 * Drives one table row per plugin id through a real timeline and compares a property with the
 * row's expected value. The theory receives an id, finds its row and calls the row's target
 * factory, so every case works on fresh objects. It then plays eight frames, pauses, steps once
 * more and reads the property back as a container. A separate fact matches the table's ids against
 * the plugin registry, so registering a plugin requires a new row here and a new count.
 */
using Corvatt;
using Engine;
using Engine.UI;
using VornTimeline.Core.Plugins;
using VornTimelineRuntime;

namespace Timeline.Tests.Plugins;

/// <summary>
/// Every registered plugin driven by a real timeline: one item from a start to an end over 2 s, linear,
/// played by name and paused at 1 s; the target's property then holds the halfway value of the row.
/// </summary>
[Collection(TimelineCollection.Name)]
public class HalfwayTests : Fixture
{
    /// <summary>
    /// Used both as the owner's name and as the key for Play and Pause, so the two must stay the
    /// same.
    /// </summary>
    const string Name = "half";
    const float Duration = 2f;
    // An exact binary step: eight frames land on 1 s without rounding.
    const float Step = 0.125f;

    /// <summary>One row: the plugin, its target, the item's values and option text, how to read the property back, and its value at 1 s.</summary>
    sealed record Row(int id, Func<EngineObject> target, ValueContainer start, ValueContainer end, Func<EngineObject, ValueContainer> read, ValueContainer expected, string? option = null);

    /// <summary>
    /// Counts event firings on a component, because a row's target has to be an EngineObject that
    /// its read function can query after the run.
    /// </summary>
    sealed class Hits : Behaviour
    {
        public int count;
    }

    /// <summary>
    /// Builds a RectTransform under a canvas of its own. Passing false to SetParent keeps the local
    /// values as they are instead of recomputing them to preserve the world placement.
    /// </summary>
    static SceneObject Ui(string name)
    {
        var canvas = new SceneObject(name + " canvas", typeof(RectTransform), typeof(Canvas));
        var obj = new SceneObject(name, typeof(RectTransform));
        obj.transform.SetParent(canvas.transform, false);
        return obj;
    }

    static T On<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
    static T UiOn<T>() where T : Component, new() => Ui(typeof(T).Name).AddComponent<T>();
    /// <summary>
    /// The optional arrange step runs before the timeline is built. Rows for single-axis plugins
    /// use it to preset the other axis, such as y = 7 in row 101, and then expect that value to
    /// survive.
    /// </summary>
    static RectTransform Rt(Action<RectTransform>? arrange = null)
    {
        var rt = (RectTransform)Ui("rect").transform;
        arrange?.Invoke(rt);
        return rt;
    }

    // A child of a moved, turned parent, so that world and local values differ.
    static Transform Child(Vector3 local = default)
    {
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(100f, 0f, 0f);
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform, false);
        // Set after parenting and as a local value, so a local (0, 7, 0) stands at world (100, 7,
        // 0). Row 126 relies on this: writing world x = 5 must leave y at 7, while row 130 writes
        // local x instead.
        child.transform.localPosition = local;
        return child.transform;
    }

    /// <summary>
    /// With the parent turned 30 degrees about y, world and local angles differ by 30. Rows 133 and
    /// 134 both expect 45, one in world and one in local angles, so a plugin that wrote the wrong
    /// space would be off by 30.
    /// </summary>
    static Transform Turned()
    {
        Transform t = Child();
        t.parent!.rotation = Quaternion.Euler(0f, 30f, 0f);
        return t;
    }

    /// <summary>
    /// States the starting scale outright, because rows 136 to 138 expect the two axes they do not
    /// animate to read 1.
    /// </summary>
    static Transform Scaled()
    {
        Transform t = Child();
        t.localScale = Vector3.one;
        return t;
    }

    /// <summary>
    /// The overloads pack each property type into one container so that a single comparison serves
    /// every row. Components a type lacks become 0, which is why expected values of two or three
    /// components can leave the rest at their defaults.
    /// </summary>
    static ValueContainer Box(Vector2 v) => V(v.x, v.y);
    static ValueContainer Box(Vector3 v) => V(v.x, v.y, v.z);
    static ValueContainer Box(Vector4 v) => V(v.x, v.y, v.z, v.w);
    static ValueContainer Box(Color c) => V(c.r, c.g, c.b, c.a);
    static ValueContainer Box(Rect r) => V(r.x, r.y, r.width, r.height);
    /// <summary>
    /// Parses with the invariant culture so the result does not depend on the machine's settings.
    /// Text that is not a whole number throws and so fails the case.
    /// </summary>
    static ValueContainer Number(string text) => F(int.Parse(text, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// These three colours must stay above Rows: static initialisers run in textual order, and the
    /// table copies the values as it is built, so moving them below would fill its rows with zeros.
    /// </summary>
    static readonly ValueContainer Black = V(0f, 0f, 0f, 1f);
    static readonly ValueContainer White = V(1f, 1f, 1f, 1f);
    static readonly ValueContainer Grey = V(0.5f, 0.5f, 0.5f, 1f);

    static RectTransform R(EngineObject o) => (RectTransform)o;
    static Transform T(EngineObject o) => (Transform)o;
    /// <summary>
    /// Fetches the material at the moment of reading instead of remembering the one assigned at
    /// set-up. Playing a material plugin puts a copy on the renderer, and that copy carries the
    /// animated value.
    /// </summary>
    static Material SharedOf(EngineObject o) => ((Renderer)o).sharedMaterial!;
    static Material UiMaterialOf(EngineObject o) => ((Graphic)o).material;

    /// <summary>
    /// The renderer is given a material here because the material rows both animate and read back
    /// whatever sits in sharedMaterial.
    /// </summary>
    static MeshRenderer Painted() { var r = On<MeshRenderer>(); r.sharedMaterial = new Material(Shader.Find(Shader.UnlitName)) { name = "Paint" }; return r; }
    static SpriteRenderer Sprite() { var r = On<SpriteRenderer>(); r.sharedMaterial = new Material(Shader.Find(Shader.UnlitName)) { name = "Sprite Paint" }; return r; }

    /// <summary>
    /// Play-on-awake and looping are off so that row 190 reads the time set by the scrub, not one
    /// reached by the system's own playback or wrapped by a loop.
    /// </summary>
    static ParticleSystem Particles()
    {
        var p = On<ParticleSystem>();
        p.main.playOnAwake = false;
        p.main.loop = false;
        return p;
    }

    /// <summary>
    /// Four characters make the half come out even: at progress 0.5, row 257 expects 2 of them
    /// visible.
    /// </summary>
    static VertexTypewriter Typed()
    {
        var typewriter = UiOn<VertexTypewriter>();
        typewriter.GetComponent<Text>()!.text = "abcd";
        return typewriter;
    }

    static TextMeshText MeshText(string text) { var t = UiOn<TextMeshText>(); t.text = text; return t; }

    /// <summary>
    /// The inner timeline lasts 1 s while the outer item lasts 2 s. After 1 s the outer item is at
    /// half progress, so the inner x must be 5 of 10; running the inner one by elapsed seconds
    /// would already have brought it to 10.
    /// </summary>
    static VornTimelineRuntime.VornTimeline Nested()
    {
        var mover = new SceneObject("mover");
        var inner = new PrimeVisualOwner { name = "Inner", autoplay = false, loopType = LoopType.Restart };
        inner.sequences.Add(Item(130, mover.transform, TweenType.LocalPositionX, F(0f), F(10f), 0f, 1f));
        var timeline = new SceneObject("nested").AddComponent<VornTimelineRuntime.VornTimeline>();
        timeline.SeqOwnerlist.Add(inner);
        return timeline;
    }

    /// <summary>
    /// Goes through the inner owner's first item to reach the mover, because the row's target is
    /// the timeline component and the mover is not kept anywhere else.
    /// </summary>
    static ValueContainer Moved(EngineObject o) => F(((Transform)((VornTimelineRuntime.VornTimeline)o).SeqOwnerlist[0].sequences[0].tween!.unityTarget!).localPosition.x);

    /// <summary>
    /// Builds one of three row shapes according to the property type; any kind other than Float and
    /// Vector4 takes the colour shape. The shader property's name is used twice, in the read
    /// function and as the option text that ends up in StOp, so the plugin writes the same property
    /// that the test reads.
    /// </summary>
    static Row Material(int id, Func<EngineObject> target, Func<EngineObject, Material> material, PropertyType kind) => kind switch
    {
        PropertyType.Float => new Row(id, target, F(0f), F(2f), o => F(material(o).GetFloat("_Glow")), F(1f), "_Glow"),
        PropertyType.Vector4 => new Row(id, target, V(0f, 0f, 0f, 0f), V(2f, 4f, 6f, 8f), o => Box(material(o).GetVector("_Offset")), V(1f, 2f, 3f, 4f), "_Offset"),
        _ => new Row(id, target, Black, White, o => Box(material(o).GetColor("_Color")), Grey, "_Color"),
    };

    /// <summary>
    /// Targets are factories and reads are functions, so building the table creates no scene
    /// objects. Expected values are the plain midpoint unless the plugin converts it. Row 530 runs
    /// from 0 to 11 because its midpoint, 5.5, shows the cut to a whole 5. Row 510 has the midpoint
    /// (1, 2, 3, 4), which the mask stores as (1, 4, 2, 3). Single-axis rows repeat the preset of
    /// the untouched axes, as in row 102, where x stays 3.
    /// </summary>
    static readonly Row[] Rows =
    {
        new(100, () => Rt(), V(0f, 0f), V(10f, 20f), o => Box(R(o).anchoredPosition), V(5f, 10f)),
        new(101, () => Rt(r => r.anchoredPosition = new Vector2(0f, 7f)), F(0f), F(10f), o => Box(R(o).anchoredPosition), V(5f, 7f)),
        new(102, () => Rt(r => r.anchoredPosition = new Vector2(3f, 0f)), F(0f), F(10f), o => Box(R(o).anchoredPosition), V(3f, 5f)),
        new(103, () => Rt(r => r.anchoredPosition = new Vector2(1f, 2f)), F(0f), F(10f), o => Box(R(o).anchoredPosition3D), V(1f, 2f, 5f)),
        new(104, () => Rt(), V(0f, 0f, 0f), V(10f, 20f, 30f), o => Box(R(o).anchoredPosition3D), V(5f, 10f, 15f)),
        new(105, () => Rt(), V(0f, 0f), V(100f, 50f), o => Box(R(o).sizeDelta), V(50f, 25f)),
        new(106, () => Rt(r => r.sizeDelta = new Vector2(0f, 40f)), F(0f), F(100f), o => Box(R(o).sizeDelta), V(50f, 40f)),
        new(107, () => Rt(r => r.sizeDelta = new Vector2(30f, 0f)), F(0f), F(100f), o => Box(R(o).sizeDelta), V(30f, 50f)),
        new(108, () => Rt(), V(0f, 0f), V(1f, 0.8f), o => Box(R(o).anchorMax), V(0.5f, 0.4f)),
        new(109, () => Rt(), V(0f, 0f), V(0.8f, 1f), o => Box(R(o).anchorMin), V(0.4f, 0.5f)),
        new(110, () => Rt(), V(0f, 0f), V(1f, 0.6f), o => Box(R(o).pivot), V(0.5f, 0.3f)),
        new(111, () => Rt(r => r.pivot = new Vector2(0.5f, 0.5f)), F(0f), F(0.8f), o => Box(R(o).pivot), V(0.4f, 0.5f)),
        new(112, () => Rt(r => r.pivot = new Vector2(0.5f, 0.5f)), F(0f), F(0.8f), o => Box(R(o).pivot), V(0.5f, 0.4f)),
        new(113, () => Rt(), V(0f, 0f, 0f), V(0f, 90f, 0f), o => Box(R(o).localEulerAngles), V(0f, 45f, 0f)),
        new(114, () => Rt(), F(0f), F(60f), o => Box(R(o).localEulerAngles), V(30f, 0f, 0f)),
        new(115, () => Rt(), F(0f), F(60f), o => Box(R(o).localEulerAngles), V(0f, 30f, 0f)),
        new(116, () => Rt(), F(0f), F(60f), o => Box(R(o).localEulerAngles), V(0f, 0f, 30f)),
        new(117, () => Rt(), V(1f, 1f, 1f), V(3f, 5f, 7f), o => Box(R(o).localScale), V(2f, 3f, 4f)),
        new(118, () => Rt(), F(1f), F(3f), o => Box(R(o).localScale), V(2f, 1f, 1f)),
        new(119, () => Rt(), F(1f), F(3f), o => Box(R(o).localScale), V(1f, 2f, 1f)),
        new(120, () => Rt(), F(1f), F(3f), o => Box(R(o).localScale), V(1f, 1f, 2f)),

        new(125, () => Child(), V(0f, 0f, 0f), V(10f, 20f, 30f), o => Box(T(o).position), V(5f, 10f, 15f)),
        new(126, () => Child(new Vector3(0f, 7f, 0f)), F(0f), F(10f), o => Box(T(o).position), V(5f, 7f, 0f)),
        new(127, () => Child(), F(0f), F(10f), o => Box(T(o).position), V(100f, 5f, 0f)),
        new(128, () => Child(), F(0f), F(10f), o => Box(T(o).position), V(100f, 0f, 5f)),
        new(129, () => Child(), V(0f, 0f, 0f), V(10f, 20f, 30f), o => Box(T(o).localPosition), V(5f, 10f, 15f)),
        new(130, () => Child(new Vector3(0f, 7f, 0f)), F(0f), F(10f), o => Box(T(o).localPosition), V(5f, 7f, 0f)),
        new(131, () => Child(new Vector3(3f, 0f, 0f)), F(0f), F(10f), o => Box(T(o).localPosition), V(3f, 5f, 0f)),
        new(132, () => Child(), F(0f), F(10f), o => Box(T(o).localPosition), V(0f, 0f, 5f)),
        new(133, () => Turned(), V(0f, 0f, 0f), V(0f, 90f, 0f), o => Box(T(o).eulerAngles), V(0f, 45f, 0f)),
        new(134, () => Turned(), V(0f, 0f, 0f), V(0f, 90f, 0f), o => Box(T(o).localEulerAngles), V(0f, 45f, 0f)),
        new(135, () => Scaled(), V(1f, 1f, 1f), V(3f, 5f, 7f), o => Box(T(o).localScale), V(2f, 3f, 4f)),
        new(136, () => Scaled(), F(1f), F(3f), o => Box(T(o).localScale), V(2f, 1f, 1f)),
        new(137, () => Scaled(), F(1f), F(3f), o => Box(T(o).localScale), V(1f, 2f, 1f)),
        new(138, () => Scaled(), F(1f), F(3f), o => Box(T(o).localScale), V(1f, 1f, 2f)),

        new(140, () => On<AudioSource>(), F(0f), F(1f), o => F(((AudioSource)o).volume), F(0.5f)),
        new(141, () => On<AudioSource>(), F(1f), F(2f), o => F(((AudioSource)o).pitch), F(1.5f)),
        new(142, () => On<AudioSource>(), F(0f), F(4f), o => F(((AudioSource)o).time), F(2f)),

        new(160, () => On<Camera>(), Black, V(1f, 0.5f, 0f, 1f), o => Box(((Camera)o).backgroundColor), V(0.5f, 0.25f, 0f, 1f)),
        new(161, () => On<Camera>(), F(20f), F(80f), o => F(((Camera)o).fieldOfView), F(50f)),
        new(162, () => On<Camera>(), V(0f, 0f, 1f, 1f), V(0.2f, 0.4f, 0.6f, 0.4f), o => Box(((Camera)o).rect), V(0.1f, 0.2f, 0.8f, 0.7f)),
        new(163, () => On<Camera>(), V(0f, 0f, 1000f, 500f), V(100f, 50f, 500f, 250f), o => Box(((Camera)o).pixelRect), V(50f, 25f, 750f, 375f)),
        new(164, () => On<Camera>(), F(100f), F(300f), o => F(((Camera)o).farClipPlane), F(200f)),
        new(165, () => On<Camera>(), F(0.25f), F(1.25f), o => F(((Camera)o).nearClipPlane), F(0.75f)),
        new(166, () => On<Camera>(), F(1f), F(9f), o => F(((Camera)o).orthographicSize), F(5f)),
        new(167, () => On<Camera>(), F(20f), F(60f), o => F(((Camera)o).focalLength), F(40f)),
        new(168, () => On<Camera>(), V(0f, 0f), V(0.4f, -0.2f), o => Box(((Camera)o).lensShift), V(0.2f, -0.1f)),

        new(170, () => On<Light>(), Black, V(1f, 1f, 0f, 1f), o => Box(((Light)o).color), V(0.5f, 0.5f, 0f, 1f)),
        new(171, () => On<Light>(), F(0f), F(4f), o => F(((Light)o).intensity), F(2f)),
        new(172, () => On<Light>(), F(0f), F(20f), o => F(((Light)o).range), F(10f)),
        new(173, () => On<Light>(), F(0f), F(0.8f), o => F(((Light)o).shadowStrength), F(0.4f)),

        Material(180, Painted, SharedOf, PropertyType.Float),
        Material(181, Painted, SharedOf, PropertyType.Vector4),
        Material(182, Painted, SharedOf, PropertyType.Color),

        // The scrub simulates to half the item's length and shows the system's object.
        new(190, Particles, default, default, o => V(((ParticleSystem)o).time, ((ParticleSystem)o).sceneObject.activeSelf ? 1f : 0f), V(1f, 1f)),
        new(191, Particles, F(1f), F(3f), o => F(((ParticleSystem)o).main.simulationSpeed), F(2f)),

        // Bodies move at the next physics step, which the paused frame after the halfway point runs.
        new(200, () => On<Rigidbody>(), V(0f, 0f, 0f), V(10f, 20f, 30f), o => Box(((Rigidbody)o).position), V(5f, 10f, 15f)),
        new(201, () => On<Rigidbody>(), V(0f, 0f, 0f), V(0f, 90f, 0f), o => Box(((Rigidbody)o).rotation.eulerAngles), V(0f, 45f, 0f)),

        new(210, Sprite, Black, V(1f, 0f, 1f, 1f), o => Box(((SpriteRenderer)o).color), V(0.5f, 0f, 0.5f, 1f)),
        new(211, Sprite, V(1f, 1f), V(3f, 5f), o => Box(((SpriteRenderer)o).size), V(2f, 3f)),
        Material(212, Sprite, SharedOf, PropertyType.Float),
        Material(213, Sprite, SharedOf, PropertyType.Vector4),
        Material(214, Sprite, SharedOf, PropertyType.Color),

        new(220, () => UiOn<CanvasGroup>(), F(0f), F(1f), o => F(((CanvasGroup)o).alpha), F(0.5f)),

        new(225, () => UiOn<Image>(), Black, White, o => Box(((Image)o).color), Grey),
        new(226, () => UiOn<Image>(), F(0f), F(1f), o => Box(((Image)o).color), V(1f, 1f, 1f, 0.5f)),
        new(227, () => UiOn<Image>(), F(0f), F(0.5f), o => F(((Image)o).fillAmount), F(0.25f)),
        Material(228, () => UiOn<Image>(), UiMaterialOf, PropertyType.Float),
        Material(229, () => UiOn<Image>(), UiMaterialOf, PropertyType.Vector4),
        Material(230, () => UiOn<Image>(), UiMaterialOf, PropertyType.Color),

        new(245, () => UiOn<Slider>(), F(0f), F(0.8f), o => F(((Slider)o).value), F(0.4f)),

        new(255, () => UiOn<Text>(), Black, White, o => Box(((Text)o).color), Grey),
        new(256, () => UiOn<Text>(), F(0f), F(10f), o => Number(((Text)o).text), F(5f)),
        new(257, Typed, F(0f), F(1f), o => F(((VertexTypewriter)o).MaxVisibleCharacters), F(2f)),

        new(270, () => MeshText("abcd"), Black, White, o => Box(((TextMeshText)o).color), Grey),
        new(271, () => MeshText("0"), F(0f), F(10f), o => Number(((TextMeshText)o).text), F(5f)),
        new(272, () => MeshText("abcd"), F(0f), F(1f), o => F(((TextMeshText)o).maxVisibleCharacters), F(2f)),

        // Between its ends the active-state plugin switches a hidden object on.
        new(500, () => { var o = new SceneObject("hidden"); o.SetActive(false); return o; }, default, default, o => F(((SceneObject)o).activeSelf ? 1f : 0f), F(1f)),

        // The item reads (left, right, top, bottom); the mask keeps (left, bottom, right, top).
        new(510, () => UiOn<RectMask2D>(), V(0f, 0f, 0f, 0f), V(2f, 4f, 6f, 8f), o => Box(((RectMask2D)o).padding), V(1f, 4f, 2f, 3f)),

        new(520, () => UiOn<RawImage>(), V(0f, 0f, 1f, 1f), V(0.5f, 0.5f, 0.5f, 0.5f), o => Box(((RawImage)o).uvRect), V(0.25f, 0.25f, 0.75f, 0.75f)),
        new(521, () => UiOn<RawImage>(), Black, White, o => Box(((RawImage)o).color), Grey),
        new(522, () => UiOn<RawImage>(), F(0f), F(1f), o => Box(((RawImage)o).color), V(1f, 1f, 1f, 0.5f)),
        Material(523, () => UiOn<RawImage>(), UiMaterialOf, PropertyType.Float),
        Material(524, () => UiOn<RawImage>(), UiMaterialOf, PropertyType.Vector4),
        Material(525, () => UiOn<RawImage>(), UiMaterialOf, PropertyType.Color),

        new(530, () => On<Canvas>(), F(0f), F(11f), o => F(((Canvas)o).sortingOrder), F(5f)),

        // Halfway through the parent, the nested timeline stands at half its progress.
        new(540, Nested, F(0f), F(1f), Moved, F(5f), "Inner"),

        // An event at 0.5 s has fired once by the halfway point.
        new(1000, () => new SceneObject("listener").AddComponent<Hits>(), default, default, o => F(((Hits)o).count), F(1f)),
    };

    /// <summary>
    /// Passes bare ids because Row is a private type and cannot be a parameter of the public test
    /// method; an id also gives each case a readable name.
    /// </summary>
    public static IEnumerable<object[]> Ids() => Rows.Select(r => new object[] { r.id });

    [Fact]
    public void TheTableCoversEveryRegisteredPlugin()
    {
        // The fixed count has to be raised by hand whenever a plugin is added, even if its row is
        // already in place.
        Assert.Equal(88, Rows.Length);
        // Both sides are sorted but not reduced to distinct values, so a duplicated id in the
        // table fails just as a missing or unregistered one does.
        Assert.Equal(DefaultCorvattPlugins.plugins.Keys.Order(), Rows.Select(r => r.id).Order());
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void APluginDrivenByARealTimelineHoldsItsHalfwayValue(int id)
    {
        // Row 163 works in pixels, and its starting rectangle of 1000 by 500 fills the screen only
        // at this size. The size is static state, so each case sets it for itself.
        Screen.SetSize(1000, 500);
        // Single throws if an id has no row or more than one.
        Row row = Rows.Single(r => r.id == id);
        EngineObject target = row.target();
        var owner = new PrimeVisualOwner { name = Name, autoplay = false, loopType = LoopType.Restart };
        // The event row takes a different path, since events live in the owner's event list and
        // not among its items. The item added on a separate object gives the owner 2 s to play, as
        // the event itself lasts only 0.01 s.
        if (id == 1000)
        {
            var hits = (Hits)target;
            PrimeEventData e = Event("hit", 0.5f);
            // The listener writes to the component that the row reads back. An expected count of
            // exactly 1 catches a second firing as well as a missing one.
            e.eventAction.AddListener(() => hits.count++);
            owner.events.Add(e);
            owner.sequences.Add(Item(130, new SceneObject("length").transform, TweenType.LocalPositionX, F(0f), F(1f), 0f, Duration));
        }
        else
        {
            // The tween type comes from the plugin registry, so the table does not have to repeat
            // it and cannot disagree with it.
            PrimeVisualSequence item = Item(id, target, DefaultCorvattPlugins.GetPluginRuntimeData(id)!.tweenType, row.start, row.end, 0f, Duration);
            // Stays null for rows without option text; the material rows and the nested timeline
            // row need it to name what they drive.
            item.tween!.StOp = row.option;
            owner.sequences.Add(item);
        }
        VornTimelineRuntime.VornTimeline timeline = TimelineOn(new SceneObject("timeline"), owner);
        timeline.Play(Name);
        // 1 s divided by 0.125 s gives eight frames, which puts a 2 s linear item at a factor of
        // 0.5.
        Run(Duration / 2f, Step);
        timeline.Pause(Name, true);
        // The pause has to come before this step. The extra frame lets physics carry out the moves
        // of rows 200 and 201, whereas an unpaused timeline would go on to 1.125 s and a factor of
        // 0.5625.
        host.Step(Step);

        ValueContainer actual = row.read(target);
        ValueContainer expected = row.expected;
        // The message prints both containers because a failed Assert.True alone would not show
        // which component was off.
        Assert.True(Close(actual, expected), $"plugin {id}: ({actual.x}, {actual.y}, {actual.z}, {actual.w}) where ({expected.x}, {expected.y}, {expected.z}, {expected.w}) was due");
        // A case also fails when its value is right but an error was logged on the way.
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The tolerance is absolute and applies to each component, so it is the same for a pixel width
    /// of 750 as for a fraction of 0.1. A NaN in any component fails, because comparisons with NaN
    /// are false.
    /// </summary>
    static bool Close(ValueContainer a, ValueContainer b) =>
        MathF.Abs(a.x - b.x) < 1e-3f && MathF.Abs(a.y - b.y) < 1e-3f && MathF.Abs(a.z - b.z) < 1e-3f && MathF.Abs(a.w - b.w) < 1e-3f;
}
