/*
 * Loads stock bodies and a weight texture through the builder, appends face, moustache and hair
 * records to a body and checks the combined mesh. The parts arrive as raw bytes, 64 per vertex,
 * and follow the body in that order. For the new model the red of the weight map at a vertex's uv
 * decides between head and chest binding. Other tests cover Init, which loads over several engine
 * steps: repeated, overlapping, switched and failed loads, and what Clear keeps.
 */
using Client.Foundation;
using Client.Gameplay;
using Engine;

namespace Gameplay.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class PlayerMeshBuildingTests
{
    /// <summary>
    /// Check receives the mesh, the vertex count of the body, which is also the index of the first
    /// part vertex, and the builder. Red, when given, replaces the whole weight map after loading.
    /// </summary>
    public record Case(string Name, bool IsNew, byte[] Face, byte[] Moustache, byte[] Hair, Action<Mesh, int, PlayerMeshBuilder> Check, float? Red = null)
    {
        public override string ToString() => Name;
    }

    static List<Vector4> Channel(Mesh mesh, int channel)
    {
        var values = new List<Vector4>();
        mesh.GetUVs(channel, values);
        return values;
    }

    public static TheoryData<Case> Cases => new()
    {
        new("parts of 0, 63 and 200 bytes add 0, 0 and 3 records", false, [], new byte[63], new byte[200], (mesh, body, b) =>
        {
            // 63 bytes are short of one 64-byte record, and 200 bytes hold three with 8 left over,
            // which are dropped.
            Assert.Equal(body + 3, mesh.vertexCount);
            Assert.Equal((0, 0, 3, 3), (b._faceVerCount, b._moustacheVerCount, b._hairVerCount, b._totalCount));
        }),
        new("triangle indices run on from the body for each part", false, MeshBuilderFixture.Records(6), MeshBuilderFixture.Records(3), MeshBuilderFixture.Records(9), (mesh, body, b) =>
        {
            int[] tris = mesh.GetTriangles(0);
            // The old body has 11 vertices, so 9 indices in whole triangles; the parts' 18 indices
            // then start at 11, not at 9.
            int bodyTris = body / 3 * 3;
            Assert.Equal(Enumerable.Range(0, bodyTris), tris.Take(bodyTris));
            Assert.Equal(Enumerable.Range(body, 18), tris.Skip(bodyTris));
        }),
        new("the old model keeps positions, normals and bones as stored", false, MeshBuilderFixture.Records(3, new Vector3(1f, 1f, 1f), new Vector3(0.6f, 0f, 0.8f), new Vector2(0.5f, 0.25f)), [], [], (mesh, body, b) =>
        {
            Assert.Equal(new Vector3(1f, 1f, 1f), mesh.vertices[body]);
            Assert.Equal(new Vector3(0.6f, 0f, 0.8f), mesh.normals[body]);
            Assert.Equal(new Vector2(0.5f, 0.25f), mesh.uv[body]);
            Assert.Equal(new Vector4(3f, 4f, 5f, 6f), Channel(mesh, 1)[body]);
            Assert.Equal(new Vector4(0.4f, 0.3f, 0.2f, 0.1f), Channel(mesh, 2)[body]);
        }),
        new("a new-model corner at (1, 1, 1) is scaled, turned and moved", true, MeshBuilderFixture.Records(3, new Vector3(1f, 1f, 1f), new Vector3(0.6f, 0f, 0.8f)), [], [], (mesh, body, b) =>
        {
            // The half turn about y flips x and z, as the normal shows: it is turned but neither
            // scaled nor moved.
            Vector3 p = mesh.vertices[body];
            Assert.Equal(-1.15f, p.x, 5);
            Assert.Equal(0.9925f, p.y, 5);
            Assert.Equal(-1.0775f, p.z, 5);
            Assert.Equal(new Vector3(-0.6f, 0f, -0.8f), mesh.normals[body]);
        }),
        new("red exactly 0.9 binds half and half", true, MeshBuilderFixture.Records(3), [], [], (mesh, body, b) => HeadBinding(mesh, body, new(7f, 8f, 0f, 0f), new(0.5f, 0.5f, 0f, 0f)), 0.9f),
        new("red exactly 0.1 binds half and half", true, MeshBuilderFixture.Records(3), [], [], (mesh, body, b) => HeadBinding(mesh, body, new(7f, 8f, 0f, 0f), new(0.5f, 0.5f, 0f, 0f)), 0.1f),
        new("red above 0.9 binds to the head", true, MeshBuilderFixture.Records(3), [], [], (mesh, body, b) => HeadBinding(mesh, body, new(8f, 7f, 0f, 0f), new(1f, 0f, 0f, 0f)), 0.95f),
        new("red below 0.1 binds to the chest", true, MeshBuilderFixture.Records(3), [], [], (mesh, body, b) => HeadBinding(mesh, body, new(7f, 8f, 0f, 0f), new(1f, 0f, 0f, 0f)), 0.05f),
        new("uv (1, 1) reads the last column and row", true, MeshBuilderFixture.Records(3, uv: new Vector2(1f, 1f)), [], [], (mesh, body, b) => HeadBinding(mesh, body, new(8f, 7f, 0f, 0f), new(1f, 0f, 0f, 0f))),
    };

    /// <summary>
    /// Checks the three part vertices behind the body. In the new model bone 8 is the head and 7
    /// the chest. The limits 0.1 and 0.9 themselves belong to the half-and-half band, and an unused
    /// second bone keeps its index with weight 0.
    /// </summary>
    static void HeadBinding(Mesh mesh, int body, Vector4 indices, Vector4 weights)
    {
        for (int v = body; v < body + 3; v++)
        {
            Assert.Equal(indices, Channel(mesh, 1)[v]);
            Assert.Equal(weights, Channel(mesh, 2)[v]);
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void PartsAreReadIntoTheCombinedMesh(Case c)
    {
        using var fixture = new MeshBuilderFixture();
        // Only the last texel is red: a uv of (1, 1) must land there, the others on black.
        fixture.Weight.SetPixel(3, 3, new Color(1f, 0f, 0f, 1f));
        // Loading copies the texture into _weightMap, so the texel must be painted before this
        // call.
        fixture.Load(c.IsNew);
        PlayerMeshBuilder b = fixture.Builder;
        // Red is written to the map directly because a texture may not hold it exactly: 0.9 in
        // eight bits would be 229.5 of 255, off the limit being tested.
        if (c.Red is float red)
            for (int x = 0; x < 4; x++)
                for (int y = 0; y < 4; y++) b._weightMap[x, y] = new Color(red, 0f, 0f, 1f);
        // BodyType counts from 0 while the content keys count from 1, so 2 selects body 3, with 4
        // + 3 = 7 or 8 + 3 = 11 vertices.
        b.BodyType = 2;
        (b.Face, b.Moustache, b.HairStyle) = (c.Face, c.Moustache, c.Hair);
        Mesh mesh = b.Build();
        int body = (c.IsNew ? 4 : 8) + 3;
        c.Check(mesh, body, b);
        // The body comes first, unchanged.
        Assert.Equal(new Vector3(1f, 0.1f, 0f), mesh.vertices[1]);
        Assert.Equal(new Vector4(1f, 0f, 0f, 0f), Channel(mesh, 1)[1]);
    }

    [Fact]
    public void InitOfTheSameKindTwiceLoadsOnce()
    {
        using var fixture = new MeshBuilderFixture();
        fixture.Load(true);
        List<Vector3[]> bodies = fixture.Builder.vertList!;
        // A repeat for the loaded kind returns a finished task without an engine step, and the
        // same list instance shows that nothing was loaded again.
        GTask<bool> again = fixture.Builder.Init(true);
        Assert.True(again.IsCompleted);
        Assert.True(again.Result.result);
        Assert.Same(bodies, fixture.Builder.vertList);
        Assert.Equal((7, true, 4), (fixture.Builder._headBi, fixture.Builder._isNewModel, fixture.Builder._headWeightMapWidth));
    }

    [Fact]
    public void SwitchingTheKindLoadsTheOtherBodies()
    {
        using var fixture = new MeshBuilderFixture();
        fixture.Load(true);
        fixture.Load(false);
        PlayerMeshBuilder b = fixture.Builder;
        Assert.Equal((2, false), (b._headBi, b._isNewModel));
        Assert.Equal(["Gameplay/Player/Model/PlayerModel1", "Gameplay/Player/Model/PlayerModel2", "Gameplay/Player/Model/PlayerModel3", "Gameplay/Player/Model/PlayerModel4"], b._keys);
        Assert.Equal([9, 10, 11, 12], b.vertList!.Select(v => v.Length));
    }

    [Fact]
    public void AFailedLoadNamesTheKeyAndTheNextInitLoadsAgain()
    {
        using var fixture = new MeshBuilderFixture(registerAll: false);
        PlayerMeshBuilder b = fixture.Builder;
        GTask<bool> failing = b.Init(true);
        // Stepped by hand because Finish ends by reading Result, which throws for a failed load.
        for (int i = 0; i < 20 && !failing.IsCompleted; i++) fixture.Host.Step(0.02f);
        Assert.Equal(TaskState.Faulted, failing.Status);
        var error = Assert.Throws<InvalidOperationException>(() => failing.Result);
        Assert.Contains("Gameplay/Player/Model/FinalPlayer3", error.Message);
        // One missing body of four leaves no partial list and no model kind set, so the next Init
        // does not take the load as done.
        Assert.Null(b.vertList);
        Assert.False(b._isNewModel);

        MeshBuilderFixture.RegisterBody(PlayerMeshBuilder.BODY_DATA_PATH_NEW + 3, 7);
        fixture.Load(true);
        Assert.Equal([5, 6, 7, 8], b.vertList!.Select(v => v.Length));
        Assert.True(b._isNewModel);
    }

    [Fact]
    public void AnInitDuringALoadWaitsForThatLoad()
    {
        using var fixture = new MeshBuilderFixture();
        GTask<bool> first = fixture.Builder.Init(true);
        // The second call finds a load under way and finishes only after it, so both are complete
        // once this one is.
        GTask<bool> second = fixture.Builder.Init(true);
        Assert.False(second.IsCompleted);
        Assert.True(fixture.Finish(second).result);
        Assert.True(first.IsCompleted);
        List<Vector3[]> bodies = fixture.Builder.vertList!;
        Assert.True(fixture.Finish(fixture.Builder.Init(true)).result);
        Assert.Same(bodies, fixture.Builder.vertList);
    }

    [Fact]
    public void AnInitWaitingOnAFailingLoadLoadsAgainAndReportsItsOwnOutcome()
    {
        using var fixture = new MeshBuilderFixture(registerAll: false);
        PlayerMeshBuilder b = fixture.Builder;
        GTask<bool> failing = b.Init(true);
        GTask<bool> waiting = b.Init(true);
        for (int i = 0; i < 20 && !failing.IsCompleted; i++) fixture.Host.Step(0.02f);
        Assert.Equal(TaskState.Faulted, failing.Status);
        // The waiting call did not take the failure as its answer: it started a load of its own.
        Assert.False(waiting.IsCompleted);
        // Adding the missing body now lets the waiting call's own load succeed where the first one
        // failed.
        MeshBuilderFixture.RegisterBody(PlayerMeshBuilder.BODY_DATA_PATH_NEW + 3, 7);
        for (int i = 0; i < 20 && !waiting.IsCompleted; i++) fixture.Host.Step(0.02f);
        Assert.Equal(TaskState.Succeed, waiting.Status);
        Assert.Equal([5, 6, 7, 8], b.vertList!.Select(v => v.Length));
    }

    [Fact]
    public void AnUnsupportedWeightFormatBindsEveryHeadPartToTheHead()
    {
        using var fixture = new MeshBuilderFixture();
        // Must come before the load, which then fills the map with white; red 1 is above 0.9, so
        // the part binds to the head.
        TextureFormatSupport.TurnOff(fixture.Weight.format);
        fixture.Load(true);
        PlayerMeshBuilder b = fixture.Builder;
        Assert.Equal(new Color(1f, 1f, 1f, 1f), b._weightMap[0, 0]);
        b.Face = MeshBuilderFixture.Records(3);
        Mesh mesh = b.Build();
        Assert.Equal(new Vector4(8f, 7f, 0f, 0f), Channel(mesh, 1)[b.vertList![0].Length]);
    }

    [Fact]
    public void AfterClearABuildMakesFreshWorkingListsOverTheLoadedBodies()
    {
        using var fixture = new MeshBuilderFixture();
        fixture.Load(false);
        PlayerMeshBuilder b = fixture.Builder;
        b.Face = MeshBuilderFixture.Records(3);
        Mesh first = b.Build();
        List<Vector3> working = b.tempVerts!;
        Mesh second = b.Build();
        Assert.Same(working, b.tempVerts);
        Assert.NotSame(first, second);
        // Clear drops the working lists and the part bytes but not the bodies. The next mesh has 9
        // body and 6 hair vertices; the 3 face records are gone.
        b.Clear();
        Assert.Null(b.tempVerts);
        Assert.Empty(b.Face);
        b.HairStyle = MeshBuilderFixture.Records(6);
        Mesh third = b.Build();
        Assert.NotSame(working, b.tempVerts);
        Assert.Equal(9 + 6, third.vertexCount);
    }
    public static TheoryData<string, Type> ScratchFields => new()
    {
        { "_tempVec1", typeof(Vector3) },
        { "_tempvec2", typeof(Vector3) },
        { "_tempvec3", typeof(Vector4) },
        { "_tempMaskcolor", typeof(Color) },
        { "_tempVec4Id", typeof(Vector4) },
        { "_tempVec4Weight", typeof(Vector4) },
    };

    /// <summary>
    /// The fields are looked up by string, case included, so the compiler does not notice a rename;
    /// this test does.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScratchFields))]
    public void TheBuilderHasItsScratchFieldsByName(string name, Type type)
    {
        var field = typeof(PlayerMeshBuilder).GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
        Assert.NotNull(field);
        Assert.Equal(type, field!.FieldType);
    }
}
