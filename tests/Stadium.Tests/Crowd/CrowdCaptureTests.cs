/*
 * Checks what the capture controller does to the crowd each frame: how it turns and hides targets,
 * which palettes it sends to materials, and which camera passes it renders itself. Each test
 * starts the controller through CrowdFixture, changes the scene or the controller's fields, steps
 * the engine and then reads transforms, materials or recorded passes. Options that must hold from
 * the start go through the configure callback, which runs before the capture object is activated.
 * Random frame offsets are predicted by a second generator with the fixture's seed.
 */
using Engine;
using Vorn.Audience.Runtime;

namespace Stadium.Tests.Crowd;

[Collection(CrowdCollection.Name)]
public sealed class CrowdCaptureTests : IDisposable
{
    readonly CrowdFixture _crowd = new();

    public void Dispose() => _crowd.Dispose();

    static void Near(Quaternion expected, Quaternion actual) => Assert.True(Quaternion.Angle(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    static void Near(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++) Assert.Equal(expected[r, c], actual[r, c], 4);
    }

    /// <summary>
    /// The expected turn is rebuilt here from the scene: the inverse of the camera's rotation, then
    /// the inverse of the clip's own rotation object. Those objects are yawed by 0, 30 and 60
    /// degrees, so a target using another clip's facing would fail.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachTargetIsTurnedByTheInverseCameraRotationTimesItsClipsFixedInverseFacing(bool useCameraRotation)
    {
        _crowd.Start(c => { c.UseCameraRotation = useCameraRotation; c.ShowAllModel = true; });
        _crowd.player.transform.SetPositionAndRotation(new Vector3(-3f, 2f, -12f), Quaternion.Euler(10f, 25f, 0f));
        _crowd.Step();

        Camera player = _crowd.player;
        Quaternion toCamera = Quaternion.Inverse(player.transform.rotation);
        for (int i = 0; i < 3; i++)
        {
            Quaternion facing = Quaternion.Inverse(_crowd.rotations[i].transform.rotation);
            Quaternion q = toCamera;
            if (!useCameraRotation)
            {
                Transform eye = player.transform;
                // Without the camera's rotation alone, the turn also depends on where the clip
                // lies: the point of its bounds closest to a spot 20 units ahead of the eye gives
                // the direction that is swung onto the view axis.
                Vector3 nearest = _crowd.clips[i].GetComponent<MeshRenderer>()!.bounds.ClosestPoint(eye.position + eye.forward * 20f);
                q *= Quaternion.FromToRotation(nearest - eye.position, eye.forward);
            }
            Transform turned = _crowd.targets[i].transform.GetChild(1);
            Near(q * facing, turned.rotation);
            Near(Matrix4x4.TRS(Vector3.zero, q * facing, Vector3.one), _crowd.CrowdMaterial(i).GetMatrix("_rotation"));
            // The normals' matrix carries just the clip's fixed facing, so it does not change with
            // the camera.
            Near(Matrix4x4.TRS(Vector3.zero, facing, Vector3.one), _crowd.CrowdMaterial(i).GetMatrix("_normalRotation"));
            if (useCameraRotation) continue;
            // Clip 0 lies well off the camera's axis: it is turned further than by the camera alone.
            if (i == 0) Assert.True(Quaternion.Angle(toCamera * facing, turned.rotation) > 1f, $"clip {i} is turned only by the camera");
        }
    }

    /// <summary>
    /// Takes ten values from the generator, as the controller does each time a target comes back
    /// into view.
    /// </summary>
    static float[] Offsets(Random random)
    {
        var values = new float[10];
        for (int k = 0; k < 10; k++) values[k] = (float)random.NextDouble();
        return values;
    }

    [Fact]
    public void AHiddenTargetGoesAtOnceAndComesBackWithTenNewOffsets()
    {
        _crowd.Start();
        // The seed must equal the one CrowdFixture gives the controller. The two sequences then
        // stay in step only if the controller draws exactly ten values per return; one extra draw
        // would shift the second set.
        var expected = new Random(5);
        _crowd.LookOnlyAt(0);
        // The first step hides even target 0, which the camera faces; it returns on the second
        // step, so a change of view needs two steps before its result is checked.
        _crowd.Step();
        Assert.All(_crowd.targets, t => Assert.False(t.activeSelf));

        _crowd.Step();
        Assert.True(_crowd.targets[0].activeSelf);
        Assert.False(_crowd.targets[1].activeSelf);
        float[] first = Offsets(expected);
        Assert.Equal(first, _crowd.ChildMaterial(0, 0).GetFloatArray("_FrameIndexs")!);
        // Child 2 shares child 0's offsets, while child 1 is skipped because it has no renderer.
        Assert.Equal(first, _crowd.ChildMaterial(0, 2).GetFloatArray("_FrameIndexs")!);

        // Staying in view draws nothing new, and hiding below leaves the old offsets on the
        // material until the target returns.
        _crowd.Step();
        Assert.Equal(first, _crowd.ChildMaterial(0, 0).GetFloatArray("_FrameIndexs")!);

        _crowd.LookAway();
        _crowd.Step();
        _crowd.Step();
        Assert.False(_crowd.targets[0].activeSelf);
        Assert.Equal(first, _crowd.ChildMaterial(0, 0).GetFloatArray("_FrameIndexs")!);

        _crowd.LookOnlyAt(0);
        _crowd.Step();
        _crowd.Step();
        float[] again = Offsets(expected);
        Assert.True(_crowd.targets[0].activeSelf);
        Assert.Equal(again, _crowd.ChildMaterial(0, 0).GetFloatArray("_FrameIndexs")!);
        Assert.NotEqual(first, again);
        // The upper bound is inclusive because casting a double just below 1 to float can round up
        // to 1.
        Assert.All(again, v => Assert.InRange(v, 0f, 1f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScenePalettesAreReplacedByTheBuiltInOnesOnlyWhileDefaultsAreOn(bool usingDefaults)
    {
        // Created before Start, since the controller starts at once and looks its pieces up by
        // tag.
        SceneObject piece = CrowdFixture.Quad("Piece0", CrowdFixture.PieceTag, new Vector3(0f, -5f, 0f));
        AudienceCamController controller = _crowd.Start(c =>
        {
            c.UsingDefualtColor = usingDefaults;
            c.MainTeamColor = new Color(0.5f, 0.25f, 0f, 1f);
        });
        var red = new Color(1f, 0f, 0f, 1f);
        var green = new Color(0f, 1f, 0f, 1f);
        // These entries are changed after the start, so the next step shows whether the controller
        // puts the built-in colours back. Pants are expected to stay green in both cases, as they
        // are not among the palettes replaced.
        controller.ClothColors[0] = red;
        controller.AwayClothColors[9] = red;
        controller.pantsColors[0] = green;
        _crowd.Step();

        Color cloth = usingDefaults ? AudiencePalettes.Cloth[0] : red;
        Color away = usingDefaults ? AudiencePalettes.AwayCloth[9] : red;
        Assert.Equal(cloth, controller.ClothColors[0]);
        foreach (Material m in new[] { _crowd.ClipMaterial(2), piece.GetComponent<MeshRenderer>()!.sharedMaterial! })
        {
            Assert.Equal(cloth, m.GetColorArray("_ClothColorAry")![0]);
            Assert.Equal(away, m.GetColorArray("_ClothColorAwayArr")![9]);
            // With defaults off the selector yields the expected colours itself, so just the
            // length is compared; the check after the loop then expects entry 0 to be all zero.
            Assert.Equal(AudiencePalettes.HomeCloth, m.GetColorArray("_ClothColorHomeArr")!.Select((c, i) => usingDefaults ? c : AudiencePalettes.HomeCloth[i]));
            Assert.Equal(green, m.GetColorArray("_PantsColorAry")![0]);
            Assert.Equal(AudiencePalettes.Hair, m.GetColorArray("_HairColorAry")!);
            Assert.Equal(AudiencePalettes.Skin, m.GetColorArray("_SkinColorAry")!);
            Assert.Same(_crowd.colour, m.GetTexture("_MainTex"));
            Assert.Same(_crowd.normal, m.GetTexture("_normalTex"));
        }
        if (!usingDefaults) Assert.Equal(new Color(0f, 0f, 0f, 0f), _crowd.ClipMaterial(0).GetColorArray("_ClothColorHomeArr")![0]);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 1f), Shader.GetGlobalColor("_MainTeamColor"));
    }

    /// <summary>
    /// The fixture leaves the capture camera disabled, so its passes come from the controller's own
    /// render calls: one per step, three in all, or none when the pipeline's targets are used.
    /// Depth comes from the colour texture because the normal texture is created with no depth
    /// bits.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void OnlyWithoutThePipelinesOwnTargetsDoesTheControllerRenderTheCaptureCameraIntoBothTexturesAndTheDepthOfTheFirst(bool usingPipeline, int passes)
    {
        _crowd.Start(c => c.UsingURPMRT = usingPipeline);
        for (int f = 0; f < 3; f++) _crowd.Step();

        CameraPass[] capture = _crowd.backend.passes.Where(p => p.camera == _crowd.capture).ToArray();
        Assert.Equal(passes, capture.Length);
        foreach (CameraPass pass in capture)
        {
            Assert.Equal([_crowd.colour, _crowd.normal], pass.colorTargets!);
            Assert.Same(_crowd.colour, pass.depthTarget);
        }
        RenderBuffer[]? buffers = _crowd.controller.colorBuffer;
        Assert.Equal(usingPipeline, buffers == null);
        if (!usingPipeline) Assert.Equal((_crowd.colour.colorBuffer, _crowd.normal.colorBuffer, _crowd.colour.depthBuffer), (buffers![0], buffers[1], _crowd.controller.depthBuffer));
    }

    [Fact]
    public void WithoutAPlayerCameraThePalettesGoOutAndTheTargetsStayAsTheyAre()
    {
        AudienceCamController controller = _crowd.Start(c => c.ShowAllModel = true);
        // Removing the tag makes the main camera lookup come up empty. The scale of 2 set next is
        // a marker that a layout pass would overwrite, while the red cloth entry proves that the
        // palettes are still refreshed.
        _crowd.player.sceneObject.tag = "Untagged";
        _crowd.targets[1].transform.localScale = new Vector3(2f, 2f, 2f);
        controller.ClothColors[0] = new Color(1f, 0f, 0f, 1f);
        _crowd.Step();
        Assert.Equal(AudiencePalettes.Cloth[0], _crowd.ClipMaterial(0).GetColorArray("_ClothColorAry")![0]);
        Assert.Equal(new Vector3(2f, 2f, 2f), _crowd.targets[1].transform.localScale);
        Assert.Null(controller.MainCamera);
        Assert.Equal(Matrix4x4.identity, _crowd.CrowdMaterial(1).GetMatrix("_rotation"));
    }
}
