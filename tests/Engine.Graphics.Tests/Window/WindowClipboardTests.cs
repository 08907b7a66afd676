/*
 * Runs a real window for two frames to check which clipboard backend is active before, during and
 * after the run.
 */
using Engine.Raylib;

namespace Engine.GraphicsTests.Window;

/// <summary>While a window is open the clipboard is the window system's; afterwards the memory one is back.</summary>
[Collection(EngineStateCollection.Name)]
public sealed class WindowClipboardTests
{
    [WindowFact]
    public void TheWindowSystemsClipboardHoldsTheTextWhileTheWindowIsOpen()
    {
        EngineHost host = EngineHost.CreateHeadless();
        IClipboard headless = Clipboard.backend;
        IClipboard? inWindow = null;
        string? readBack = null;
        // Values are only captured inside the callback, while the window's backend is installed;
        // the asserts follow once Run has returned, when the backend noted beforehand must be
        // active again.
        new RaylibWindowHost(new WindowOptions { width = 64, height = 64, frames = 2, resizable = false, fixedFrameStep = true }).Run(host, () =>
        {
            inWindow = Clipboard.backend;
            Clipboard.text = "copied in the window";
            readBack = Clipboard.text;
        });
        Assert.NotSame(headless, inWindow);
        Assert.Equal("copied in the window", readBack);
        Assert.Same(headless, Clipboard.backend);
    }
}
