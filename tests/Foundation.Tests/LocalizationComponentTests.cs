/*
 * Checks that LanguageTextCreator fills its default language, file, key and text while it is being
 * added, before any frame runs, and that it logs an error once the host steps.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

[Collection(LocalizationCollection.Name)]
public sealed class LocalizationComponentTests
{
    [Fact]
    public void TheCreatorFillsItsDefaultsAndRefusesToStartInAGame()
    {
        var host = EngineHost.CreateHeadless();
        // Attached before the component is added, so no error it logs can be missed.
        using var log = CapturingLogSink.Attach();
        var creator = new SceneObject("Label").AddComponent<LanguageTextCreator>();
        Assert.NotNull(creator.creator);
        Assert.Equal(("CN", "Language", "Moudle/Name", "文本内容"),
            (creator.creator!.Language, creator.creator.File, creator.creator.Key, creator.creator.Value));
        host.Step(1f / 60f);
        Assert.Contains(log.MessagesAt(LogLevel.Error),
            m => m.Contains("LanguageTextCreator组件不应在游戏开始时还存在。请移除该组件或使用其生成LanguagetText。", StringComparison.Ordinal));
    }
}
