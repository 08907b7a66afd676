/*
 * Checks how a crowd group's lighting reaches its materials: floor placements, lightmap, shadow
 * mask, and light vectors looked up by piece name. The constructor builds an inactive group of
 * clips, pieces and floors with distinct values; Start adds the controller, configures it,
 * activates the group and runs one frame. Tests then alter a floor or a material and step again,
 * to see when the controller applies its data anew. The last tests cover the packing of a light
 * probe into shader vectors and the choice of the probe published as a global.
 */
using Engine;
using TestSupport;
using Vorn.Audience.Runtime;

namespace Stadium.Tests.Crowd;

[Collection(CrowdCollection.Name)]
public sealed class CrowdLightingTests : IDisposable
{
    const string ClipTag = "Clip", PieceTag = "Piece", FloorTag = "Floor";
    const int Clips = 36;

    readonly HeadlessEngine _engine = new();
    readonly SceneObject _group;
    readonly SceneObject[] _clips = new SceneObject[Clips];
    readonly SceneObject[] _pieces = new SceneObject[2];
    /// <summary>
    /// Held in name order, FloorA at index 0, although FloorF is created first; the controller's
    /// sorting is checked against this order.
    /// </summary>
    readonly MeshRenderer[] _floors = new MeshRenderer[6];
    readonly Texture2D _lightmap = new(4, 4) { name = "lightmap" };
    readonly Texture2D _shadowMask = new(4, 4) { name = "mask" };
    readonly AudienceRenderSHDataAsset _asset = new();

    /// <summary>
    /// The numbers in clip names are padded to two digits so that name order equals number order;
    /// unpadded, Clip10 would sort before Clip2 and the floor blocks would mix.
    /// </summary>
    public CrowdLightingTests()
    {
        _group = new SceneObject("CrowdGroup");
        _group.SetActive(false);
        for (int i = 0; i < Clips; i++) _clips[i] = Piece("Clip" + i.ToString("00"), ClipTag);
        for (int i = 0; i < 2; i++) _pieces[i] = Piece("Piece" + i, PieceTag);
        for (int f = 0; f < 6; f++)
        {
            // Named so that name order and creation order differ.
            MeshRenderer floor = Piece("Floor" + (char)('F' - f), FloorTag).GetComponent<MeshRenderer>()!;
            _floors[5 - f] = floor;
        }
        for (int f = 0; f < 6; f++) _floors[f].lightmapScaleOffset = Placement(f);
        for (int i = 0; i < Clips; i++) _asset.AudienceRenderDataAsset!.Add(Record(_clips[i].name, i));
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Gives each floor its own offsets, so a material's value tells which floor it came from:
    /// floor 3 gives (0.5, 0.25, 0.3, 0.03).
    /// </summary>
    static Vector4 Placement(int floor) => new(0.5f, 0.25f, 0.1f * floor, 0.01f * floor);
    /// <summary>
    /// The value goes into the first vector's x; the constructor passes the clip's index, so a clip
    /// with another's record is noticed.
    /// </summary>
    static AudienceRenderItemData Record(string name, float value) => new() { AudienceName = name, probeData = [new Vector4(value, 0f, 0f, 0f), Vector4.one] };

    SceneObject Piece(string name, string tag)
    {
        var obj = new SceneObject(name) { tag = tag };
        obj.transform.SetParent(_group.transform, false);
        obj.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(1f);
        obj.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.UnlitName)) { name = name };
        return obj;
    }

    /// <summary>
    /// The group is still inactive when the controller is added, so tags, textures and the test's
    /// own settings are in place before it starts. Changes to the asset must also be made before
    /// this call to count in the first frame.
    /// </summary>
    AudienceGroupController Start(Action<AudienceGroupController>? configure = null)
    {
        AudienceGroupController c = _group.AddComponent<AudienceGroupController>();
        c.BillboradAudienceClipsTag = ClipTag;
        c.nonBillboradAudienceClipsTag = PieceTag;
        c.FloorRenderTag = FloorTag;
        c.AudienceSHData = _asset;
        c.Lightmap = _lightmap;
        c.ShadowMask = _shadowMask;
        c.IsNight = true;
        configure?.Invoke(c);
        _group.SetActive(true);
        _engine.Step(1f / 30f);
        return c;
    }

    static Material M(SceneObject piece) => piece.GetComponent<MeshRenderer>()!.sharedMaterial!;
    /// <summary>
    /// Asks whether the property was set at all, which reading it could not tell apart from a
    /// default value.
    /// </summary>
    static bool Has(Material m, string property) => m.values.Has(Shader.PropertyToID(property));

    /// <summary>
    /// Samples both ends of each floor's block of clips, in name order: 0 to 10 on floor 0, 11 to
    /// 16 on floor 1, 17 to 27 on floor 2 and 28 to 33 on floor 3.
    /// </summary>
    public static TheoryData<int, int> ClipRows() => new() { { 0, 0 }, { 10, 0 }, { 11, 1 }, { 16, 1 }, { 17, 2 }, { 27, 2 }, { 28, 3 }, { 33, 3 } };

    [Theory]
    [MemberData(nameof(ClipRows))]
    public void EachBillboardClipTakesTheShadowMaskPlacementOfItsFloorAndItsOwnLight(int clip, int floor)
    {
        Start();
        Material m = M(_clips[clip]);
        Assert.Equal(Placement(floor), m.GetVector("_audienceShadowMask_ST"));
        Assert.Same(_shadowMask, m.GetTexture("_audienceShadowMask"));
        Assert.Equal(new Vector4(clip, 0f, 0f, 0f), m.GetVectorArray("_sHData")![0]);
        Assert.Equal(1f, m.GetFloat("_isNight"));
        Assert.False(Has(m, "_GameSceneLightmap_ST"));
        Assert.True(m.IsKeywordEnabled(AudienceGroupController.TopLightmapKeyword));
    }

    /// <summary>
    /// The two pieces take the floors after the four used by billboard clips, so piece 0 gets floor
    /// 4 and piece 1 floor 5. Clips 34 and 35 lie past the last block and must stay untouched.
    /// </summary>
    [Fact]
    public void NonBillboardPiecesTakeTheLightmapPlacementAndClipsPast33Nothing()
    {
        AudienceGroupController c = Start();
        for (int i = 0; i < 2; i++)
        {
            Material m = M(_pieces[i]);
            Assert.Equal(Placement(4 + i), m.GetVector("_GameSceneLightmap_ST"));
            Assert.Same(_lightmap, m.GetTexture("_GameSceneLightmap"));
            Assert.Same(_shadowMask, m.GetTexture("_audienceShadowMask"));
            Assert.False(Has(m, "_sHData"));
            Assert.False(Has(m, "_audienceShadowMask_ST"));
        }
        foreach (int i in new[] { 34, 35 })
            foreach (string property in new[] { "_audienceShadowMask_ST", "_audienceShadowMask", "_sHData", "_isNight", "_GameSceneLightmap_ST" })
                Assert.False(Has(M(_clips[i]), property), $"clip {i} got {property}");
        // Fewer materials are watched than the 34 clips that have a floor; losing the light
        // vectors on a watched one triggers a new pass.
        Assert.Equal(11, c.matLists.Count);
        Assert.Equal(["FloorA", "FloorB", "FloorC", "FloorD", "FloorE", "FloorF"], c.floorRenders.Select(f => f.name));
    }

    [Fact]
    public void TheLookupTakesTheFirstOfTwoRecordsOfOneNameAndAPieceWithoutARecordGetsNoLightVectors()
    {
        // Inserted at index 5, ahead of the existing Clip20 record, so a search from the front
        // finds 99 and not 20. Names must match in case too, as the lookup of clip20 returns null.
        _asset.AudienceRenderDataAsset!.Insert(5, Record("Clip20", 99f));
        _asset.AudienceRenderDataAsset.RemoveAll(r => r.AudienceName == "Clip12");
        Assert.Equal(99f, _asset.GetAudienceSHDataByName("Clip20")![0].x);
        Assert.Null(_asset.GetAudienceSHDataByName("clip20"));
        Start();
        Assert.Equal(99f, M(_clips[20]).GetVectorArray("_sHData")![0].x);
        Assert.False(Has(M(_clips[12]), "_sHData"));
        // A missing record leaves out the light vectors alone; the floor's placement is still
        // applied.
        Assert.Equal(Placement(1), M(_clips[12]).GetVector("_audienceShadowMask_ST"));
    }

    /// <summary>
    /// Moving a floor's placement is not noticed by itself: after one step clip 20 still has the
    /// old value. Removing the vectors from clip 3, on floor 0, then makes the controller apply
    /// every group, so floor 2's new placement reaches clip 20 as well.
    /// </summary>
    [Fact]
    public void AfterAWatchedMaterialLosesItsLightVectorsTheNextFrameAppliesEveryGroupAgain()
    {
        Start();
        _floors[2].lightmapScaleOffset = new Vector4(9f, 9f, 9f, 9f);
        _engine.Step(1f / 30f);
        Assert.Equal(Placement(2), M(_clips[20]).GetVector("_audienceShadowMask_ST"));

        M(_clips[3]).values.Remove(Shader.PropertyToID("_sHData"));
        _engine.Step(1f / 30f);

        Assert.Equal(new Vector4(9f, 9f, 9f, 9f), M(_clips[20]).GetVector("_audienceShadowMask_ST"));
        Assert.Equal(new Vector4(3f, 0f, 0f, 0f), M(_clips[3]).GetVectorArray("_sHData")![0]);
    }

    /// <summary>
    /// With no records there are no light vectors to watch, and the empty list leads to a full pass
    /// each frame, so the moved floor shows up after a single step.
    /// </summary>
    [Fact]
    public void AGroupWatchingNothingAppliesEverythingAgainEachFrame()
    {
        _asset.AudienceRenderDataAsset!.Clear();
        AudienceGroupController c = Start();
        Assert.Empty(c.matLists);
        _floors[2].lightmapScaleOffset = new Vector4(9f, 9f, 9f, 9f);
        _engine.Step(1f / 30f);
        Assert.Equal(new Vector4(9f, 9f, 9f, 9f), M(_clips[20]).GetVector("_audienceShadowMask_ST"));
    }

    /// <summary>
    /// Each row gives the type, whether the keyword ends up on, and whether the data is applied
    /// again. Types 0 and 2 both switch it on, but type 2 leaves the materials' data alone.
    /// </summary>
    public static TheoryData<int, bool, bool> LightMapTypes() => new() { { 0, true, true }, { 1, false, false }, { 2, true, false } };

    [Theory]
    [MemberData(nameof(LightMapTypes))]
    public void SetLightMapSwitchesTheTopLightmapAndOnlyType0AppliesTheDataAgain(int type, bool enabled, bool reapplied)
    {
        AudienceGroupController c = Start();
        // The changed placement acts as a marker: clip 4 on floor 0 shows it only if SetLightMap
        // applied the data again.
        _floors[0].lightmapScaleOffset = new Vector4(7f, 7f, 7f, 7f);
        c.SetLightMap(type, 0.3f, 0.6f);
        foreach (SceneObject piece in _clips.Concat(_pieces))
            Assert.Equal(enabled, M(piece).IsKeywordEnabled(AudienceGroupController.TopLightmapKeyword));
        Assert.Equal(reapplied ? new Vector4(7f, 7f, 7f, 7f) : Placement(0), M(_clips[4]).GetVector("_audienceShadowMask_ST"));
    }

    /// <summary>
    /// With tags off, the floor comes from the list an audience is in, not from name order. Clip 2
    /// takes its own light and so also gets the shadow mask placement and is watched; clip 5 gets
    /// the shared lightmap data alone. Clip 7 sits under an entry with no floor, which is skipped.
    /// </summary>
    [Fact]
    public void TheExplicitListsGiveEveryPieceTheLightmapPlacementAndOwnLightOnlyToThoseThatTakeIt()
    {
        AudienceGroupController c = Start(g =>
        {
            g.UseTag = false;
            g.FloorTransfers =
            [
                new FloorTransfer { Floor = _floors[3], Audiences = [new AudienceMeshRenderProperty { UseSHLight = true, Audience = _clips[2].GetComponent<MeshRenderer>() }, new AudienceMeshRenderProperty { Audience = _clips[5].GetComponent<MeshRenderer>() }] },
                new FloorTransfer { Floor = null, Audiences = [new AudienceMeshRenderProperty { UseSHLight = true, Audience = _clips[7].GetComponent<MeshRenderer>() }] },
            ];
        });
        Material own = M(_clips[2]), plain = M(_clips[5]);
        Assert.Equal(Placement(3), own.GetVector("_audienceShadowMask_ST"));
        Assert.Equal(new Vector4(2f, 0f, 0f, 0f), own.GetVectorArray("_sHData")![0]);
        Assert.False(Has(plain, "_audienceShadowMask_ST"));
        Assert.False(Has(plain, "_sHData"));
        foreach (Material m in new[] { own, plain })
        {
            Assert.Equal(Placement(3), m.GetVector("_GameSceneLightmap_ST"));
            Assert.Same(_lightmap, m.GetTexture("_GameSceneLightmap"));
            Assert.Same(_shadowMask, m.GetTexture("_audienceShadowMask"));
            Assert.Equal(1f, m.GetFloat("_isNight"));
        }
        Assert.False(Has(M(_clips[7]), "_GameSceneLightmap_ST"));
        Assert.Equal([own], c.matLists);
    }

    // Each coefficient distinct: sh[c, k] = 100 c + k + 1.
    static SphericalHarmonicsL2 Distinct()
    {
        var sh = new SphericalHarmonicsL2();
        for (int c = 0; c < 3; c++)
            for (int k = 0; k < 9; k++) sh[c, k] = 100 * c + k + 1;
        return sh;
    }

    /// <summary>
    /// Worked from Distinct. For red, the first vector is coefficients 3, 1, 2 and then 0 minus 6:
    /// 4, 2, 3 and 1 - 7 = -6. The fourth vector is coefficients 4, 6, three times 5, and 7: 5, 7,
    /// 3 * 6 = 18, 8. The last one holds coefficient 8 of red, blue and green, then 1.
    /// </summary>
    static readonly Vector4[] DistinctPacked =
    [
        new(4f, 2f, 3f, -6f), new(104f, 102f, 103f, -6f), new(204f, 202f, 203f, -6f),
        new(5f, 7f, 18f, 8f), new(105f, 107f, 318f, 108f), new(205f, 207f, 618f, 208f),
        new(9f, 209f, 109f, 1f),
    ];

    [Fact]
    public void AProbeIsPackedIntoSevenVectorsWithCoefficient6BeforeThreeTimes5AndRedBlueGreenLast()
    {
        Assert.Equal(DistinctPacked, AudienceGroupLightProbeController.SphericalHarmonicsL2ToUnitySH(Distinct()));
    }

    /// <summary>
    /// The first mark matches probe 1 exactly and probe 3 within 1e-6; the later one wins, so
    /// positions are compared with a tolerance. The second mark matches no probe and falls back to
    /// probe 0.
    /// </summary>
    public static TheoryData<Vector3, int> ProbeChoices() => new()
    {
        { new Vector3(1f, 0f, 0f), 3 },
        { new Vector3(5f, 5f, 5f), 0 },
    };

    [Theory]
    [MemberData(nameof(ProbeChoices))]
    public void TheGlobalLightIsTheLastBakedProbeAtTheGroupsFirstPositionOrProbe0(Vector3 mark, int chosen)
    {
        var baked = new SphericalHarmonicsL2[4];
        // The probes not chosen differ from Distinct, so picking a wrong one fails the comparison.
        for (int i = 0; i < 4; i++) baked[i][0, 0] = i;
        baked[chosen] = Distinct();
        LightmapSettings.lightProbes = new LightProbes([Vector3.zero, new(1f, 0f, 0f), new(2f, 0f, 0f), new(1f, 0f, 1e-6f)], baked);
        var probeObject = new SceneObject("Probes");
        // Stored positions are read as they are, whatever the group object's place.
        probeObject.transform.position = new Vector3(100f, 0f, 0f);
        LightProbeGroup group = probeObject.AddComponent<LightProbeGroup>();
        // The second position matches probe 2, which would be chosen if more than the group's
        // first position counted.
        group.probePositions = [mark, new Vector3(2f, 0f, 0f)];
        AudienceGroupLightProbeController probe = probeObject.AddComponent<AudienceGroupLightProbeController>();
        probe.LightProbeGroup = group;

        Start(c => c.audienceGroupLightProbeController = probe);

        Assert.Equal(Distinct(), probe.SHData);
        Assert.Equal(Shader.PropertyToID("_sHData"), probe.shaderNameID);
        Assert.Equal(DistinctPacked, Shader.globalProperties.GetVectorArray(probe.shaderNameID)!);
    }
}
