/*
 * Checks that a replacement shader set on a camera lasts from frame to frame until it is reset,
 * and that it applies to that camera alone. The constructor attaches a NullRenderBackend, which
 * counts replacement passes and remembers the last one with its draws. Tests place a cube in view,
 * render through RenderPipeline.RenderFrame or the camera itself, and read those records. The fog
 * test renders nothing and only follows a static setting through a process reset.
 */
namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class LastingReplacementTests
{
    readonly NullRenderBackend _backend = new();

    public LastingReplacementTests()
    {
        EngineHost host = EngineHost.CreateHeadless();
        Screen.SetSize(320, 200);
        RenderPipeline.Attach(host, _backend);
    }

    static void Cube(string name, Shader shader)
    {
        var obj = new SceneObject(name);
        // Five units ahead of the cameras, which stay at the origin looking along +z.
        obj.transform.position = new Vector3(0f, 0f, 5f);
        Mesh mesh = PrimitiveMeshes.Cube();
        mesh.RecalculateBounds();
        obj.AddComponent<MeshFilter>().sharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().sharedMaterial = new Material(shader);
    }

    [Fact]
    public void ACameraDrawsEveryFrameWithItsReplacementUntilReset()
    {
        Shader overdraw = Shader.Register("Test/Overdraw", Array.Empty<ShaderProperty>());
        Cube("plain", Shader.Find(Shader.UnlitName));
        Camera cam = new SceneObject("Main").AddComponent<Camera>();

        cam.SetReplacementShader(overdraw, "");
        RenderPipeline.RenderFrame();
        RenderPipeline.RenderFrame();
        // One pass for each of the two frames, though the shader was set only once.
        Assert.Equal(2, _backend.replacementPasses);
        Assert.Same(overdraw, _backend.lastReplacementPass.replacementShader);
        Assert.Equal(new[] { "plain" }, _backend.lastReplacementDraws.Select(r => r!.name));

        cam.ResetReplacementShader();
        RenderPipeline.RenderFrame();
        // The third frame adds no replacement pass, so the count stays at 2.
        Assert.Equal(2, _backend.replacementPasses);
    }

    [Fact]
    public void OnlyTheCameraThatWasToldDrawsWithTheReplacement()
    {
        Shader overdraw = Shader.Register("Test/Overdraw", Array.Empty<ShaderProperty>());
        Cube("plain", Shader.Find(Shader.UnlitName));
        // A second camera in the same frame, left without a replacement; if the setting leaked to
        // it, the pass count below would be 2.
        new SceneObject("Other").AddComponent<Camera>().depth = -1f;
        Camera told = new SceneObject("Told").AddComponent<Camera>();
        told.SetReplacementShader(overdraw, "");

        RenderPipeline.RenderFrame();

        Assert.Equal(1, _backend.replacementPasses);
        Assert.Same(told, _backend.lastReplacementPass.camera);
    }

    [Fact]
    public void AOneOffRenderWithAnotherShaderWinsForThatRender()
    {
        Shader overdraw = Shader.Register("Test/Overdraw", Array.Empty<ShaderProperty>());
        Shader depth = Shader.Register("Test/Depth", Array.Empty<ShaderProperty>());
        Cube("plain", Shader.Find(Shader.UnlitName));
        Camera cam = new SceneObject("Main").AddComponent<Camera>();
        cam.SetReplacementShader(overdraw, "");

        // Renders at once, outside a frame, with depth in place of the camera's own replacement.
        cam.RenderWithShader(depth, "");
        Assert.Same(depth, _backend.lastReplacementPass.replacementShader);
        // The next frame uses overdraw again, so the one-off render must not have overwritten or
        // cleared the lasting setting.
        RenderPipeline.RenderFrame();
        Assert.Same(overdraw, _backend.lastReplacementPass.replacementShader);
    }

    [Fact]
    public void FogIsOffUntilSwitchedAndOffAgainAfterAReset()
    {
        Assert.False(RenderSettings.fog);
        RenderSettings.fog = true;
        Assert.True(RenderSettings.fog);
        // Fog is static and outlives any one host or object, so it takes a process reset to bring
        // back the default.
        EngineHost.ResetProcessState();
        Assert.False(RenderSettings.fog);
    }
}
