/*
 * Checks that the blend and cull state registered with a shader decides what reaches the window's
 * pixels. One flat grey, half-transparent program is registered under four names that differ in
 * render state or queue, and five quads are drawn with them in a row over a plain background. The
 * window's pixels are copied at the last frame, and the assertions read one pixel at each quad's
 * centre after the window host has returned.
 */
using Engine.Raylib;

namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class WindowedRenderStateTests
{
    /// <summary>
    /// Three times as wide as high, which leaves room for five quads side by side in the middle
    /// row.
    /// </summary>
    const int Width = 480, Height = 160;
    const float Background = 0.3f;

    const string Vertex = ShaderPrelude.Vertex + """
        uniform mat4 _Model;
        uniform mat4 _View;
        uniform mat4 _Projection;
        void main() { gl_Position = _Projection * _View * _Model * vec4(vertexPosition, 1.0); }
        """;

    const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(0.2, 0.2, 0.2, 0.5); }
        """;

    // A quad at x drawn with the shader registered under name, facing the camera or turned away.
    static void Quad(string name, float x, bool facing)
    {
        var obj = new SceneObject(name);
        obj.transform.position = new Vector3(x, 0f, 5f);
        if (!facing) obj.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        obj.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(1.2f);
        obj.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(name));
    }

    [WindowFact]
    public void AShadersOwnBlendAndCullingDecideHowItDraws()
    {
        EngineHost host = EngineHost.CreateHeadless();
        var pixels = new Color32[Width * Height];
        // A null target reads the window itself. Frame 3 is also the last one asked for below, so
        // the copy is taken before Run returns.
        host.FrameEnded += () => { if (Time.frameCount == 3) RenderPipeline.backend.ReadPixels(null, 0, 0, Width, Height, pixels); };
        new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = 3, resizable = false, fixedFrameStep = true }).Run(host, () =>
        {
            // Each name is registered twice: here for its queue and render state, and below with
            // the library for its GLSL program.
            Shader.Register("Test/Add", [], 1, 3000, new ShaderRenderState(ShaderBlend.Additive, false, ShaderCull.Off));
            Shader.Register("Test/Queue", [], 1, 3000);
            Shader.Register("Test/CullBack", [], 1, 2000, new ShaderRenderState(ShaderBlend.None, true, ShaderCull.Back));
            Shader.Register("Test/CullFront", [], 1, 2000, new ShaderRenderState(ShaderBlend.None, true, ShaderCull.Front));
            foreach (string name in new[] { "Test/Add", "Test/Queue", "Test/CullBack", "Test/CullFront" })
                RaylibShaderLibrary.Register(name, Vertex, Fragment);
            var eye = new SceneObject("Camera").AddComponent<Camera>();
            eye.clearFlags = CameraClearFlags.SolidColor;
            eye.backgroundColor = new Color(Background, Background, Background, 1f);
            eye.fieldOfView = 60f;
            eye.farClipPlane = 1000f;
            Quad("Test/Add", -6f, true);
            Quad("Test/Queue", -3f, true);
            Quad("Test/CullBack", 0f, false);
            Quad("Test/CullBack", 3f, true);
            Quad("Test/CullFront", 6f, true);
        });

        // Projects a quad's centre to a pixel column with the camera's field of view and far
        // plane; change them together. An x of 0 gives 0.5 * 480 = column 240. Red stands for the
        // grey.
        float At(float x)
        {
            Vector4 clip = Matrix4x4.Perspective(60f, (float)Width / Height, 0.3f, 1000f) * new Vector4(x, 0f, 5f, 1f);
            int px = (int)((clip.x / clip.w * 0.5f + 0.5f) * Width);
            return pixels[Height / 2 * Width + px].r / 255f;
        }

        // Additive: half the colour added to the background; alpha by queue: half each.
        Assert.InRange(At(-6f), Background + 0.08f, Background + 0.12f);
        // 0.2 * 0.5 + 0.3 * 0.5 = 0.25, against 0.3 + 0.1 = 0.4 for the additive quad.
        Assert.InRange(At(-3f), Background * 0.5f + 0.08f, Background * 0.5f + 0.12f);
        // Culling the back hides the turned-away quad and keeps the facing one; culling the front hides a facing one.
        Assert.InRange(At(0f), Background - 0.02f, Background + 0.02f);
        // With no blending the 0.5 alpha has no effect, so the quad shows its full 0.2. A culled
        // quad leaves 0.3.
        Assert.InRange(At(3f), 0.18f, 0.22f);
        Assert.InRange(At(6f), Background - 0.02f, Background + 0.02f);
    }
}
