/*
 * Checks settings that are stored rather than drawn: light probe usage and hide flags on objects,
 * and shader keywords exposed as uniform values. No backend is attached and no frame is stepped.
 * The constructor only creates a headless host, and the tests read the values straight back.
 */
using Engine.Raylib;

namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class InertFlagTests
{
    public InertFlagTests() => EngineHost.CreateHeadless();

    [Fact]
    public void LightProbeUsageAndHideFlagsAreKeptAndCopied()
    {
        var obj = new SceneObject("car") { hideFlags = HideFlags.DontSave };
        obj.AddComponent<MeshFilter>();
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        Assert.Equal(LightProbeUsage.BlendProbes, renderer.lightProbeUsage);
        // Set away from the BlendProbes default, so a copy showing Off must have taken the value
        // from its source.
        renderer.lightProbeUsage = LightProbeUsage.Off;

        SceneObject copy = EngineObject.Instantiate(obj);

        Assert.Equal(LightProbeUsage.Off, copy.GetComponent<MeshRenderer>()!.lightProbeUsage);
        Assert.Equal(HideFlags.DontSave, obj.hideFlags);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, 1f)]
    public void AKeywordUniformIsOneWhenTheMaterialOrTheGlobalStateEnablesIt(bool onMaterial, bool global, float expected)
    {
        Shader shader = Shader.Register("Test/Keyworded", Array.Empty<ShaderProperty>());
        // Keywords are declared under the shader's name, and DeclaredFor looks them up by that
        // same name.
        ShaderKeywordUniforms.Declare(shader.name, "HARD_SHADOWS");
        var material = new Material(shader);
        if (onMaterial) material.EnableKeyword("HARD_SHADOWS");
        // This applies to all materials, not just one. The row expecting 0 depends on no earlier
        // row's keyword still being on.
        if (global) Shader.EnableKeyword("HARD_SHADOWS");

        Assert.Equal(new[] { "HARD_SHADOWS" }, ShaderKeywordUniforms.DeclaredFor(shader.name));
        Assert.Equal(expected, ShaderKeywordUniforms.ValueFor(material, "HARD_SHADOWS"));
    }
}
