/*
 * Checks how ShaderRenderState.For works out blending, depth write and culling for a material.
 * Without a state on the shader the render queue decides; a state given at registration overrides
 * the queue. The constructor creates a headless host first, and the tests then register shaders
 * under their own test names.
 */
using Engine;

namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class ShaderRenderStateTests
{
    public ShaderRenderStateTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// 2499 and 2500 lie on either side of the switch from opaque to alpha blending. In the last
    /// two rows the material's queue overrules the shader's: 3000 over 2000 blends, 2000 over 3000
    /// doesn't.
    /// </summary>
    public static TheoryData<int, int, ShaderBlend, bool> QueueCases => new()
    {
        // shader queue, material queue (-1: the shader's), blend, depth write
        { 2000, -1, ShaderBlend.None, true },
        { 2499, -1, ShaderBlend.None, true },
        { 2500, -1, ShaderBlend.Alpha, false },
        { 3000, -1, ShaderBlend.Alpha, false },
        { 2000, 3000, ShaderBlend.Alpha, false },
        { 3000, 2000, ShaderBlend.None, true },
    };

    [Theory]
    [MemberData(nameof(QueueCases))]
    public void WithoutAStateOfItsOwnTheQueuePicksBlendingAndDepthWrite(int shaderQueue, int materialQueue, ShaderBlend blend, bool depthWrite)
    {
        var material = new Material(Shader.Register("Test/Queued", [], 1, shaderQueue)) { renderQueue = materialQueue };

        ShaderRenderState state = ShaderRenderState.For(material);

        Assert.Equal(blend, state.blend);
        Assert.Equal(depthWrite, state.depthWrite);
        Assert.Equal(ShaderCull.Off, state.cull);
        // Working a state out from the queue must not mark the shader as having one of its own.
        Assert.False(material.shader.hasRenderState);
    }

    public static TheoryData<ShaderBlend, bool, ShaderCull> StateCases => new()
    {
        { ShaderBlend.Additive, false, ShaderCull.Off },
        { ShaderBlend.Alpha, true, ShaderCull.Back },
        { ShaderBlend.None, false, ShaderCull.Front },
    };

    [Theory]
    [MemberData(nameof(StateCases))]
    public void AShadersOwnStateHoldsWhateverTheQueue(ShaderBlend blend, bool depthWrite, ShaderCull cull)
    {
        var own = new ShaderRenderState(blend, depthWrite, cull);
        Shader shader = Shader.Register("Test/Stated", [], 1, 2000, own);

        // Tries the shader's own queue, an opaque one and a transparent one; by queue alone, 3000
        // would give alpha blending without depth write.
        foreach (int queue in new[] { -1, 2000, 3000 })
            Assert.Equal(own, ShaderRenderState.For(new Material(shader) { renderQueue = queue }));
        Assert.True(shader.hasRenderState);
        Assert.Equal(own, shader.renderState);
    }

    [Fact]
    public void RegisteringTheNameAgainWithoutAStateGoesBackToTheQueue()
    {
        Shader.Register("Test/Again", [], 1, 3000, new ShaderRenderState(ShaderBlend.Additive, false, ShaderCull.Back));
        Shader again = Shader.Register("Test/Again", [], 1, 3000);

        Assert.False(again.hasRenderState);
        // Queue 3000 decides again. Had the earlier state lingered, blend would be Additive and
        // cull would be Back.
        Assert.Equal(new ShaderRenderState(ShaderBlend.Alpha, false, ShaderCull.Off), again.renderState);
    }
}
