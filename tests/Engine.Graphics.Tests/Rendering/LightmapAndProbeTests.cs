/*
 * Checks how baked lighting data is stored: a renderer's lightmap slot and placement, the
 * lightmaps and probes that LightmapSettings holds statically, and the probe types themselves.
 * Several tests hand over an array, change it afterwards and read the value back, which fails if
 * the engine kept the caller's array. Because LightmapSettings outlives a single test, the
 * constructor creates a headless engine before each one.
 */
namespace Engine.GraphicsTests.Rendering;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the engine state is static.
/// </summary>
[Collection(EngineStateCollection.Name)]
public class LightmapAndProbeTests
{
    public LightmapAndProbeTests() => EngineHost.CreateHeadless();

    [Fact]
    public void ARendererKeepsItsLightmapPlacementAndACopyOfItTakesItAlong()
    {
        var obj = new SceneObject("baked");
        obj.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
        MeshRenderer baked = obj.AddComponent<MeshRenderer>();
        Assert.Equal(-1, baked.lightmapIndex);
        Assert.Equal(new Vector4(1f, 1f, 0f, 0f), baked.lightmapScaleOffset);
        // Both values move away from the defaults asserted above, so a copy that merely started
        // fresh would fail.
        baked.lightmapIndex = 1;
        baked.lightmapScaleOffset = new Vector4(0.5f, 0.25f, 0.125f, 0.75f);

        MeshRenderer copy = EngineObject.Instantiate(obj).GetComponent<MeshRenderer>()!;

        Assert.Equal((1, new Vector4(0.5f, 0.25f, 0.125f, 0.75f)), (copy.lightmapIndex, copy.lightmapScaleOffset));
    }

    [Fact]
    public void LightmapsAreKeptAsACopyAndForgottenWithTheEngine()
    {
        var colour = new Texture2D(2, 2) { name = "colour" };
        var mask = new Texture2D(2, 2) { name = "mask" };
        Assert.Empty(LightmapSettings.lightmaps);
        var given = new[] { new LightmapData { lightmapColor = colour, shadowMask = mask } };
        LightmapSettings.lightmaps = given;
        // Only the caller's slot changes; had the setter kept this array, the textures checked
        // below would be gone.
        given[0] = new LightmapData();

        LightmapData kept = Assert.Single(LightmapSettings.lightmaps);
        Assert.Same(colour, kept.lightmapColor);
        Assert.Same(mask, kept.shadowMask);
        EngineHost.ResetProcessState();
        Assert.Empty(LightmapSettings.lightmaps);
        Assert.Null(LightmapSettings.lightProbes);
    }

    [Fact]
    public void AProbeHoldsTwentySevenCoefficientsByChannelAndIndexAsAValue()
    {
        var sh = new SphericalHarmonicsL2();
        // Each cell gets its own number, such as 1 * 10 + 5 = 15 for [1, 5], so a mixed-up channel
        // or index shows.
        for (int c = 0; c < 3; c++)
            for (int k = 0; k < 9; k++) sh[c, k] = c * 10 + k;
        SphericalHarmonicsL2 copy = sh;
        copy[2, 8] = -1f;

        Assert.Equal(28f, sh[2, 8]);
        Assert.Equal(-1f, copy[2, 8]);
        Assert.Equal(15f, sh[1, 5]);
        Assert.Throws<IndexOutOfRangeException>(() => sh[3, 0]);
        Assert.Throws<IndexOutOfRangeException>(() => sh[0, 9]);
    }

    [Fact]
    public void BakedProbesPairPositionsWithCoefficients()
    {
        var a = new SphericalHarmonicsL2();
        a[0, 0] = 1f;
        var positions = new[] { new Vector3(1f, 2f, 3f), Vector3.zero };
        var probes = new LightProbes(positions, [a, new SphericalHarmonicsL2()]);
        // The first position must still read (1, 2, 3), since the constructor copies the
        // positions.
        positions[0] = Vector3.one;
        LightmapSettings.lightProbes = probes;

        Assert.Equal(2, LightmapSettings.lightProbes!.count);
        Assert.Equal(new Vector3(1f, 2f, 3f), LightmapSettings.lightProbes.positions[0]);
        Assert.Equal(1f, LightmapSettings.lightProbes.bakedProbes[0][0, 0]);
        // One position with no coefficients is rejected, as the two lists must have equal length.
        Assert.Throws<ArgumentException>(() => new LightProbes([Vector3.zero], []));
    }

    [Fact]
    public void AProbeGroupKeepsItsPositionsAsStored()
    {
        var obj = new SceneObject("group");
        // The offset of 10 must not show up in the probe positions, which are stored
        // untransformed.
        obj.transform.position = new Vector3(10f, 0f, 0f);
        LightProbeGroup group = obj.AddComponent<LightProbeGroup>();
        Assert.Empty(group.probePositions);
        var given = new[] { new Vector3(1f, 0f, 0f) };
        group.probePositions = given;
        given[0] = Vector3.zero;
        Vector3[] read = group.probePositions;
        // Writing to the returned array tests the getter, as the write to given tested the setter.
        read[0] = Vector3.one;
        Assert.Equal([new Vector3(1f, 0f, 0f)], group.probePositions);
    }
}
