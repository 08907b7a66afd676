/*
 * Plays the sample timeline built by TimelineSampleTemplate and compares the scene with values
 * worked out independently from the template's own constants. Play builds, instantiates and starts
 * a fresh copy; the tests then advance the inherited host in frames of 1/60 s and read components
 * through Part by their path. Renaming an object in the template therefore breaks these tests even
 * when its motion is unchanged.
 */
using Client.Content.Timeline;
using Corvatt;
using Engine;
using Engine.UI;
using VornTimelineRuntime;
using S = Client.Content.Timeline.TimelineSampleTemplate;

namespace Timeline.Tests.Sample;

[Collection(TimelineCollection.Name)]
public class SampleTimelineTests : Fixture
{
    const float Frame = 1f / 60f;

    static SceneObject Part(SceneObject root, string path) => root.transform.Find(path)!.sceneObject;

    static SceneObject Play()
    {
        SceneObject root = EngineObject.Instantiate(S.Build());
        root.GetComponent<VornTimelineRuntime.VornTimeline>()!.Play(S.TimelineName, true);
        return root;
    }

    /// <summary>
    /// Back-out easing: t = 0 gives u = -1 and the result 0, t = 1 gives exactly 1, and with a
    /// positive s the curve rises above 1 shortly before the end.
    /// </summary>
    static float OutBack(float t, float s)
    {
        float u = t - 1f;
        return u * u * ((s + 1f) * u + s) + 1f;
    }

    static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);

    /// <summary>
    /// 30 frames are 0.5 s and 150 frames are 2.5 s, an early and a late point of the timeline.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(150)]
    public void TracksStandWhereTheirFormulasPlaceThem(int frames)
    {
        SceneObject root = Play();
        host.StepFrames(frames, Frame);
        float time = frames * Frame;

        var panel = (RectTransform)Part(root, "Canvas/Panel").transform;
        // The time fraction is clamped, not the eased result, so the overshoot beyond PanelTo is
        // kept.
        float k = OutBack(Clamp01(time / S.PanelDuration), S.PanelOvershoot);
        Assert.Equal(S.PanelFrom.x + (S.PanelTo.x - S.PanelFrom.x) * k, panel.anchoredPosition.x, 1);

        Color badge = Part(root, "Canvas/Badge").GetComponent<Image>()!.color;
        // Before BadgeStart the fraction is negative and clamps to 0, which expects the start
        // colour; after the end it clamps to 1.
        float b = Clamp01((time - S.BadgeStart) / S.BadgeDuration);
        Assert.Equal(S.BadgeFrom.r + (S.BadgeTo.r - S.BadgeFrom.r) * b, badge.r, 3);
        Assert.Equal(S.BadgeFrom.b + (S.BadgeTo.b - S.BadgeFrom.b) * b, badge.b, 3);

        Assert.Equal(time / S.Length, Part(root, "Canvas/Bar").GetComponent<Image>()!.fillAmount, 3);

        // Rounding to even and the invariant culture have to match how the number track writes its
        // text, or exact halves and some locales would differ.
        string count = Math.Round(S.CountTo * Clamp01(time / S.CountDuration), MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(count, Part(root, "Canvas/Number").GetComponent<Text>()!.text);

        var typewriter = Part(root, "Canvas/Line").GetComponent<VertexTypewriter>()!;
        Assert.Equal((int)MathF.Round(S.Line.Length * (time / S.Length), MidpointRounding.ToEven), typewriter.MaxVisibleCharacters);

        Assert.Equal(time >= S.StarAt, Part(root, "Canvas/Star").activeSelf);
        Assert.Equal(time >= S.EventAt ? 1 : 0, Part(root, "Canvas/Counter").GetComponent<TimelineEventCounter>()!.count);
        Assert.Equal(time >= S.EventAt ? "1" : "0", Part(root, "Canvas/Counter").GetComponent<Text>()!.text);

        // Both angles are brought into 0 to 360 first, because a turn of -60 degrees may be read
        // back as 300.
        float spin = DefaultZ(-360f * (time / S.Length));
        Assert.Equal(spin, DefaultZ(Part(root, "Canvas/Icon").transform.localEulerAngles.z), 1);
        Assert.Equal(S.CubeTurn * time / S.Length, Part(root, "Sparks").transform.parent!.Find("Cube")!.localEulerAngles.y, 1);
    }

    /// <summary>
    /// The remainder keeps the sign of its left operand in C#, so 360 is added: -60 becomes 300.
    /// The last remainder turns a full 360 into 0.
    /// </summary>
    static float DefaultZ(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Fact]
    public void TwoInstancesPlayApart()
    {
        SceneObject first = Play();
        host.StepFrames(60, Frame);
        SceneObject second = Play();
        host.StepFrames(30, Frame);
        // The first copy has run 90 frames, 1.5 s, and the second 30 frames, 0.5 s. Fills of 0.5
        // and 0.5 / 3 both fit a length of 3 s.
        Assert.Equal(0.5f, Part(first, "Canvas/Bar").GetComponent<Image>()!.fillAmount, 3);
        Assert.Equal(0.5f / 3f, Part(second, "Canvas/Bar").GetComponent<Image>()!.fillAmount, 3);
        Assert.Equal(0, Part(second, "Canvas/Counter").GetComponent<TimelineEventCounter>()!.count);
        // Now the first copy stands at about 2.17 s and the second at about 1.17 s, so the event
        // has to lie between these times for the counts to differ.
        host.StepFrames(40, Frame);
        Assert.Equal(1, Part(first, "Canvas/Counter").GetComponent<TimelineEventCounter>()!.count);
        Assert.Equal(0, Part(second, "Canvas/Counter").GetComponent<TimelineEventCounter>()!.count);
        Material a = Part(first, "Cube").GetComponent<MeshRenderer>()!.sharedMaterial!;
        Material b = Part(second, "Cube").GetComponent<MeshRenderer>()!.sharedMaterial!;
        // With one material between them, a change made through one copy would show on the other.
        Assert.NotSame(a, b);
    }

    [Fact]
    public void TheSampleIsRegisteredByPath()
    {
        // Registration has to come before the load, which finds the template by its path.
        Client.Content.BuiltInContent.Register();
        Assert.NotNull(ResourceRegistry.Load<ObjectTemplate>(S.Path));
    }
}
