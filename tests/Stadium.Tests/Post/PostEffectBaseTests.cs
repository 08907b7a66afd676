/*
 * Tests the material handling shared by the screen effects, and their check for device support.
 * CheckShaderAndCreateMaterial is called on the base component with combinations of shader and
 * material, while Bloom shows the same rules through its material property and its enabled flag.
 * Support is switched off through GraphicsSupport before the component in question is made.
 */
using Client.Effects;
using Engine;
using TestSupport;

namespace Stadium.Tests.Post;

public sealed class PostEffectBaseTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    static BloomPostEffectsbase MakeBase() => new SceneObject("Cam").AddComponent<BloomPostEffectsbase>();

    /// <summary>
    /// The second flag is true only for a material on the tested shader; a material on another
    /// shader is requested through the expected text "new from other".
    /// </summary>
    public static TheoryData<string, bool, bool, string> MaterialCases => new()
    {
        // case, shader supported, material given, expected answer
        { "no shader", true, false, "none" },
        { "supported, material on it", true, true, "same" },
        { "supported, no material", true, false, "new" },
        { "supported, material on another shader", true, false, "new from other" },
        { "unsupported", false, true, "none" },
    };

    [Theory]
    [MemberData(nameof(MaterialCases))]
    public void CheckShaderAndCreateMaterialReusesMakesOrRefuses(string name, bool supported, bool onIt, string expected)
    {
        Shader shader = Shader.Register("Test/Effect", []);
        if (!supported) GraphicsSupport.TurnOffShader("Test/Effect");
        // Gives a material on the tested shader, one on the unlit shader, or null, in that order
        // of choice.
        Material? given = onIt ? new Material(shader) : expected == "new from other" ? new Material(Shader.Find(Shader.UnlitName)) : null;
        Material? answer = MakeBase().CheckShaderAndCreateMaterial(name == "no shader" ? null : shader, given);
        switch (expected)
        {
            case "none": Assert.Null(answer); break;
            case "same": Assert.Same(given, answer); break;
            default:
                Assert.NotNull(answer);
                Assert.NotSame(given, answer);
                Assert.Same(shader, answer!.shader);
                Assert.Equal((HideFlags)52, answer.hideFlags);
                break;
        }
        // The message belongs to unsupported shaders alone. A null shader also yields no material
        // but must stay silent, which is why its case is marked as supported.
        Assert.Equal(!supported, _engine.Log.Entries.Any(e => e.Message == "isSupported is false"));
    }

    [Fact]
    public void ASupportedShaderWithoutMaterialMakesExactlyOneWhichIsThenKept()
    {
        var bloom = new SceneObject("Cam").AddComponent<Bloom>();
        // The first read of the property creates the material, with no engine step needed; the
        // second read must return the same instance.
        Material? first = bloom.material;
        Assert.NotNull(first);
        Assert.Same(first, bloom.material);
        Assert.Same(Shader.Find(Bloom.ShaderName), first!.shader);
    }

    [Fact]
    public void EffectsSwitchThemselvesOffWhereTheDeviceHasNoImageEffects()
    {
        GraphicsSupport.TurnOffImageEffects();
        var cam = new SceneObject("Cam");
        cam.AddComponent<Camera>();
        Bloom bloom = cam.AddComponent<Bloom>();
        // The support check shows its result after this step: the component disables itself and
        // logs a warning.
        _engine.Step(1f / 60f);
        Assert.False(bloom.enabled);
        Assert.Contains("This platform does not support image effects or render textures.", _engine.Log.MessagesAt(LogLevel.Warning));
    }

    [Fact]
    public void EffectsStayOnWhereImageEffectsWork()
    {
        Bloom bloom = new SceneObject("Cam").AddComponent<Bloom>();
        _engine.Step(1f / 60f);
        Assert.True(bloom.enabled);
    }
}
