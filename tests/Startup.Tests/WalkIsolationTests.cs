using Client.Boot;

namespace Startup.Tests;

/// <summary>One walk's stand-in answers stay with that walk: the next start in the same process sees the device as it is.</summary>
[Collection(StartupCollection.Name)]
public sealed class WalkIsolationTests
{
    [Fact]
    public void AFreeSpaceAnswerOfOneWalkDoesNotReachTheNext()
    {
        using (var full = new BootWalk())
        {
            full.StartApp("500");
            full.StepUntil(() => Screens.Popup("HotfixConfirmPop") != null, "the free-space popup");
        }
        using var next = new BootWalk();
        next.StartApp();
        next.StepUntil(() => Screens.LoginText("Title") == "Login" || Screens.Popup("HotfixConfirmPop") != null, "the login view or a popup");
        Assert.Null(Screens.Popup("HotfixConfirmPop"));
        Assert.True(AddressableManager.LocalInited());
    }
}
