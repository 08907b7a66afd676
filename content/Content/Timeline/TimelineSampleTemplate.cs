/*
 * Assembles a sample timeline object in code and registers its builder under Path. Build makes one
 * PrimeVisualOwner and passes it through BuildStage (camera, light, cube, particles) and
 * BuildCanvas (the flat graphics). Both create their targets and append matching entries, made by
 * Item, to the owner's sequences; BuildCanvas also adds the event. Only then is the filled owner
 * given to the VornTimeline on the root. Every entry ends by Length, and start values mostly
 * repeat how the targets are built, so the two must be changed together.
 */
using Corvatt;
using Engine;
using Engine.UI;
using VornTimelineRuntime;

namespace Client.Content.Timeline;

/// <summary>
/// The sample timeline template: on an overlay canvas a panel slides in, a badge turns from red to blue,
/// a bar fills, a number counts up, a line types itself out, a star appears, a nested timeline spins an
/// icon and an event raises a counter; behind them a lit cube turns, pulses in size and changes colour,
/// and a particle system is scrubbed. Its one timeline, <see cref="TimelineName"/>, lasts 3 s and is played by name.
/// </summary>
public static class TimelineSampleTemplate
{
    public const string Path = "Timeline/Sample";
    public const string TimelineName = "Intro";
    public const string NestedName = "Spin";
    public const string EventName = "Pulse";
    public const string Line = "The season starts tonight";
    /// <summary>
    /// Several tweens take this as their duration, and the pulse derives its cycle count from it,
    /// so a change here reaches all of them.
    /// </summary>
    public const float Length = 3f;

    /// <summary>
    /// The panel is 520 wide, so its right edge starts at -1000 + 260 = -740, which is out of sight
    /// on canvases up to 1480 units wide. At PanelTo that edge is at -40.
    /// </summary>
    public static readonly Vector2 PanelFrom = new(-1000f, -60f);
    public static readonly Vector2 PanelTo = new(-300f, -60f);
    public static readonly Vector2 PanelSize = new(520f, 420f);
    public const float PanelDuration = 2f;
    /// <summary>
    /// In the standard back easing this value overshoots by about a tenth: of the 700 units
    /// travelled some 70, so the panel swings to about x = -230 before settling at -300.
    /// </summary>
    public const float PanelOvershoot = 1.70158f;
    public static readonly Color BadgeFrom = new(0.9f, 0.1f, 0.1f, 1f);
    public static readonly Color BadgeTo = new(0.1f, 0.2f, 0.9f, 1f);
    public const float BadgeStart = 1f;
    public const float BadgeDuration = 1f;
    public static readonly Vector2 BadgePosition = new(200f, 220f);
    public static readonly Vector2 BarPosition = new(340f, 80f);
    public static readonly Vector2 BarSize = new(480f, 40f);
    public static readonly Color BarColor = new(0.2f, 0.85f, 0.3f, 1f);
    public const float CountTo = 100f;
    public const float CountDuration = 2f;
    public const float StarAt = 1.5f;
    public static readonly Vector2 StarPosition = new(480f, 220f);
    public const float EventAt = 2f;
    public static readonly Vector2 IconPosition = new(-560f, 290f);
    public const float CubeTurn = 360f;
    public const float CubeScale = 1.3f;
    /// <summary>
    /// Seconds for one way only, growing or shrinking; a full pulse takes twice this.
    /// </summary>
    public const float CubePulse = 0.5f;
    public static readonly Color CubeFrom = new(0.9f, 0.15f, 0.1f, 1f);
    public static readonly Color CubeTo = new(0.95f, 0.95f, 0.3f, 1f);
    // Low on the right, under the typed line and clear of the panel, short-lived and slow so they stay there.
    public static readonly Vector3 SparksPosition = new(2f, -1.7f, 0f);
    public static readonly Color SparksColor = new(1f, 0.2f, 0.9f, 1f);

    public static void Register() => ResourceRegistry.Register(Path, static () => Build());

    public static ObjectTemplate Build() => ObjectTemplate.Create("Timeline Sample", root =>
    {
        // With autoplay off nothing moves until the timeline is played by this name.
        var owner = new PrimeVisualOwner { name = TimelineName, autoplay = false, loops = 1, loopType = LoopType.Restart };
        BuildStage(root, owner);
        BuildCanvas(root, owner);
        root.AddComponent<VornTimelineRuntime.VornTimeline>().SeqOwnerlist.Add(owner);
    });

    static void BuildStage(SceneObject root, PrimeVisualOwner owner)
    {
        var cameraObject = Child(root, "Camera");
        // The camera isn't rotated, so it looks along +z, and the cube and sparks at z = 0 are 6
        // units in front of it.
        cameraObject.transform.localPosition = new Vector3(0f, 1f, -6f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.06f, 0.07f, 0.1f, 1f);

        var sun = Child(root, "Sun");
        sun.transform.localRotation = Quaternion.Euler(40f, 30f, 0f);
        sun.AddComponent<Light>().intensity = 1.1f;

        var cube = Child(root, "Cube");
        cube.transform.localPosition = new Vector3(-1.5f, 3.2f, 0f);
        cube.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube(0.7f);
        var renderer = cube.AddComponent<MeshRenderer>();
        // Painted with CubeFrom, the start value of the colour tween below, so the colour doesn't
        // jump when play begins.
        renderer.sharedMaterial = new Material(Shader.Find(Shader.LitName)) { name = "Cube Paint", color = CubeFrom };
        // A whole turn in 3 s, 120 degrees a second, so the cube ends facing as it began.
        owner.sequences.Add(Item(134, cube.transform, TweenType.CustomVector3, Vector3.zero.ToContainer(), new Vector3(0f, CubeTurn, 0f).ToContainer(), 0f, Length, Ease.Linear, 1));
        PrimeVisualSequence pulse = Item(135, cube.transform, TweenType.Scale, Vector3.one.ToContainer(), (Vector3.one * CubeScale).ToContainer(), 0f, CubePulse, Ease.InOutSine, 1);
        // 3 / 0.5 gives 6 cycles. Yoyo reverses every second one, so an even count brings the cube
        // back to scale 1. The cast drops any remainder: a CubePulse of 0.7 would give 4 cycles
        // and leave the last 0.2 s still.
        pulse.tween!.settings.cycles = (int)(Length / CubePulse);
        pulse.tween.settings.cycleMode = CycleMode.Yoyo;
        owner.sequences.Add(pulse);
        PrimeVisualSequence paint = Item(182, renderer, TweenType.MaterialColorProperty, CubeFrom.ToContainer(), CubeTo.ToContainer(), 0f, Length, Ease.Linear, 1);
        // The target is the renderer, so the tween also needs the name of the material property to
        // colour.
        paint.tween!.StOp = "_Color";
        owner.sequences.Add(paint);

        var sparks = Child(root, "Sparks");
        sparks.transform.localPosition = SparksPosition;
        var system = sparks.AddComponent<ParticleSystem>();
        // Emission runs as long as the timeline and doesn't loop. At 40 particles a second living
        // 1.2 s each, about 48 are alive at once.
        system.main.duration = Length;
        system.main.loop = false;
        system.main.startSpeed = 1f;
        system.main.startLifetime = 1.2f;
        system.main.startSize = 0.15f;
        system.main.startColor = SparksColor;
        system.emission.rateOverTime = 40f;
        sparks.AddComponent<ParticleSystemRenderer>().sharedMaterial = new Material(Shader.Find(Shader.ParticleName)) { name = "Sparks" };
        // Start and end values stay at their defaults; boolOp is the only operand this entry sets.
        PrimeVisualSequence scrub = Item(190, system, TweenType.CustomFloat, default, default, 0f, Length, Ease.Linear, 0);
        scrub.tween!.boolOp = true;
        owner.sequences.Add(scrub);
    }

    static void BuildCanvas(SceneObject root, PrimeVisualOwner owner)
    {
        var canvasObject = Child(root, "Canvas");
        canvasObject.AddComponent<RectTransform>();
        // There is no CanvasScaler here, so the positions and sizes below are in unscaled canvas
        // units.
        canvasObject.AddComponent<Canvas>();
        Transform canvas = canvasObject.transform;

        Image panel = Box(canvas, "Panel", PanelFrom, PanelSize, new Color(0.16f, 0.18f, 0.24f, 1f));
        PrimeVisualSequence slide = Item(100, panel.rectTransform, TweenType.UIAnchoredPosition, PanelFrom.ToContainer(), PanelTo.ToContainer(), 0f, PanelDuration, Ease.OutBack, 1);
        // Set on the sequence, not in the tween's settings; Item leaves it unset, so it has to
        // follow that call.
        slide.overshootOrAmplitude = PanelOvershoot;
        owner.sequences.Add(slide);

        Image badge = Box(canvas, "Badge", BadgePosition, new Vector2(120f, 120f), BadgeFrom);
        // The badge stays red for the first second and is blue from 2 s on; halfway, at 1.5 s, it
        // is (0.5, 0.15, 0.5).
        owner.sequences.Add(Item(225, badge, TweenType.UIColorGraphic, BadgeFrom.ToContainer(), BadgeTo.ToContainer(), BadgeStart, BadgeDuration, Ease.Linear, 1));

        Image bar = Box(canvas, "Bar", BarPosition, BarSize, BarColor);
        // Fill amount only affects an Image of type Filled, so the tween below depends on this.
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        owner.sequences.Add(Item(227, bar, TweenType.UIFillAmount, 0f.ToContainer(), 1f.ToContainer(), 0f, Length, Ease.Linear, 1));

        Text number = Label(canvas, "Number", new Vector2(200f, -20f), new Vector2(200f, 60f), "0", 40);
        // Reaches 50 after one second and 100 after two, a second before the timeline ends.
        owner.sequences.Add(Item(256, number, TweenType.CustomFloat, 0f.ToContainer(), CountTo.ToContainer(), 0f, CountDuration, Ease.Linear, 1));

        Text line = Label(canvas, "Line", new Vector2(340f, -120f), new Vector2(640f, 60f), Line, 32);
        var typewriter = line.sceneObject.AddComponent<VertexTypewriter>();
        // The Text holds the full line from the start; the tween drives the VertexTypewriter
        // beside it from 0 to 1.
        owner.sequences.Add(Item(257, typewriter, TweenType.CustomFloat, 0f.ToContainer(), 1f.ToContainer(), 0f, Length, Ease.Linear, 1));

        Image star = Box(canvas, "Star", StarPosition, new Vector2(80f, 80f), new Color(1f, 0.85f, 0.2f, 1f));
        // Starts inactive, so the star is unseen until the entry at 1.5 s, whose boolOp is true,
        // makes it appear.
        star.sceneObject.SetActive(false);
        PrimeVisualSequence appear = Item(500, star.sceneObject, TweenType.CustomFloat, default, default, StarAt, 0.1f, Ease.Linear, 0);
        appear.tween!.boolOp = true;
        owner.sequences.Add(appear);

        Image icon = Box(canvas, "Icon", IconPosition, new Vector2(70f, 70f), new Color(0.95f, 0.95f, 0.95f, 1f));
        // The icon carries a timeline of its own with autoplay off; the drive entry in the outer
        // timeline is what moves it.
        var nested = icon.sceneObject.AddComponent<VornTimelineRuntime.VornTimeline>();
        var spin = new PrimeVisualOwner { name = NestedName, autoplay = false, loopType = LoopType.Restart };
        spin.sequences.Add(Item(116, icon.rectTransform, TweenType.CustomFloat, 0f.ToContainer(), (-360f).ToContainer(), 0f, 1f, Ease.Linear, 0));
        nested.SeqOwnerlist.Add(spin);
        PrimeVisualSequence drive = Item(540, nested, TweenType.CustomFloat, 0f.ToContainer(), 1f.ToContainer(), 0f, Length, Ease.Linear, 0);
        // Selects the inner timeline by name, so it must equal the name given to spin.
        drive.tween!.StOp = NestedName;
        owner.sequences.Add(drive);

        Text counterText = Label(canvas, "Counter", new Vector2(480f, -20f), new Vector2(120f, 60f), "0", 40);
        var counter = counterText.sceneObject.AddComponent<TimelineEventCounter>();
        // Raise writes the number only while label is alive; without this the count would rise
        // unseen.
        counter.label = counterText;
        var pulse = new PrimeEventData
        {
            name = EventName,
            eventProgress = EventAt,
            reusableTween = new ReusableTween
            {
                startEndValue = new ValueContainerStartEnd { tweenType = TweenType.CustomFloat, endValue = 1f.ToContainer() },
                settings = new TweenSettings { duration = 0.01f, ease = Ease.Linear, cycles = 1 },
            },
        };
        // The listener is stored by method name; nameof keeps that in step when Raise is renamed.
        // Each call adds one, so the first turns the "0" into "1".
        pulse.eventAction.AddPersistentListener(counter, nameof(TimelineEventCounter.Raise));
        owner.events.Add(pulse);
    }

    /// <summary>
    /// Makes an active entry that runs one cycle; callers adjust cycles, overshoot or operands on
    /// the result. The identity comes only from plugId and the start in hundredths of a second: 225
    /// at 1 s gives the parts 0xE1 and 0x64. Entries with equal plugId whose starts fall in the
    /// same hundredth would share it, and starts must stay below 327.68 s to fit the short.
    /// </summary>
    static PrimeVisualSequence Item(int plugId, EngineObject target, TweenType tag, ValueContainer start, ValueContainer end, float at, float duration, Ease ease, int priority) =>
        new(StableGuid(plugId, at), at)
        {
            PlugId = plugId,
            isActive = true,
            SeqPriority = priority,
            tween = new ReusableTween
            {
                unityTarget = target,
                startEndValue = new ValueContainerStartEnd { tweenType = tag, startValue = start, endValue = end },
                settings = new TweenSettings { duration = duration, ease = ease, cycles = 1, cycleMode = CycleMode.Restart },
            },
        };

    // The same content builds the same identities.
    static string StableGuid(int plugId, float at) => new Guid(plugId, (short)(at * 100f), 0, new byte[8]).ToString();

    static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent.transform, false);
        return obj;
    }

    /// <summary>
    /// Creating the object with a RectTransform is what makes the cast below valid. Anchors and
    /// pivot are centred, so position is the offset from the parent's middle to the rect's middle.
    /// </summary>
    static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        obj.transform.SetParent(parent, false);
        var rt = (RectTransform)obj.transform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// No sprite is assigned, so the image is a plain rectangle in the given colour.
    /// </summary>
    static Image Box(Transform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        Image image = Rect(parent, name, position, size).sceneObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string text, int fontSize)
    {
        Text label = Rect(parent, name, position, size).sceneObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = Color.white;
        return label;
    }
}
