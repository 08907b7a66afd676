/*
 * Checks the controller that sweeps a light band over a child image named "Glim" by tweening the
 * _Offset value of its material. Screen builds an inactive screen, lets the test configure the
 * controller and then activates it, so enabling sees the finished settings. Tests start chains
 * with StartGlim or through enabling, advance frames with Step, and count sweeps with StartsSeen.
 * Most of them use a band running from 1 to -1, which StartsSeen relies on to recognise a start.
 */
using Client.Effects;
using Engine;
using Engine.UI;

namespace Stadium.Tests.UiEffects;

[Collection(UiEffectsCollection.Name)]
public sealed class GlimControllerTests : UiFixture
{
    static readonly int OffsetId = Shader.PropertyToID("_Offset");

    (GlimController controller, SceneObject screen) Screen(bool withGlimChild, Action<GlimController>? configure = null)
    {
        var screen = new SceneObject("Screen");
        // Stays inactive until configure has run. Flags such as isAutoPlayOnEnable are read on
        // enabling and would otherwise be set too late.
        screen.SetActive(false);
        screen.AddComponent<RectTransform>().SetParent(Canvas.transform, false);
        // The controller finds its image by the child's name, so leaving this child out gives the
        // case without a glim.
        if (withGlimChild) AddImage("Glim", new Vector2(80f, 20f), parent: screen);
        GlimController controller = screen.AddComponent<GlimController>();
        controller.glimMat = new Material(Shader.Register("Test/Glim", Array.Empty<ShaderProperty>())) { name = "template" };
        configure?.Invoke(controller);
        screen.SetActive(true);
        return (controller, screen);
    }

    [Fact]
    public void TheChildGetsAPrivateCopyOfTheTemplateSetToTheStartOfTheBand()
    {
        (GlimController controller, SceneObject screen) = Screen(true, c => c.startOffset = 0.25f);
        Step();
        Material copy = screen.transform.Find("Glim")!.GetComponent<Image>()!.material;
        Assert.NotSame(controller.glimMat, copy);
        Assert.Equal(0.25f, copy.GetFloat(OffsetId));
        Assert.Equal(new Vector2(0.3f, 0.3f), copy.GetTextureScale("_MaskTex"));
        Assert.Equal(new Vector2(0.6f, 0f), copy.GetTextureOffset("_MaskTex"));
        // The template must stay unwritten: it may serve several controllers, and an offset stored
        // in it would be shared by them.
        Assert.False(controller.glimMat!.values.Has(OffsetId));
    }

    [Fact]
    public void WithoutAChildNamedGlimItNeverSweepsAndNeverFails()
    {
        (GlimController controller, _) = Screen(false, c => c.isAutoPlay = true);
        // Tries both ways to start, automatic play first and then an explicit call. Neither may
        // throw or log an error without an image.
        Step(10);
        controller.StartGlim(3, 0f, 0.2f, 0.1f);
        Step(20);
        Assert.Null(controller.glimImage);
        Assert.DoesNotContain(Engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void ASweepTweensTheBandFromStartToEndInSpeedSeconds()
    {
        (GlimController controller, _) = Screen(true, c => { c.startOffset = 1f; c.endOffset = -1f; });
        Step();
        controller.StartGlim(1, 0f, 1f, 0.3f);
        Step();
        Material m = controller.glimImage!.material;
        Step(5);
        // Five frames of 0.1 s are half of the one-second sweep, so the band is midway between 1
        // and -1, at 0.
        Assert.Equal(0f, m.GetFloat(OffsetId), 3);
        Step(6);
        Assert.Equal(-1f, m.GetFloat(OffsetId));
    }

    /// <summary>Sweeps seen over <paramref name="seconds"/>: the band leaving its start (1) for its end (-1).</summary>
    int StartsSeen(GlimController controller, float seconds)
    {
        int starts = 0;
        // NaN equals nothing, so the first reading never counts as a start. A sweep already
        // running when the watch begins is therefore left out.
        float previous = float.NaN;
        for (float t = 0f; t < seconds; t += 0.1f)
        {
            Step();
            Material? m = controller.glimImage?.material;
            if (m == null) continue;
            float now = m.GetFloat(OffsetId);
            // Counts only the change from exactly 1 to something lower, so the band has to be seen
            // resting at its start before each sweep. The later frames of the same sweep do not
            // count again.
            if (previous == 1f && now < 1f) starts++;
            previous = now;
        }
        return starts;
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void ACountedChainSweepsThatManyTimes(int count, int sweeps)
    {
        (GlimController controller, _) = Screen(true, c => { c.startOffset = 1f; c.endOffset = -1f; });
        Step();
        controller.StartGlim(count, 0f, 0.35f, 0.3f);
        // A count of 0 still gives one sweep. Three sweeps of 0.35 s move for about 1 s, so the 5
        // s watched leave time for surplus sweeps to show up.
        Assert.Equal(sweeps, StartsSeen(controller, 5f));
    }

    [Fact]
    public void EveryEnablingStartsAFullCountedChainAndTheCountKeepsItsValue()
    {
        (GlimController controller, SceneObject screen) = Screen(true, c =>
        {
            c.startOffset = 1f;
            c.endOffset = -1f;
            c.isAutoPlayOnEnable = true;
            c.GlimCount = 2;
            c.Speed = 0.35f;
        });
        // Repeats the cycle because a controller that counted down in GlimCount itself would pass
        // the first round and sweep too little in the next.
        for (int round = 0; round < 3; round++)
        {
            Assert.Equal(2, StartsSeen(controller, 4f));
            Assert.Equal(2, controller.GlimCount);
            screen.SetActive(false);
            Step();
            screen.SetActive(true);
        }
    }

    [Fact]
    public void StartingAgainReplacesThePendingChain()
    {
        (GlimController controller, _) = Screen(true, c => { c.startOffset = 1f; c.endOffset = -1f; });
        Step();
        // Three starts in a row without a frame between them. If either earlier chain survived,
        // its sweeps would push the total above the 2 asked for last.
        controller.StartGlim(-1, 0.5f, 0.35f, 0.3f);
        controller.StartGlim(-1, 0.5f, 0.35f, 0.3f);
        controller.StartGlim(2, 0.5f, 0.35f, 0.3f);
        Assert.Equal(2, StartsSeen(controller, 6f));
    }

    [Fact]
    public void StoppingCancelsThePendingSweepsAndLetsTheRunningOneFinish()
    {
        (GlimController controller, _) = Screen(true, c => { c.startOffset = 1f; c.endOffset = -1f; });
        Step();
        controller.StartGlim(-1, 0f, 1f, 0.3f);
        // Three frames put the one-second sweep under way before the stop. Its own start is then
        // past and uncounted, yet the band must still arrive at -1.
        Step(3);
        controller.StopGlim();
        Assert.Equal(0, StartsSeen(controller, 5f));
        Assert.Equal(-1f, controller.glimImage!.material.GetFloat(OffsetId));
    }
}
