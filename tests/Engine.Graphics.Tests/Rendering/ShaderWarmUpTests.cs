/*
 * Checks that warming up a shader collection reports a missing shader ahead of its use, and that a
 * later lookup stays quiet. A separate log sink for each stretch keeps the messages apart.
 */
using Engine.Content;

namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class ShaderWarmUpTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    [Fact]
    public void WarmingUpLooksEveryShaderUpOnceSoAMissingOneIsReportedThenNotMidFrame()
    {
        var variants = new ShaderVariantCollection("ShaderVariants");
        variants.Add(Shader.UnlitName);
        variants.Add("Custom/NotShipped", "FOG_ON");
        // Two variants name the same missing shader, yet one warning is expected below.
        variants.Add("Custom/NotShipped", "FOG_OFF");
        Assert.False(variants.isWarmedUp);

        using (var log = CapturingLogSink.Attach())
        {
            variants.WarmUp();
            Assert.True(variants.isWarmedUp);
            Assert.Single(log.MessagesAt(LogLevel.Warning), m => m.Contains("Custom/NotShipped", StringComparison.Ordinal));
        }
        using (var later = CapturingLogSink.Attach())
        {
            Shader.Find("Custom/NotShipped");
            Assert.Empty(later.MessagesAt(LogLevel.Warning));
        }

        // Adding a variant after the warm-up makes the collection count as not warmed up again.
        variants.Add("Custom/Other");
        Assert.False(variants.isWarmedUp);
    }
}
