/*
 * Tests VectorShape as a component: it turns points, colours and outline settings into a mesh and
 * hands that to the object's MeshFilter. Setting a colour or outline property alone does not
 * rebuild the mesh, so tests change properties and then call Regenerate. Each test runs between
 * creating a headless engine and resetting the process state. The last test sends a shape through
 * an asset bundle and back.
 */
using Engine.Content;
using Platform.VectorShapes;

namespace VectorShapes.Tests;

/// <summary>
/// The engine state belongs to the whole process, so tests that create and reset it must not run in
/// parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStateCollection
{
    public const string Name = "Engine state";
}

[Collection(EngineStateCollection.Name)]
public sealed class VectorShapeTests : IDisposable
{
    static readonly Vector2[] Square = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };

    public VectorShapeTests() => EngineHost.CreateHeadless();

    public void Dispose() => EngineHost.ResetProcessState();

    static VectorShape Shape()
    {
        var shape = new SceneObject("part").AddComponent<VectorShape>();
        shape.points = Square;
        return shape;
    }

    [Fact]
    public void TheFillTakesItsColourOnRegeneration()
    {
        VectorShape shape = Shape();
        shape.fillColor = new Color(1, 0, 0, 1);
        // The mesh already exists and is still white, which shows that assigning fillColor does
        // not touch it until Regenerate.
        Assert.All(shape.mesh!.colors, c => Assert.Equal(new Color(1, 1, 1, 1), c));
        shape.Regenerate();
        Assert.Equal(4, shape.mesh!.vertexCount);
        Assert.Equal(6, shape.mesh.triangles.Length);
        Assert.All(shape.mesh.colors, c => Assert.Equal(new Color(1, 0, 0, 1), c));
        Assert.Same(shape.mesh, shape.sceneObject.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.NotNull(shape.sceneObject.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    /// <summary>
    /// The fill's 4 vertices come first and the outline's 8 follow, hence 12 in total and the
    /// Skip(4). The strip is centred on the edge, so a width of 0.2 adds 0.1 per side and the
    /// bounds grow to 1.2.
    /// </summary>
    [Fact]
    public void AClosedLoopOutlineAddsAStripInItsColourAndNoneTakesItAway()
    {
        VectorShape shape = Shape();
        shape.outlineMode = OutlineMode.ClosedLoop;
        shape.outlineColor = new Color(0.5f, 0.5f, 0.5f, 1);
        shape.outlineWidth = 0.2f;
        shape.Regenerate();
        Color[] colors = shape.mesh!.colors;
        Assert.Equal(12, shape.mesh.vertexCount);
        Assert.Equal(6 + 24, shape.mesh.triangles.Length);
        Assert.All(colors.Skip(4), c => Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), c));
        Assert.Equal(1.2f, shape.mesh.bounds.size.x, 4);

        shape.outlineMode = OutlineMode.None;
        shape.Regenerate();
        Assert.Equal(4, shape.mesh.vertexCount);
    }

    /// <summary>
    /// A width of 0 does not mean no outline here, although OutlineBuilder itself returns nothing
    /// for it: the component uses hairlineWidth in its place. Only OutlineMode.None removes the
    /// strip.
    /// </summary>
    [Fact]
    public void WidthZeroIsAHairline()
    {
        VectorShape shape = Shape();
        shape.outlineMode = OutlineMode.ClosedLoop;
        shape.outlineWidth = 0f;
        shape.Regenerate();
        Assert.Equal(12, shape.mesh!.vertexCount);
        Assert.Equal(1f + shape.hairlineWidth, shape.mesh.bounds.size.x, 4);
    }

    [Fact]
    public void ShapesTravelInBundlesAndRegenerateWhenTheyWake()
    {
        // The content type has to be registered before the template is written and loaded, as the
        // bundle now carries a VectorShape.
        VectorShape.RegisterContentType();
        ObjectTemplate template = ObjectTemplate.Create("logo", root =>
        {
            var part = new SceneObject("root/0");
            part.transform.SetParent(root.transform, false);
            var shape = part.AddComponent<VectorShape>();
            shape.points = Square;
            shape.fillColor = new Color(0, 1, 0, 1);
        });
        AssetBundle bundle = AssetBundle.LoadFromMemory(new BundleWriter("logos").AddTemplate("logos/logo1.prefab", template).ToBytes())!;
        SceneObject copy = EngineObject.Instantiate(bundle.LoadAsset<ObjectTemplate>("logos/logo1.prefab")!);
        VectorShape woke = copy.GetComponentInChildren<VectorShape>()!;
        Assert.Equal(Square, woke.points);
        // The test never calls Regenerate, so the green mesh shows that the copy rebuilt itself
        // from the stored points and colour on waking.
        Assert.All(woke.mesh!.colors, c => Assert.Equal(new Color(0, 1, 0, 1), c));
        bundle.Unload(true);
        // Pairs with the registration at the start, so the type does not stay registered after
        // this test.
        ContentTypes.Unregister(VectorShape.ContentTypeName);
    }
}
