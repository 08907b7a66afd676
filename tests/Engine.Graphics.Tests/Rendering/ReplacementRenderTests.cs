/*
 * Checks rendering with a replacement shader by running a disabled camera by hand against
 * NullRenderBackend, which counts the replacement passes and keeps the last one with its draws.
 * The constructor attaches that backend to a headless host. The tests then look at which cubes
 * were drawn with the replacement, and that a later ordinary frame adds no replacement pass.
 */
namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class ReplacementRenderTests
{
    readonly NullRenderBackend _backend = new();

    public ReplacementRenderTests()
    {
        EngineHost host = EngineHost.CreateHeadless();
        Screen.SetSize(320, 200);
        RenderPipeline.Attach(host, _backend);
    }

    static MeshRenderer Cube(string name, Shader shader, int layer = 0)
    {
        var obj = new SceneObject(name) { layer = layer };
        obj.transform.position = new Vector3(0f, 0f, 5f);
        Mesh mesh = PrimitiveMeshes.Cube();
        mesh.RecalculateBounds();
        obj.AddComponent<MeshFilter>().sharedMesh = mesh;
        MeshRenderer r = obj.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(shader);
        return r;
    }

    /// <summary>
    /// Disabled so that an ordinary frame skips it and it draws just when a test calls
    /// RenderWithShader.
    /// </summary>
    static Camera OffCamera(RenderTexture target)
    {
        Camera cam = new SceneObject("Depth Camera").AddComponent<Camera>();
        cam.enabled = false;
        cam.targetTexture = target;
        return cam;
    }

    /// <summary>
    /// With RenderType just the cube whose shader carries that tag is expected; the second case
    /// expects both cubes on the visible layers.
    /// </summary>
    [Theory]
    [InlineData("RenderType", new[] { "tagged" })]
    [InlineData("", new[] { "tagged", "plain" })]
    public void OnlyRenderersWhoseShaderCarriesTheTagAreDrawnWithTheReplacement(string tag, string[] expected)
    {
        Shader tagged = Shader.Register("Test/Tagged", Array.Empty<ShaderProperty>());
        tagged.SetTag("RenderType", "Opaque");
        Shader depth = Shader.Register("Test/Depth", Array.Empty<ShaderProperty>());
        Cube("tagged", tagged);
        Cube("plain", Shader.Find(Shader.UnlitName));
        Cube("other layer", tagged, layer: 5);
        var target = new RenderTexture(64, 64, 16) { name = "map" };
        Camera cam = OffCamera(target);
        // Masks out layer 5, so the third cube stays undrawn although its shader has the tag: the
        // culling mask holds for replacement passes too.
        cam.cullingMask = ~(1 << 5);

        cam.RenderWithShader(depth, tag);

        Assert.Equal(1, _backend.replacementPasses);
        Assert.Same(depth, _backend.lastReplacementPass.replacementShader);
        Assert.Same(target, _backend.lastReplacementPass.target);
        // Both sides are sorted by name, since the draw order isn't under test here.
        Assert.Equal(expected.OrderBy(n => n), _backend.lastReplacementDraws.Select(r => r!.name).OrderBy(n => n));
    }

    [Fact]
    public void AnOrdinaryFrameAfterAReplacementDrawsWithOwnMaterials()
    {
        Shader depth = Shader.Register("Test/Depth", Array.Empty<ShaderProperty>());
        Cube("plain", Shader.Find(Shader.UnlitName));
        OffCamera(new RenderTexture(8, 8, 16)).RenderWithShader(depth, "");
        new SceneObject("Main").AddComponent<Camera>();

        RenderPipeline.RenderFrame();

        // The one pass counted is the manual one above; the frame drawn through the enabled Main
        // camera added none.
        Assert.Equal(1, _backend.replacementPasses);
        Assert.Equal("", Shader.Find(Shader.UnlitName).GetTag("RenderType"));
    }
}
