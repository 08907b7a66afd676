/*
 * Checks the match content from end to end: the round files the builder writes, the scene with its
 * cameras, baskets, light and crowd, and the meshes and textures of the players. Every test starts
 * with a fresh headless engine and the built-in content registered, then builds the scene or loads
 * assets from the registry. Some loads finish only while the engine is stepped, so those tests
 * step it a few times before they look at the result.
 */
using Client.Boot;
using Client.Content;
using Client.Content.Match;
using Client.Foundation;
using Client.Gameplay;
using Client.Services;
using Client.Tools.Rounds;
using Engine;
using TestSupport;
using Tools.ContentBuilder;

namespace Match.Tests;

[Collection(MatchContentCollection.Name)]
public sealed class MatchContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine already exists when the
    /// content is registered.
    /// </summary>
    readonly HeadlessEngine _engine = new();

    public MatchContentTests() => BuiltInContent.Register();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Throws with the path when nothing is found, so a bare call to Find is an assertion in
    /// itself.
    /// </summary>
    static Transform Find(string path) => SceneObject.Find(path)?.transform ?? throw new Xunit.Sdk.XunitException("missing " + path);

    [Fact]
    public void TheBuilderWritesTheDictionaryAndAPlayableSampleRoundWithItsEvents()
    {
        string output = Path.Combine(Path.GetTempPath(), "match-files-" + Guid.NewGuid().ToString("N"));
        try
        {
            MatchFiles.Write(output);
            byte[] dictionary = File.ReadAllBytes(Path.Combine(output, "Resources", "GamePlay", "Round", "SeqDict4Frames.bytes"));
            string round = Path.Combine(output, MatchTest.RoundFile);
            // LoadDB takes no argument and looks the dictionary up under DB_PATH, so the freshly
            // written bytes must be registered before it runs. Unzip then needs the loaded
            // database to decode the round.
            ResourceRegistry.Register(CompactMotionDB.DB_PATH, new TextAsset("SeqDict4Frames", dictionary));
            var db = new CompactMotionDB();
            db.LoadDB();
            RoundRawData data = new RoundUnzipper().Unzip(File.ReadAllBytes(round), db);
            Assert.Equal(MatchFiles.SampleFrames, data.frames.Count);

            var reader = new BitReader(File.ReadAllBytes(MatchFiles.EventsPathOf(round)));
            List<RDEventData> events = RDEventData.Read(reader, 0, 0);
            // The same frame count must give the same possession again, so its blob and event list
            // can be compared byte for byte with the files on disk.
            SamplePossession sample = SamplePossession.Create(MatchFiles.SampleFrames);
            Assert.Equal(sample.WriteBlob(), File.ReadAllBytes(round));
            Assert.Equal(RoundEventListWriter.Write(sample.Events, sample.Times), File.ReadAllBytes(MatchFiles.EventsPathOf(round)));
            Assert.Contains(events, e => e.rdEventId == RDEventIDConst.SHOT_2_SCORE);
            // The times lie behind the events in the same stream, so this call must use the same
            // reader, after RDEventData.Read has consumed the events.
            List<RDTimeData> times = RDTimeData.Read(reader);
            Assert.Equal(sample.ScoringFrames, times.Where(t => t.rdTimeId == RDTimeIDConst.SCORE).Select(t => t.frameId));
        }
        finally
        {
            // The folder may be missing if Write failed early; deleting it unchecked would then
            // hide the real error behind a second one.
            if (Directory.Exists(output)) Directory.Delete(output, true);
        }
    }

    [Fact]
    public void TheSceneHasTheLayoutTheMatchCoreExpects()
    {
        Screen.SetSize(640, 360);
        MatchScene.Objects scene = MatchScene.Build();
        Find("StadiumSceneRoot/StadiumRoot/Court");
        // The AR court waits under its own root, far above the scene, until AR viewing places it.
        Assert.Equal(new Vector3(0f, 10000f, 0f), Find("StadiumSceneRoot/ARStadiumRoot").localPosition);
        Find("StadiumSceneRoot/ARStadiumRoot/ARCourt");
        Assert.Equal(Vector3.zero, Find("GamePlay/Skeleton").position);
        Assert.NotNull(Find("GamePlay").sceneObject.GetComponent<GameCoreController>());
        // The index ties three things together: the node name player{i}, the controller's Viewers
        // slot and the collider's own index. Renumbering one without the others breaks this.
        for (int i = 0; i < 10; i++)
        {
            Transform model = Find($"GamePlay/Players/player{i}/Model");
            Assert.Same(model.sceneObject.GetComponent<PlayerViewer>(), scene.Controller.Viewers[i]);
            Assert.Equal(i, model.sceneObject.GetComponent<PlayerColliderController>()!.index);
            Assert.NotNull(model.sceneObject.GetComponent<BoxCollider>());
            Assert.Equal(MatchScene.ReflectionLayer, model.Find("Reflect")!.sceneObject.layer);
            Assert.Equal(MatchScene.ShadowLayer, model.Find("ShadowLowPoly")!.sceneObject.layer);
        }

        // With cameras drawn in rising depth, the reflection and shadow images are ready when the
        // main camera draws.
        Assert.True(scene.ReflectionCamera.depth < scene.MainCamera.depth && scene.ShadowCamera.depth < scene.MainCamera.depth);
        // A culling mask has one bit per layer, so 1 << layer lets a camera see that layer alone.
        // The main camera must have both bits clear, or the reflection and shadow models would
        // show up in the picture itself.
        Assert.Equal(1 << MatchScene.ReflectionLayer, scene.ReflectionCamera.cullingMask);
        Assert.Equal(1 << MatchScene.ShadowLayer, scene.ShadowCamera.cullingMask);
        Assert.Equal(0, scene.MainCamera.cullingMask & ((1 << MatchScene.ReflectionLayer) | (1 << MatchScene.ShadowLayer)));
        PlayerShadowBlur blur = scene.ShadowCamera.sceneObject.GetComponent<PlayerShadowBlur>()!;
        Assert.Equal(0.4f, blur.blurSize);
        // The blur has to work on the very texture the shadow camera draws into; an equal but
        // separate one would stay empty.
        Assert.Same(blur.renderTex, scene.ShadowCamera.targetTexture);
        Assert.Equal(MatchShaders.FastBlur, blur.blurShader!.name);
        Assert.NotNull(scene.MainCamera.sceneObject.GetComponent<CameraFollow>());
        Assert.NotNull(scene.MainCamera.sceneObject.GetComponent<ReflectionCameraController>());
        Assert.Same(scene.MainCamera.sceneObject.GetComponent<ReflectionController>(), ReflectionController.Instance);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void EachEndHasABasketWithItsRimAtTheRimCentre(int end)
    {
        Screen.SetSize(640, 360);
        MatchScene.Build();
        string basket = "StadiumSceneRoot/StadiumRoot/" + MatchScene.BasketName(end);
        foreach (string part in new[] { "Stand", "Backboard", "Rim", "Net" }) Find(basket + "/" + part);
        // These are the mesh's own bounds, compared directly with RimAt, so the vertices are
        // expected in court coordinates and not relative to the basket.
        Bounds rim = Find(basket + "/Rim").sceneObject.GetComponent<MeshFilter>()!.sharedMesh!.bounds;
        Vector3 centre = Baskets.RimAt(end);
        // Height and x agree to two decimals. The bracket runs back along z and shifts the middle
        // of the bounds that way, so z is no measure of the ring's centre.
        Assert.Equal(centre.y, rim.center.y, 2);
        Assert.Equal(centre.x, rim.center.x, 2);
        // The ring and its bracket back to the board: the ring's far side lies toward the board.
        Assert.InRange(rim.min.x, centre.x - Baskets.RimRadius - 0.05f, centre.x - Baskets.RimRadius);
        Bounds board = Find(basket + "/Backboard").sceneObject.GetComponent<MeshFilter>()!.sharedMesh!.bounds;
        // The absolute values let one comparison serve both ends, whichever sign z has there.
        Assert.True(MathF.Abs(board.center.z) > MathF.Abs(centre.z) + Baskets.RimRadius, "the board stands behind the rim");
        Assert.True(board.min.y < centre.y && board.max.y > centre.y);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void TheLightsShadowStrengthReachesTheShadersThatDrawShadows(float strength)
    {
        Screen.SetSize(640, 360);
        MatchScene.Objects scene = MatchScene.Build();
        Light light = scene.MainLight;
        Assert.Equal(LightType.Directional, light.type);
        // Set after the scene is built, so the test passes only if a step copies the light's
        // current value to the global. The 0 case shows that no shadow at all is passed on as it
        // is.
        light.shadowStrength = strength;
        _engine.Step(0.02f);
        Assert.Equal(strength, Shader.GetGlobalFloat(MatchShaders.ShadowStrength));
    }

    [Fact]
    public void TheCrowdHasFourSubmeshesOnHalfTheAtlasAndTheClipsUnderTheirNames()
    {
        MatchScene.Objects scene = MatchScene.Build();
        Transform audience = scene.Audience.transform;
        Mesh flat = audience.Find("FlatAudience")!.sceneObject.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(4, flat.subMeshCount);
        Vector2[] uv = flat.uv;
        // GetTriangles returns vertex indices, which pick the texture coordinates to check. An x
        // from 0 to 0.5 is the left half of the atlas.
        foreach (int strip in new[] { 0, 2, 3 })
            Assert.All(flat.GetTriangles(strip), v => Assert.InRange(uv[v].x, 0f, 0.5f));
        // One material for each of the four submeshes.
        Assert.Equal(4, audience.Find("FlatAudience")!.sceneObject.GetComponent<MeshRenderer>()!.materialCount);
        foreach (string group in new[] { "Sub12", "Sub22" })
        {
            Animation animation = audience.Find(group)!.sceneObject.GetComponent<Animation>()!;
            foreach (string name in new[] { "SubAnim101", "SubAnim201", "SubAnim301", "SubAnim302", "SubAnim303", "SubAnim401", "SubAnim402", "SubAnim403" })
                Assert.True(animation.GetClip(name)!.length > 0f, name);
        }
    }

    [Fact]
    public void BodiesHoldTogetherInTheBindPoseAndStandOnTheFloor()
    {
        Mesh body = HumanoidMeshesFor(0);
        // The mesh carries its skinning in texture coordinate channels: bone indices in channel 1
        // and weights in channel 2.
        var indices = new List<Vector4>();
        body.GetUVs(1, indices);
        var weights = new List<Vector4>();
        body.GetUVs(2, weights);
        // Bones 0 to 16 must each own at least one vertex, and the weight (1, 0, 0, 0) ties a
        // vertex wholly to its first bone. That is why the loop below can place a vertex from
        // indices[v].x alone.
        Assert.Equal(Enumerable.Range(0, 17), indices.Select(i => (int)i.x).Distinct().Order());
        Assert.All(weights, w => Assert.Equal(new Vector4(1f, 0f, 0f, 0f), w));

        // Bind pose: bone 0 carries no bind offset, every other bone takes its node's bind position off.
        Vector3 pelvis = PlayerModelData.BindPosition(0);
        Vector3[] positions = body.vertices;
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int v = 0; v < positions.Length; v++)
        {
            // Both branches give a position measured from the pelvis: vertices of bone 0 are
            // stored that way, and the others still include the pelvis's bind position.
            Vector3 placed = (int)indices[v].x == 0 ? positions[v] : positions[v] - pelvis;
            lowest = Math.Min(lowest, placed.y);
            highest = Math.Max(highest, placed.y);
        }
        // Heights count from the pelvis, so soles on the floor lie PelvisHeight below zero, here
        // to one decimal.
        Assert.Equal(-MatchScene.PelvisHeight, lowest, 1);
        Assert.InRange(highest, 0.4f, 0.8f);
    }

    /// <summary>
    /// Loads the body mesh for a type counted from 0, while the asset paths count from 1: type 0
    /// loads the path ending in 1. The callback may come only during a later engine step, so up to
    /// five steps are given before the load counts as failed.
    /// </summary>
    static Mesh HumanoidMeshesFor(int bodyType)
    {
        Mesh? mesh = null;
        Client.Resources.VornResources.LoadAssets<Mesh>([PlayerMeshBuilder.BODY_DATA_PATH_NEW + (bodyType + 1)], null, list => mesh = list[0]);
        for (int i = 0; i < 5 && mesh == null; i++) EngineHost.Current!.Step(0.02f);
        return mesh ?? throw new Xunit.Sdk.XunitException("body not loaded");
    }

    [Fact]
    public void HeadPartsFollowTheHeadThroughTheWeightTexture()
    {
        PlayerMeshBuilder builder = PlayerMeshBuilder.Instance;
        GTask<bool> init = builder.Init(true);
        for (int i = 0; i < 5 && !init.IsCompleted; i++) _engine.Step(0.02f);
        Assert.True(init.Result.result);
        // The head parts are set after Init has finished and before Build, which joins them to the
        // body in one mesh.
        builder.Face = ResourceRegistry.Load<TextAsset>(MatchContent.PartsFolder + "Face0")!.bytes;
        builder.HairStyle = ResourceRegistry.Load<TextAsset>(MatchContent.PartsFolder + "Hair1")!.bytes;
        builder.Moustache = ResourceRegistry.Load<TextAsset>(MatchContent.PartsFolder + "Moustache0")!.bytes;
        Mesh mesh = builder.Build();
        // The body's vertices come first in the mesh, so their count is the offset at which the
        // head parts begin; Skip(body) below relies on that order.
        int body = builder.vertList![0].Length;
        var indices = new List<Vector4>();
        mesh.GetUVs(1, indices);
        Assert.True(builder._totalCount > 0 && builder._totalCount % 3 == 0);
        // Unlike the body's vertices, those of the head parts name two bones, 8 and 7.
        Assert.All(indices.Skip(body), i => Assert.Equal(new Vector4(8f, 7f, 0f, 0f), i));

        // The face sits on the neck: after the new model's placement it lies above the head node.
        Vector3 head = PlayerModelData.BindPosition((int)Rig.HEAD);
        Vector3[] positions = mesh.vertices;
        Assert.All(positions.Skip(body), p => Assert.InRange(p.y, head.y - 0.01f, head.y + 0.4f));
        Assert.All(positions.Skip(body), p => Assert.InRange(Math.Abs(p.x), 0f, 0.15f));
    }

    [Fact]
    public void TheAppObjectComesFromItsTemplateOnce()
    {
        MonoObject.Initialize();
        MonoObject first = MonoObject.Instance!;
        // The second call must keep the existing instance and not build another from the template.
        MonoObject.Initialize();
        Assert.Same(first, MonoObject.Instance);
    }

    /// <summary>
    /// Lookup is case-sensitive: the first two paths differ in a single letter. Both spellings are
    /// in use, since the round dictionary is written under GamePlay while these textures sit under
    /// Gameplay.
    /// </summary>
    [Theory]
    [InlineData("Gameplay/Player/Textures/weight", true)]
    [InlineData("GamePlay/Player/Textures/weight", false)]
    [InlineData("Gameplay/Player/Textures/Kit1", true)]
    [InlineData("Gameplay/Player/Textures/Kit2", true)]
    public void TexturesAreRegisteredUnderTheirExactPaths(string path, bool found) =>
        Assert.Equal(found, ResourceRegistry.Load<Texture2D>(path) != null);

    [Fact]
    public void TheWeightTextureIsRedOverTheFaceAndHairIslandsOnly()
    {
        Texture2D weight = ResourceRegistry.Load<Texture2D>(PlayerMeshBuilderMgr.WEIGHT_TEXTURE_PATH)!;
        // Turns a texture coordinate into a pixel by cutting off the fraction. Coordinates must
        // stay below 1, because 1 would name the pixel just past the edge.
        Color Sample(Vector2 uv) => weight.GetPixel((int)(uv.x * weight.width), (int)(uv.y * weight.height));
        Assert.True(Sample(new Vector2(0.125f, 0.875f)).r > 0.9f);
        Assert.True(Sample(new Vector2(0.75f, 0.75f)).r > 0.9f);
        // The last point shares its quarter of the texture with the red point (0.125, 0.875), so
        // the red must not fill that whole quarter.
        foreach (Vector2 uv in new[] { new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.25f), new Vector2(0.375f, 0.625f) })
            Assert.True(Sample(uv).r < 0.1f, uv.ToString());
    }
}
