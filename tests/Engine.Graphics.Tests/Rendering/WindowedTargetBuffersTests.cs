/*
 * Checks that a camera given two colour buffers fills both in one draw, and that the draw receives
 * its renderer's lightmap index, scale and texture. The fragment shader writes a constant to the
 * first output and encodes the lightmap inputs as a colour in the second. A single quad is drawn
 * with it, the centre pixel of each target is read back at frame 3, and the assertions decode the
 * values after the window host has returned.
 */
using Engine.Raylib;
using TestSupport;

namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class WindowedTargetBuffersTests
{
    const string TwoOutputs = "Test/TwoOutputs";

    // Output 0 is plain red; output 1 shows the draw's lightmap placement and its lightmap's red.
    const string Fragment = """
        #version 330
        uniform vec4 _LightmapST;
        uniform float _LightmapIndex;
        uniform sampler2D _Lightmap;
        layout(location = 0) out vec4 first;
        layout(location = 1) out vec4 second;
        void main()
        {
            first = vec4(1.0, 0.0, 0.0, 1.0);
            second = vec4(_LightmapST.x, _LightmapST.y, texture(_Lightmap, vec2(0.5)).r, _LightmapIndex == 0.0 ? 1.0 : 0.0);
        }
        """;

    [WindowFact]
    public void ACameraWithTwoColourBuffersWritesEachOutputIntoItsOwnImageWithTheDrawsLightmapPlacement()
    {
        EngineHost host = EngineHost.CreateHeadless();
        // Only this target asks for depth bits; its depth buffer serves both colour images.
        var colour = new RenderTexture(64, 64, 24) { name = "colour" };
        var second = new RenderTexture(64, 64, 0) { name = "second" };
        var read0 = new Color32[1];
        var read1 = new Color32[1];
        host.FrameEnded += () =>
        {
            if (Time.frameCount != 3) return;
            RenderPipeline.backend.ReadPixels(colour, 32, 32, 1, 1, read0);
            RenderPipeline.backend.ReadPixels(second, 32, 32, 1, 1, read1);
        };
        new RaylibWindowHost(new WindowOptions { width = 160, height = 120, frames = 4, resizable = false, fixedFrameStep = true }).Run(host, () =>
        {
            RaylibShaderLibrary.Register(TwoOutputs, RaylibShaderLibrary.meshVertexSource, Fragment);
            var lightmap = new Texture2D(2, 2) { name = "lightmap" };
            // Red 128 is sampled as about 0.502 and comes back as about 128 in the second image's
            // blue.
            lightmap.Fill(new Color32(128, 0, 0, 255));
            lightmap.Apply();
            LightmapSettings.lightmaps = [new LightmapData { lightmapColor = lightmap }];

            Camera camera = new SceneObject("Capture").AddComponent<Camera>();
            camera.transform.position = new Vector3(0f, 0f, -5f);
            camera.clearFlags = CameraClearFlags.SolidColor;
            // Clearing to all zeroes, alpha included, means that a non-zero channel read back was
            // written by the quad.
            camera.backgroundColor = new Color(0f, 0f, 0f, 0f);
            camera.SetTargetBuffers([colour.colorBuffer, second.colorBuffer], colour.depthBuffer);

            var quad = new SceneObject("Quad");
            // Large enough at distance 5 to cover the centre pixel that is read.
            quad.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(20f);
            MeshRenderer r = quad.AddComponent<MeshRenderer>();
            r.sharedMaterial = new Material(Shader.Find(TwoOutputs));
            r.lightmapIndex = 0;
            r.lightmapScaleOffset = new Vector4(0.25f, 0.5f, 0f, 0f);
        });

        Assert.Equal(new Color32(255, 0, 0, 255), read0[0]);
        Color32 placement = read1[0];
        // 0.25 * 255 = 63.75 and 0.5 * 255 = 127.5; the ranges allow for rounding. Alpha 255
        // confirms that the shader saw lightmap index 0.
        Assert.InRange(placement.r, 62, 66);
        Assert.InRange(placement.g, 126, 130);
        Assert.InRange(placement.b, 126, 130);
        Assert.Equal(255, placement.a);
    }
}
