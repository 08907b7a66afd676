/*
 * Calls plugin getters and setters directly to pin down rules that a single halfway value cannot
 * show, such as rounding, angle folding, component order and behaviour at the ends. P finds a
 * plugin by id, At builds a record posed at a chosen factor, and Set writes one value through such
 * a record. The create-hook tests check which durations and eases replace the ones passed in.
 * Where behaviour depends on a playing or named timeline, the inherited builders supply one.
 */
using Corvatt;
using Engine;
using Engine.UI;
using VornTimeline.Core.Plugins;
using VornTimelineRuntime;

namespace Timeline.Tests.Plugins;

[Collection(TimelineCollection.Name)]
public class PluginTests : Fixture
{
    /// <summary>
    /// The lookup can return null, which the operator only hides from the compiler; an unregistered
    /// id therefore fails when the caller uses the result.
    /// </summary>
    static CorvattPluginsRuntimeData P(int id) => DefaultCorvattPlugins.GetPluginRuntimeData(id)!;

    /// <summary>
    /// Poses a record without a timeline or a Setup call, so diff has to be filled in here. With
    /// start 1, end 2 and a factor of 0.5 a setter yields 1 + 1 × 0.5 = 1.5. Durations and the
    /// tween type are left unset, and a test that needs them adds them itself.
    /// </summary>
    static ReusableTween At(object target, float eased, ValueContainer start = default, ValueContainer end = default, string? option = null, bool boolOp = false) => new()
    {
        target = target,
        easedInterpolationFactor = eased,
        startEndValue = new ValueContainerStartEnd { startValue = start, endValue = end },
        diff = end - start,
        StOp = option,
        boolOp = boolOp,
    };

    /// <summary>
    /// Starting from zero at a factor of 1, the interpolated result is the given value itself.
    /// </summary>
    static void Set(int id, object target, ValueContainer value, string? option = null) => P(id).setter!(At(target, 1f, default, value, option));

    static RectTransform Rect()
    {
        var canvas = new SceneObject("canvas", typeof(RectTransform), typeof(Canvas));
        var obj = new SceneObject("rect", typeof(RectTransform));
        obj.transform.SetParent(canvas.transform, false);
        return (RectTransform)obj.transform;
    }

    [Fact]
    public void OneComponentPluginsKeepTheOtherComponents()
    {
        RectTransform rt = Rect();
        rt.anchoredPosition = new Vector2(10f, 20f);
        Set(101, rt, F(5f));
        Assert.Equal(new Vector2(5f, 20f), rt.anchoredPosition);
        var t = new SceneObject("t").transform;
        t.localScale = new Vector3(1f, 2f, 3f);
        Set(138, t, F(9f));
        Assert.Equal(new Vector3(1f, 2f, 9f), t.localScale);
        // The three-component plugin replaces all axes, including the 9 that was just written to
        // z.
        P(135).setter!(At(t, 0.5f, V(1f, 1f, 1f), V(2f, 2f, 2f)));
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), t.localScale);
    }

    /// <summary>
    /// Each pair is the value written and the x angle expected from it: 120 becomes 120 - 180 = -60
    /// and -100 becomes -100 + 180 = 80, while 200 and the two bounds, 90 and -90, pass through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(120f, -60f)]
    [InlineData(-100f, 80f)]
    [InlineData(200f, 200f)]
    [InlineData(-90f, -90f)]
    [InlineData(90f, 90f)]
    public void TheEulerXPluginFoldsItsValue(float value, float setX)
    {
        RectTransform rt = Rect();
        rt.localRotation = Quaternion.Euler(0f, 30f, 10f);
        // Read before the setter runs, because the expected rotation combines the new x with the y
        // and z the object had at that moment.
        Vector3 present = rt.localEulerAngles;
        Set(114, rt, F(value));
        Quaternion expected = Quaternion.Euler(setX, present.y, present.z);
        // A quaternion and its negation describe the same rotation, so a dot product near either 1
        // or -1 counts as a match. The threshold allows about half a degree.
        Assert.True(Quaternion.Dot(expected, rt.localRotation) > 0.99999f || Quaternion.Dot(expected, rt.localRotation) < -0.99999f);
    }

    [Fact]
    public void RotationGettersNormaliseEulerAngles()
    {
        RectTransform rt = Rect();
        rt.localRotation = Quaternion.Euler(0f, 270f, 0f);
        ValueContainer v113 = P(113).getter!(At(rt, 0f));
        // 270 degrees is reported as 270 - 360 = -90.
        Assert.Equal(-90f, v113.y, 3);
        var t = new SceneObject("t").transform;
        t.localRotation = Quaternion.Euler(0f, 270f, 0f);
        ValueContainer v134 = P(134).getter!(At(t, 0f));
        Assert.Equal(v113.x, v134.x, 3);
        Assert.Equal(-90f, v134.y, 3);
    }

    [Fact]
    public void CountingNumbersWriteAndReadTheirText()
    {
        RectTransform rt = Rect();
        var text = rt.sceneObject.AddComponent<Text>();
        // The inputs are midpoints, where rounding rules differ: halves go to the even neighbour,
        // so 2.5 gives 2 and 3.5 gives 4. Rounding halves up would give 3 for the first.
        foreach ((float v, string s) in new[] { (2.5f, "2"), (3.5f, "4"), (-2.5f, "-2") })
        {
            Set(256, text, F(v));
            Assert.Equal(s, text.text);
        }
        text.text = "12";
        Assert.Equal(12f, P(256).getter!(At(text, 0f)).x);
        // Text that is no number reads as 0 instead of throwing.
        text.text = "abc";
        Assert.Equal(0f, P(256).getter!(At(text, 0f)).x);
    }

    /// <summary>
    /// The count is progress times four characters, with halves going to the even neighbour: 0.625
    /// gives 2.5 and shows 2, 0.875 gives 3.5 and shows 4, and 0.125 gives 0.5 and shows none.
    /// </summary>
    [Theory]
    [InlineData(0.625f, 2)]
    [InlineData(0.875f, 4)]
    [InlineData(0.125f, 0)]
    [InlineData(1f, 4)]
    public void TextMeshVisibleCharactersFollowProgress(float progress, int visible)
    {
        var text = Rect().sceneObject.AddComponent<TextMeshText>();
        text.text = "abcd";
        P(272).setter!(At(text, progress));
        Assert.Equal(visible, text.maxVisibleCharacters);
        // The getter returns the number of visible characters, not the progress that produced it.
        Assert.Equal(visible, P(272).getter!(At(text, 0f)).x);
    }

    /// <summary>
    /// The negative case tells cutting towards zero from rounding down, which would give -3.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    public void CanvasSortingOrderTruncates(float value, int order)
    {
        var canvas = new SceneObject("c", typeof(RectTransform)).AddComponent<Canvas>();
        Set(530, canvas, F(value));
        Assert.Equal(order, canvas.sortingOrder);
    }

    [Fact]
    public void MaskPaddingReadsLeftRightTopBottom()
    {
        var mask = Rect().sceneObject.AddComponent<RectMask2D>();
        // Four different numbers make any swapped pair visible. The getter has to undo the
        // reordering, so reading back returns the order that was written.
        Set(510, mask, V(1f, 2f, 3f, 4f));
        Assert.Equal(new Vector4(1f, 4f, 2f, 3f), mask.padding);
        ValueContainer back = P(510).getter!(At(mask, 0f));
        Assert.Equal(V(1f, 2f, 3f, 4f), back);
    }

    /// <summary>
    /// The object is off at 0 and on between the ends; at 1 the boolOp flag decides whether it
    /// stays on.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(0.5f, false, true)]
    [InlineData(1f, false, false)]
    [InlineData(1f, true, true)]
    public void ActiveStateFollowsProgress(float progress, bool boolOp, bool active)
    {
        var obj = new SceneObject("o");
        // Only the 0.5 case starts hidden, so the setter has to switch it on. The two cases that
        // must end hidden start shown, so they prove a change as well.
        obj.SetActive(progress != 0.5f);
        P(500).setter!(At(obj, progress, boolOp: boolOp));
        Assert.Equal(active, obj.activeSelf);
        Assert.Equal(active ? 1f : 0f, P(500).getter!(At(obj, 0f)).x);
    }

    [Fact]
    public void SimpleSettersReachTheirProperties()
    {
        var light = new SceneObject("l").AddComponent<Light>();
        Set(173, light, F(0.25f));
        Assert.Equal(0.25f, light.shadowStrength);
        var cam = new SceneObject("c").AddComponent<Camera>();
        Set(167, cam, F(35f));
        Set(168, cam, V(0.1f, 0.2f));
        Assert.Equal(35f, cam.focalLength);
        Assert.Equal(new Vector2(0.1f, 0.2f), cam.lensShift);
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer>();
        Set(211, sprite, V(2f, 3f));
        Assert.Equal(new Vector2(2f, 3f), sprite.size);
        var slider = Rect().sceneObject.AddComponent<Slider>();
        // Starts at a value the slider is never given, so reading 0.4 afterwards proves that the
        // setter raised the change event.
        float reported = -1f;
        slider.onValueChanged.AddListener(v => reported = v);
        Set(245, slider, F(0.4f));
        Assert.Equal(0.4f, reported);
        Image image = Rect().sceneObject.AddComponent<Image>();
        Set(226, image, F(0.3f));
        Set(227, image, F(0.6f));
        Assert.Equal(0.3f, image.color.a);
        Assert.Equal(0.6f, image.fillAmount);
    }

    [Fact]
    public void RigidBodyMovesWaitForTheNextFixedStep()
    {
        var body = new SceneObject("b").AddComponent<Rigidbody>();
        Set(200, body, V(1f, 2f, 3f));
        // The setter only requests the move; the position stays put until the physics step inside
        // the next frame applies it.
        Assert.Equal(Vector3.zero, body.position);
        host.Step(0.05f);
        Assert.Equal(new Vector3(1f, 2f, 3f), body.position);
    }

    [Fact]
    public void MaterialPluginsCopyTheMaterialOnceAcrossBuilds()
    {
        var obj = new SceneObject("cube", typeof(MeshFilter), typeof(MeshRenderer));
        var renderer = obj.GetComponent<MeshRenderer>()!;
        var shared = new Material(Shader.Find("Standard")) { name = "Paint" };
        renderer.sharedMaterial = shared;
        PrimeVisualOwner owner = Owner("paint", Item(182, renderer, TweenType.MaterialColorProperty, V(1f, 0f, 0f, 1f), V(0f, 0f, 1f, 1f), 0f, 1f));
        owner.sequences[0].tween!.StOp = "_Color";
        var timeline = TimelineOn(new SceneObject("t"), owner);
        timeline.Play("paint");
        // Play has already put a copy on the renderer, so the material is fetched again here
        // instead of reusing the local variable.
        Material copy = renderer.sharedMaterial!;
        Assert.NotSame(shared, copy);
        Assert.Contains("Clone", copy.name);
        timeline.Stop(false);
        timeline.Play("paint");
        // Stopping and replaying must find the existing copy; cloning again would leave one more
        // material behind on each play.
        Assert.Same(copy, renderer.sharedMaterial);
        Run(0.5f);
        // Halfway through 1 s, blue has gone from 0 to 0.5 on the copy, while the shared material
        // below keeps its white.
        Assert.Equal(0.5f, copy.GetColor("_Color").b, 3);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), shared.GetColor("_Color"));
        renderer.sharedMaterial!.SetFloat("_Glow", 3f);
        Assert.Equal(0f, P(180).getter!(At(renderer, 0f, option: "")).x);
        Assert.Equal(3f, P(180).getter!(At(renderer, 0f, option: "_Glow")).x);
    }

    [Fact]
    public void NestedTimelineCreateHookTakesTheTimelinesLength()
    {
        var mover = new SceneObject("m");
        var timeline = TimelineOn(new SceneObject("t"), Owner("spin", Item(130, mover.transform, TweenType.LocalPositionX, F(0f), F(1f), 0.5f, 2f)));
        Tween t = DefaultCorvattPlugins.CreateTweenNew(540, 1f, timeline, 9f, "spin");
        // The hook replaces the 9 s passed in with the named timeline's length, its item's 0.5 s
        // start plus 2 s duration. A linear run from 0 to 1 then maps progress evenly onto that
        // length.
        Assert.Equal(2.5f, t.tween!.settings.duration);
        Assert.Equal(Ease.Linear, t.tween.settings.ease);
        Assert.Equal(0f, t.tween.startValue.x);
        Assert.Equal(1f, t.tween.endValue.x);
        Tween none = DefaultCorvattPlugins.CreateTweenNew(540, 1f, timeline, 9f, "");
        Assert.Equal(9f, none.tween!.settings.duration);
        Assert.Equal(Ease.InOutSine, none.tween.settings.ease);
    }

    [Fact]
    public void NestedTimelineSetterPlaysAndMovesTheNamedTimeline()
    {
        var mover = new SceneObject("m");
        var timeline = TimelineOn(new SceneObject("t"), Owner("spin", Item(130, mover.transform, TweenType.LocalPositionX, F(0f), F(8f), 0f, 2f)));
        // Nothing is playing yet, so this first call has to start the named timeline, hold it
        // paused and move it: 0.25 of the way from 0 to 8 is 2.
        P(540).setter!(At(timeline, 0.25f, F(0f), F(1f), "spin"));
        Sequence nested = timeline.SeqOwnerlist[0].tween;
        Assert.True(nested.isAlive && nested.isPaused);
        Assert.Equal(2f, mover.transform.localPosition.x, 3);
        P(540).setter!(At(timeline, 0.75f, F(0f), F(1f), "spin"));
        // An unchanged root id shows that the second call moved the sequence already there and did
        // not start another.
        Assert.Equal(nested.root.id, timeline.SeqOwnerlist[0].tween.root.id);
        Assert.Equal(6f, mover.transform.localPosition.x, 3);
    }

    [Fact]
    public void ParticleCreateHookTakesTheSystemsDuration()
    {
        var system = new SceneObject("p").AddComponent<ParticleSystem>();
        system.main.duration = 3f;
        Tween t = DefaultCorvattPlugins.CreateTweenNew(190, 1f, system, 9f, null);
        // The system's own 3 s wins over the 9 s passed in.
        Assert.Equal(3f, t.tween!.settings.duration);
        Assert.Equal(Ease.Linear, t.tween.settings.ease);
        Assert.False(t.tween.startFromCurrentTemp);
    }

    [Fact]
    public void ParticleScrubSimulatesForwardWithoutRestartAndBackFromTheStart()
    {
        var system = new SceneObject("p").AddComponent<ParticleSystem>();
        system.main.duration = 5f;
        system.main.loop = false;
        ReusableTween r = At(system, 0f);
        // At leaves the durations unset, so both are given here; factors then turn into seconds of
        // a 5 s run, with 0.2 meaning 1 s.
        r.cycleDuration = 5f;
        r.settings.duration = 5f;
        Action<ReusableTween> scrub = P(190).setter!;

        // At a factor of 0 the scrub hides the object, and the next call has to show it again.
        scrub(r);
        Assert.False(system.sceneObject.activeSelf);
        r.easedInterpolationFactor = 0.2f;
        scrub(r);
        Assert.True(system.sceneObject.activeSelf);
        Assert.Equal(1f, system.time, 4);
        // Simulating zero seconds with restart off leaves the time at 1 s, so the particle count
        // taken next serves as the baseline for that moment.
        system.Simulate(0f, true, false, false);
        int before = system.particleCount;
        r.easedInterpolationFactor = 0.4f;
        scrub(r);
        Assert.Equal(2f, system.time, 4);
        Assert.True(system.particleCount > before);
        // The scrub also writes its position in seconds, 0.4 × 5, into the record's end value.
        Assert.Equal(2f, r.endValue.x);

        // Going back has to simulate again from the start, and the same moment must then give the
        // same particle count as before.
        r.easedInterpolationFactor = 0.2f;
        scrub(r);
        Assert.Equal(1f, system.time, 4);
        Assert.Equal(before, system.particleCount);

        r.easedInterpolationFactor = 1f;
        // With the flag set, reaching the end leaves the system playing.
        r.boolOp = true;
        scrub(r);
        Assert.Equal(5f, system.time, 4);
        Assert.True(system.isPlaying);
    }
}
