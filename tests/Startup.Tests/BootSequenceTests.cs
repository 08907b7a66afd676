using Client.Boot;
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Startup.Tests;

[Collection(StartupCollection.Name)]
public sealed class BootSequenceTests : IDisposable
{
    readonly BootWalk _walk = new();

    public void Dispose() => _walk.Dispose();

    static string? LoginText(string child)
        => SceneObject.Find("Login")?.transform.Find(child)?.GetComponent<Text>()?.text;

    [Fact]
    public void AFreshBootPatchesTheGameCodeAndShowsTheLoginViewWithItsVersion()
    {
        var progress = new List<float>();
        EventDispatcher.AddEventListener<float>(Events.HOTFIX_PROGRESS_EVENT, progress.Add);
        _walk.StartApp();

        _walk.StepUntil(() => LoginText("Title") == "Login", "the login view");

        Assert.Equal("Login", SceneManager.GetActiveScene().name);
        Assert.Equal("2.5.14.0.37", LoginText("Version"));
        Assert.Equal("build 2", LoginText("Label"));
        Assert.Equal(BootWalk.Md5(_walk.Stored2), BootWalk.Md5(File.ReadAllBytes(_walk.LocalDll)));
        Assert.Equal(10f, progress[0]);
        Assert.Equal(100f, progress[^1]);
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(1, _walk.Servers.Received.Count(r => r.Target.Contains("serverC/gameServers", StringComparison.Ordinal)));
    }
}
