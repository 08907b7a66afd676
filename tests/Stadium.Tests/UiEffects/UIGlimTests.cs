/*
 * Checks the glims and fades that the static UIEffect helpers put on images: the material chosen
 * for a style, mask tiling, number and timing of sweeps, removal, and fade values. A test usually
 * serves a material under the address it expects to be asked for, adds the effect, then steps
 * frames because the load is answered late. The controller shows a child copy in place of the
 * image, so tests look at the copy, the served material, and whether the original is enabled.
 * Times follow from the step length, 0.1 seconds unless a test passes another.
 */
using Client.Effects;
using Engine;
using Engine.UI;

namespace Stadium.Tests.UiEffects;

[Collection(UiEffectsCollection.Name)]
public sealed class UIGlimTests : UiFixture
{
    static readonly int OffsetId = Shader.PropertyToID("_Offset");
    static readonly int MaskTexId = Shader.PropertyToID("_MaskTex");
    static readonly int BorderId = Shader.PropertyToID("_ImageBorder");

    static Image? CopyOf(ImageGlimBase controller) => controller.glimImage;

    /// <summary>
    /// The style number ends the address, and only the expected address is served. Asking for 9
    /// must therefore look up UIGlimMat5, while -3 passes through unchanged to UIGlimMat-3.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    [InlineData(-3, -3)]
    public void TheSweepingStyleIsCappedAtFiveAndANegativeOneIsKept(int asked, int used)
    {
        Material served = Serve("Effects/UIEffect/GlimEffect/UIGlimMat" + used);
        Image image = AddImage("Panel", new Vector2(200f, 50f));
        UIEffect.AddGlimSimple(image, asked);
        Step();
        Assert.Same(served, CopyOf(image.sceneObject.GetComponent<UIGlimController>()!)!.material);
    }

    /// <summary>
    /// The cap is one lower than for the sweeping glim: 9 becomes 4, and -1 is again kept.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(9, 4)]
    [InlineData(-1, -1)]
    public void TheRotatingStyleIsCappedAtFour(int asked, int used)
    {
        Material served = Serve("Effects/UIEffect/RotateEffect/UIRotateGlimMat" + used);
        Image image = AddImage("Badge", new Vector2(60f, 60f));
        UIEffect.AddRotateGlim(image, asked, Color.red, 0f, 2.5f, RotateDir.CCW);
        Step();
        Assert.Same(served, CopyOf(image.sceneObject.GetComponent<UIRotateGlimController>()!)!.material);
        Assert.Equal(2.5f, served.GetFloat("_Speed"));
        // RotateDir.CCW reaches the material as 0, and the 2.5f argument arrives unchanged as
        // _Speed.
        Assert.Equal(0f, served.GetFloat("_Direction"));
        Assert.Equal(Color.red, served.GetColor("_Color"));
        Assert.False(image.enabled);
    }

    /// <summary>
    /// For the 200 by 50 image, the x tiling is 2 / scale in each row. The y tiling is 1 / scale
    /// for styles 3 and 4, but style 1 at scale 2 keeps 1. Where y drops to 0.5, the mask offset
    /// gains (1 - 0.5) / 2 = 0.25, which turns 0.2 into 0.45 and centres the sampled part.
    /// </summary>
    public static TheoryData<int, float, Vector2, Vector2, Vector2> Tilings => new()
    {
        // style, scale, offset asked, tiling, mask offset
        { 1, 1f, new Vector2(0.1f, 0.2f), new Vector2(2f, 1f), new Vector2(0.1f, 0.2f) },
        { 3, 1f, new Vector2(0.1f, 0.2f), new Vector2(2f, 1f), new Vector2(0.1f, 0.2f) },
        { 3, 2f, new Vector2(0.1f, 0.2f), new Vector2(1f, 0.5f), new Vector2(0.1f, 0.45f) },
        { 1, 2f, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0f) },
        { 4, 0.5f, new Vector2(0f, 0f), new Vector2(4f, 2f), new Vector2(0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Tilings))]
    public void TheMaskTilesByTheImagesShapeAndAThinBandSamplesTheMasksMiddle(int style, float scale, Vector2 offset, Vector2 tiling, Vector2 maskOffset)
    {
        Material served = Serve("Effects/UIEffect/GlimEffect/UIGlimMat" + style);
        Image image = AddImage("Panel", new Vector2(200f, 50f));
        UIEffect.AddGlim(image, style, Color.white, offset, -1, 5f, 0.6f, 0.3f, scale);
        Step();
        Assert.Equal(tiling, served.GetTextureScale(MaskTexId));
        Assert.Equal(maskOffset, served.GetTextureOffset(MaskTexId));
        Assert.Equal(-1f, served.GetFloat(OffsetId));
        // The sprite's rectangle is passed in texture pixels as x, y, width and height, not as
        // fractions of the 64 by 32 texture.
        Assert.Equal(new Vector4(8f, 4f, 40f, 20f), served.GetVector("_AtlasPosition"));
        Assert.Equal(new Vector4(200f, 50f, 0f, 0f), served.GetVector("_ImageSize"));
    }

    [Theory]
    [InlineData(Image.Type.Sliced, true)]
    [InlineData(Image.Type.Simple, false)]
    [InlineData(Image.Type.Tiled, false)]
    [InlineData(Image.Type.Filled, false)]
    public void OnlyASlicedImageTellsTheMaterialItsBorder(Image.Type type, bool hasBorder)
    {
        Material served = Serve("Effects/UIEffect/GlimEffect/UIGlimMat2");
        UIEffect.AddGlimSimple(AddImage("Panel", new Vector2(100f, 50f), type), 2);
        Step();
        // For other image types the property must be absent, not merely zero, so the test asks
        // whether it was written at all.
        Assert.Equal(hasBorder, served.values.Has(BorderId));
        if (hasBorder) Assert.Equal(new Vector4(2f, 3f, 4f, 5f), served.GetVector(BorderId));
    }

    /// <summary>Sweeps seen on the glim material in <paramref name="seconds"/>: each starts with the band at 1.</summary>
    int SweepsSeen(Material material, float seconds)
    {
        // Counts the frames in which the offset reads exactly 1. This works only while a sweep
        // shows that value for a single frame, so the step length is part of the measurement.
        int sweeps = 0;
        for (float t = 0f; t < seconds; t += 0.1f)
        {
            Step();
            if (material.GetFloat(OffsetId) == 1f) sweeps++;
        }
        return sweeps;
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(-1, 7)]
    public void ACountOfNGivesNSweepsMinusOneSweepsOnAndAnyOtherCountOne(int count, int sweeps)
    {
        // The endless count fits seven sweeps into the 6.5 second window. Counts of 3 and 1
        // therefore end because of the count, not because the window closes.
        Material served = Serve("Effects/UIEffect/GlimEffect/UIGlimMat2");
        UIEffect.AddGlim(AddImage("Panel", new Vector2(100f, 50f)), 2, Color.white, Vector2.zero, count, 0.45f, 0.6f, 0.3f, 1f);
        Assert.Equal(sweeps, SweepsSeen(served, 6.5f));
    }

    [Fact]
    public void TheSimpleGlimSweepsEveryPointNineSecondsAfterAFirstSweepBeforeItsMaterialArrived()
    {
        Material served = Serve("Effects/UIEffect/GlimEffect/UIGlimMat1");
        UIEffect.AddGlimSimple(AddImage("Panel", new Vector2(100f, 50f)), 1);
        var starts = new List<float>();
        // Steps of 0.01 seconds make the start times fine enough to compare. The 300 frames cover
        // 3 seconds, so the starts near 0.9, 1.8 and 2.7 fall inside and one at 3.6 would not.
        for (int frame = 1; frame <= 300; frame++)
        {
            Step(1, 0.01f);
            if (served.GetFloat(OffsetId) == 1f) starts.Add(frame * 0.01f);
        }
        // The first sweep, at once, ran on the image's own material: the glim material shows from the second.
        float[] expected = { 0.9f, 1.8f, 2.7f };
        // Comparing the count first catches extra sweeps and keeps the indexing below within the
        // list.
        Assert.Equal(expected.Length, starts.Count);
        // The tolerance runs only upwards: a start may come up to four frames late, but not early.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(starts[i], expected[i], expected[i] + 0.04f);
    }

    [Fact]
    public void TheOnceGlimSweepsOnceOnTheMaterialTheCopyHadWhenItStarted()
    {
        Material served = Serve("Effects/UIEffect/GlimEffect/UIGlimMat2");
        UIEffect.AddGlimOnce(AddImage("Panel", new Vector2(100f, 50f)), 2);
        // The single sweep starts before the load is answered, so it moves the copy's earlier
        // material. The served one never shows 1 and only holds the resting value of -1.
        Assert.Equal(0, SweepsSeen(served, 3f));
        Assert.Equal(-1f, served.GetFloat(OffsetId));
    }

    [Fact]
    public void TwoGlimsMakeTwoCopiesAndOneRemovalTakesOnlyTheFirst()
    {
        Serve("Effects/UIEffect/GlimEffect/UIGlimMat2");
        Image image = AddImage("Panel", new Vector2(100f, 50f));
        UIEffect.AddGlimSimple(image, 2);
        UIEffect.AddGlimSimple(image, 2);
        Step();
        // The array is fetched before the removal, so both controllers can still be asked whether
        // they are alive after one is destroyed.
        UIGlimController[] both = image.sceneObject.GetComponents<UIGlimController>();
        Assert.Equal(2, both.Length);
        Assert.Equal(2, image.transform.childCount);

        // The delay is 0.5 seconds. After three frames (0.3 s) the first controller must still
        // live, and after six (0.6 s) it must be gone along with its child copy.
        UIEffect.RemoveGlim(image, 0.5f);
        Step(3);
        Assert.True(both[0].IsAlive());
        Step(3);
        Assert.False(both[0].IsAlive());
        Assert.True(both[1].IsAlive());
        Assert.Equal(1, image.transform.childCount);
        Assert.Equal("glimEffectTemObj", image.transform.GetChild(0).name);
    }

    [Fact]
    public void StoppingShowsTheImageAgainThatTheCopyStoodInFor()
    {
        Serve("Effects/UIEffect/GlimEffect/UIGlimMat2");
        Image image = AddImage("Panel", new Vector2(100f, 50f));
        UIEffect.AddGlimSimple(image, 2);
        Step();
        Assert.False(image.enabled);
        UIEffect.RemoveGlim(image, 0f);
        // Even with a zero delay, the checks wait one frame for the removal to complete.
        Step();
        Assert.True(image.enabled);
        Assert.Null(image.sceneObject.GetComponent<UIGlimController>());
        Assert.Equal(0, image.transform.childCount);
    }

    [Fact]
    public void DestroyingTheControllerRemovesItsCopyAndShowsTheImageAgain()
    {
        Serve("Effects/UIEffect/RotateEffect/UIRotateGlimMat1");
        Image image = AddImage("Badge", new Vector2(60f, 60f));
        UIEffect.AddRotateGlimSimple(image, 1);
        Step();
        // Destroys the component directly instead of calling RemoveRotateGlim, so the clean-up has
        // to come from the controller's own end of life.
        EngineObject.Destroy(image.sceneObject.GetComponent<UIRotateGlimController>()!);
        Step();
        Assert.True(image.enabled);
        Assert.Equal(0, image.transform.childCount);
    }

    [Fact]
    public void AGlimLoadAnsweringNoneLeavesTheImageShownAndTheSweepsHarmless()
    {
        // No material is served for style 4, so the load has nothing to answer with. The copy is
        // still made but keeps the image's own material, and the original is not hidden.
        Image image = AddImage("Panel", new Vector2(100f, 50f));
        Material own = image.material;
        UIEffect.AddGlimSimple(image, 4);
        // Three seconds span several 0.9 second periods, so sweeps run repeatedly without a glim
        // material.
        Step(30);
        UIGlimController controller = image.sceneObject.GetComponent<UIGlimController>()!;
        Assert.True(image.enabled);
        Assert.Same(own, CopyOf(controller)!.material);
        // An exception in a frame callback would show up in the engine log and not in the test
        // itself, so the log is searched.
        Assert.DoesNotContain(Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Exception"));
    }

    [Fact]
    public void AnImageGoneBeforeItsMaterialArrivesEndsTheSetUpQuietly()
    {
        Material served = Serve("Effects/UIEffect/GlimEffect/UIGlimMat2");
        Image image = AddImage("Panel", new Vector2(100f, 50f));
        UIEffect.AddGlimSimple(image, 2);
        // The image has to vanish at once, while the load is still pending, hence
        // DestroyImmediate. The following frames let the answer arrive with no image left, and it
        // must write nothing.
        EngineObject.DestroyImmediate(image.sceneObject);
        Step(20);
        Assert.False(served.values.Has(OffsetId));
    }

    [Fact]
    public void RemovingFromAnImageWithoutAGlimDoesNothing()
    {
        Image image = AddImage("Panel", new Vector2(100f, 50f));
        UIEffect.RemoveGlim(image, 0f);
        UIEffect.RemoveRotateGlim(image, 0f);
        Step(3);
        Assert.True(image.enabled);
        Assert.Equal(0, image.transform.childCount);
    }

    [Fact]
    public void ARotatingGlimRemovedBeforeItsDelayNeverSetsUp()
    {
        Serve("Effects/UIEffect/RotateEffect/UIRotateGlimMat2");
        Image image = AddImage("Badge", new Vector2(60f, 60f));
        // Set-up is due after 1 second and removal after 0.2. The 20 frames cover 2 seconds, so a
        // set-up that outlived the removal would be visible.
        UIEffect.AddRotateGlim(image, 2, Color.white, 1f, 1f, RotateDir.CW);
        UIEffect.RemoveRotateGlim(image, 0.2f);
        Step(20);
        Assert.True(image.enabled);
        Assert.Equal(0, image.transform.childCount);
    }

    [Fact]
    public void FadesRunFromClearBackToTheColourOfNowAndOutToClear()
    {
        Image image = AddImage("Panel", new Vector2(10f, 10f));
        image.color = new Color(0.5f, 0.6f, 0.7f, 0.8f);
        // The colour at the time of the call is the target, and the image turns to clear white at
        // once. Two frames use up the 0.2 second delay, and eleven more cover the 1 second fade
        // with one to spare.
        UIEffect.FadeIn(image, 0.2f, 1f);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), image.color);
        Step(2);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), image.color);
        Step(11);
        Assert.Equal(new Color(0.5f, 0.6f, 0.7f, 0.8f), image.color);

        var group = image.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0.6f;
        UIEffect.FadeOut(group, 0f, 1f);
        // Half of the one second fade has passed, so 0.6 has fallen to 0.3.
        Step(5);
        Assert.Equal(0.3f, group.alpha, 3);
        // This fade begins while the group stands at 0.3, so it returns to 0.3 and not to the
        // earlier 0.6.
        UIEffect.FadeIn(group, 0f, 0.5f);
        Assert.Equal(0f, group.alpha);
        Step(6);
        Assert.Equal(0.3f, group.alpha, 3);
    }
}
