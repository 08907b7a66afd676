/*
 * Checks that values set on sprite, camera, light and particle components are kept, and that
 * sprite values reach the draw commands. The sprite tests attach a RecordingBackend to the
 * pipeline, step the host by one frame and then look up draws by their renderer. The other tests
 * need no frame: they read properties back, clone objects, or move particle time by calling
 * Simulate. xUnit builds a new instance for each test, so _host is a new headless host each time,
 * and the shared collection keeps these tests from running in parallel with others that use the
 * same engine state.
 */
namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class AnimatedComponentTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    [Fact]
    public void SpriteRendererKeepsColourSizeAndMaterialsAndDrawsAQuadOfItsSize()
    {
        var obj = new SceneObject("sprite");
        var sprite = obj.AddComponent<SpriteRenderer>();
        Assert.Equal(Color.white, sprite.color);
        Assert.Equal(Vector2.one, sprite.size);
        var shared = new Material(Shader.Find(Shader.UnlitName)) { name = "Sprite" };
        sprite.sharedMaterial = shared;
        sprite.color = new Color(1f, 0f, 0f, 1f);
        sprite.size = new Vector2(2f, 3f);
        // Reading material gives the renderer its own copy, and sharedMaterial returns that copy
        // from then on. The draw below must therefore carry own, not shared.
        Material own = sprite.material!;
        Assert.NotSame(shared, own);
        Assert.Same(own, sprite.sharedMaterial);
        Assert.Equal(new Vector3(2f, 3f, 0f), sprite.bounds.size);

        var cameraObject = new SceneObject("cam");
        // An unrotated camera looks along +z, so from z = -5 it has the sprite at the origin in
        // view.
        cameraObject.transform.position = new Vector3(0f, 0f, -5f);
        cameraObject.AddComponent<Camera>();
        var backend = new RecordingBackend();
        RenderPipeline.Attach(_host, backend);
        _host.Step(0.02f);
        DrawCommand draw = Assert.Single(backend.draws, d => d.renderer == sprite);
        Assert.Same(own, draw.material);
        // The object itself is unscaled, so the sprite size shows up directly as the scale on the
        // matrix diagonal: 2 in x and 3 in y.
        Assert.Equal(2f, draw.localToWorld[0, 0], 4);
        Assert.Equal(3f, draw.localToWorld[1, 1], 4);
    }

    [Fact]
    public void EachSpriteIsDrawnInItsOwnColourAndAChangedColourIsDrawnNextFrame()
    {
        var cameraObject = new SceneObject("cam");
        cameraObject.transform.position = new Vector3(0f, 0f, -5f);
        cameraObject.AddComponent<Camera>();
        // Both sprites share this one material, so their colours can't come from it; they have to
        // travel in each sprite's mesh.
        var material = new Material(Shader.Find(Shader.UnlitName));
        SpriteRenderer Sprite(string name, Color color, float x)
        {
            var obj = new SceneObject(name);
            obj.transform.position = new Vector3(x, 0f, 0f);
            var sprite = obj.AddComponent<SpriteRenderer>();
            sprite.sharedMaterial = material;
            sprite.color = color;
            return sprite;
        }
        var red = new Color(1f, 0f, 0f, 0.5f);
        var green = new Color(0f, 1f, 0f, 1f);
        SpriteRenderer first = Sprite("red", red, -1f);
        SpriteRenderer second = Sprite("green", green, 1f);
        var backend = new RecordingBackend();
        RenderPipeline.Attach(_host, backend);
        // Last picks the newest draw of the sprite, so a draw recorded in an earlier frame can't
        // answer for the current one.
        Color[] DrawnColours(SpriteRenderer sprite) => backend.draws.Last(d => d.renderer == sprite).mesh.ColorsSpan.ToArray();

        _host.Step(0.02f);
        // A sprite is a quad, so its colour is expected four times, once per vertex, with the
        // alpha of 0.5 unchanged.
        Assert.Equal(Enumerable.Repeat(red, 4), DrawnColours(first));
        Assert.Equal(Enumerable.Repeat(green, 4), DrawnColours(second));

        var blue = new Color(0f, 0f, 1f, 0.25f);
        first.color = blue;
        _host.Step(0.02f);
        Assert.Equal(Enumerable.Repeat(blue, 4), DrawnColours(first));
        // Green is checked again to show that rewriting the first sprite's colours leaves the
        // second one's mesh alone.
        Assert.Equal(Enumerable.Repeat(green, 4), DrawnColours(second));
    }

    [Fact]
    public void CameraLensLightShadowAndPixelRectAreSettable()
    {
        var cam = new SceneObject("c").AddComponent<Camera>();
        Assert.Equal(50f, cam.focalLength);
        cam.focalLength = 35f;
        cam.lensShift = new Vector2(0.1f, -0.2f);
        // The size must be set before pixelRect, which is converted by it: 100 / 1000 and 50 / 500
        // give 0.1, while 500 / 1000 and 250 / 500 give 0.5.
        Screen.SetSize(1000, 500);
        cam.pixelRect = new Rect(100f, 50f, 500f, 250f);
        Assert.Equal(new Rect(0.1f, 0.1f, 0.5f, 0.5f), cam.rect);
        Assert.Equal(new Rect(100f, 50f, 500f, 250f), cam.pixelRect);
        var light = new SceneObject("l").AddComponent<Light>();
        Assert.Equal(1f, light.shadowStrength);
        light.shadowStrength = 0.4f;

        // The clones must carry the changed values; a copy that fell back to the defaults would
        // show 50 and 1 instead.
        SceneObject camCopy = EngineObject.Instantiate(cam.sceneObject);
        Assert.Equal(35f, camCopy.GetComponent<Camera>()!.focalLength);
        Assert.Equal(new Vector2(0.1f, -0.2f), camCopy.GetComponent<Camera>()!.lensShift);
        Assert.Equal(0.4f, EngineObject.Instantiate(light.sceneObject).GetComponent<Light>()!.shadowStrength);
    }

    static ParticleSystem System()
    {
        var ps = new SceneObject("p").AddComponent<ParticleSystem>();
        // Five seconds without looping keeps the one second simulated below inside a single run of
        // the system.
        ps.main.duration = 5f;
        ps.main.loop = false;
        return ps;
    }

    [Fact]
    public void SimulateInVariableStepsWithoutRestartAddsUp()
    {
        ParticleSystem stepped = System();
        // Restarting with zero seconds gives an empty system at time 0, the base to which the
        // steps below add.
        stepped.Simulate(0f, true, true, false);
        Assert.Equal(0f, stepped.time);
        Assert.Equal(0, stepped.particleCount);
        // With restart false each call continues from the last: 0.3 + 0.3 + 0.4 makes the same
        // second that whole runs in one call. Times are compared to four places because float sums
        // are not exact.
        stepped.Simulate(0.3f, true, false, false);
        stepped.Simulate(0.3f, true, false, false);
        stepped.Simulate(0.4f, true, false, false);
        ParticleSystem whole = System();
        whole.Simulate(1f, true, true, false);
        Assert.Equal(1f, stepped.time, 4);
        Assert.Equal(whole.time, stepped.time, 4);
        Assert.Equal(whole.particleCount, stepped.particleCount);
        Assert.True(stepped.isPaused);

        // Restart drops the second already simulated, so the time is 0.5 and not 1.5, and fewer
        // particles exist than after a full second.
        stepped.Simulate(0.5f, true, true, false);
        Assert.Equal(0.5f, stepped.time, 4);
        Assert.True(stepped.particleCount < whole.particleCount);
    }
}
