/*
 * Checks that Clipboard hands text to a replaceable backend, with an in-memory one when headless.
 * The constructor makes a fresh host before each test, so text from an earlier test is gone.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class ClipboardTests
{
    public ClipboardTests() => EngineHost.CreateHeadless();

    sealed class Recording : IClipboard
    {
        public string? stored;
        public string? GetText() => stored;
        public void SetText(string text) => stored = text;
    }

    [Fact]
    public void HeadlessTheClipboardIsInMemoryAndStartsEmpty()
    {
        Assert.Equal("", Clipboard.text);
        Clipboard.text = "copied";
        Assert.Equal("copied", Clipboard.text);
        // Null is stored as empty text, so readers never get null back.
        Clipboard.text = null!;
        Assert.Equal("", Clipboard.text);
    }

    [Fact]
    public void AResetForgetsTheTextAndTheBackend()
    {
        var system = new Recording();
        Clipboard.backend = system;
        Clipboard.text = "kept by the system";
        Assert.Equal("kept by the system", system.stored);
        // A backend may return null as well; Clipboard.text still reads as empty.
        system.stored = null;
        Assert.Equal("", Clipboard.text);

        EngineHost.ResetProcessState();
        Assert.NotSame(system, Clipboard.backend);
        Assert.Equal("", Clipboard.text);
    }
}
