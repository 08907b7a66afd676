using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;
using Tools.LocalServers;

namespace Startup.Tests;

/// <summary>A return to the start scene whose update replaces the game-code file the running code came from.</summary>
[Collection(StartupCollection.Name)]
public sealed class ReturnPassPatchTests
{
    [Fact]
    public void APassThatPatchesTheLoadedGameCodeAgainOpensTheBackToGamePopupInsteadOfTheLoginScene()
    {
        // The first pass gives up a patch that fails its check and runs on the packaged code.
        using var walk = new BootWalk("wrong-md5");
        walk.StartApp();
        walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view on the packaged code");
        Assert.Equal("build 1", Screens.LoginText("Label"));

        // The version server now names the right file, so the next pass patches it.
        walk.Servers.Script("version", "serverC/gameServers",
            GameAnswer.Reply(walk.Version.Reply(0, "ch_test", BootWalk.Md5(walk.Stored2))));
        MonoObject.Instance!.GotoStartScene();
        walk.StepUntil(() => SceneManager.GetActiveScene().name == AppDelegate.StartSceneName, "the start scene");
        walk.StepUntil(() => Screens.Popup("HotfixConfirmPop") != null, "the back-to-game popup");

        Assert.Equal(LanguageService.Instance.GetStringByKey("Appdelegate/BackToGame", ""), Screens.PopupText("HotfixConfirmPop"));
        Assert.Equal(BootWalk.Md5(walk.Stored2), BootWalk.Md5(File.ReadAllBytes(walk.LocalDll)));
        Assert.Equal(BootWalk.Md5(walk.Stored1), HybridLauncher.Instance.loadDllMd5);
        walk.Engine.StepFrames(20, 0.05f);
        Assert.Equal(AppDelegate.StartSceneName, SceneManager.GetActiveScene().name);
        Assert.Null(SceneManager.GetSceneByName("Login"));
    }
}
