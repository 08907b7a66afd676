/*
 * Starts the client against a version server with one named fault, or with a set amount of free
 * space, and checks where the boot stops. The fault goes to BootWalk's constructor, the free space
 * to StartApp; StepUntil then waits for the expected popup or the login view. After that the tests
 * compare the popup's text, the request logs, the cached update version and the local game code
 * file, which together show how far the boot came. Some faults stop the boot, while others let it
 * log in on the packaged content.
 */
using Client.Boot;
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Startup.Tests;

/// <summary>The boot against each fault of the version server's content: the player's screen and the files after.</summary>
[Collection(StartupCollection.Name)]
public sealed class FailureTableTests
{
    /// <summary>
    /// Looks the text up by its key, so the tests check which message is shown and do not depend on
    /// its wording.
    /// </summary>
    static string Text(string key) => LanguageService.Instance.GetStringByKey(key, "");

    [Fact]
    public void AServerThatIsDownGetsTheErrorWindowWhoseClosingResendsTheRequest()
    {
        using var walk = new BootWalk("version-down");
        walk.StartApp();
        walk.StepUntil(() => Screens.Popup("ServerErrWindow") != null, "the server-error window");
        Assert.Equal(Text("ConnetServerErr"), Screens.PopupText("ServerErrWindow"));
        // Counted before the popup is closed, since the wait below needs a request beyond those
        // already sent.
        int sent = Requests(walk);

        Client.UI.PopupController.instance!.ClosePopup(false);
        walk.StepUntil(() => Requests(walk) > sent, "the resent request");
        Assert.Null(SceneManager.GetSceneByName("Login"));
    }

    [Fact]
    public void TheErrorWindowsButtonQuits()
    {
        using var walk = new BootWalk("version-down");
        walk.StartApp();
        walk.StepUntil(() => Screens.Popup("ServerErrWindow") != null, "the server-error window");
        Screens.Popup("ServerErrWindow")!.transform.Find("BtnOK")!.GetComponent<Button>()!.onClick.Invoke();
        // The headless host records the request to quit, so the test can read it after the click.
        Assert.True(walk.Engine.Host.IsQuitRequested);
    }

    [Fact]
    public void Ret5OpensTheForcedUpdateWindowWithoutAnyUpdate()
    {
        using var walk = new BootWalk("ret-5");
        walk.StartApp();
        walk.StepUntil(() => Screens.Popup("GameUpdatePopPanel") != null, "the update window");
        // Sixty frames of 0.05 s give the boot 3 s in which an update could start; without them
        // the checks for its absence would prove little.
        walk.Engine.StepFrames(60, 0.05f);
        Transform window = Screens.Popup("GameUpdatePopPanel")!.transform;
        Assert.True(window.Find("Force")!.gameObject.activeSelf);
        Assert.False(window.Find("Hotfix")!.gameObject.activeSelf);
        // The offline update server publishes no pictures: the window shows without them.
        walk.StepUntil(() => !window.Find("NewVersionUI")!.gameObject.activeSelf, "the window without pictures");
        Assert.True(window.Find("Force")!.gameObject.activeSelf);
        // The boot stops before the first-run copy, so there is no local game code file at all.
        Assert.False(File.Exists(walk.LocalDll));
    }

    [Fact]
    public void TheForcedUpdateButtonOpensWebAddressesOnly()
    {
        using var walk = new BootWalk("ret-5");
        var opened = new List<string>();
        Action<string> opener = Application.urlOpener;
        // Collects the addresses instead of opening them; the opener is static, hence the restore
        // in the finally block.
        Application.urlOpener = opened.Add;
        try
        {
            walk.StartApp();
            walk.StepUntil(() => Screens.Popup("GameUpdatePopPanel") != null, "the update window");
            Button update = Screens.Popup("GameUpdatePopPanel")!.transform.Find("Force/BtnUpdate")!.GetComponent<Button>()!;

            update.onClick.Invoke();
            // A file address with spaces around it: the second click must add nothing to the list
            // and leave the window open.
            VersionController.Instance.mainVersion.addr = " file:///etc/passwd ";
            update.onClick.Invoke();

            Assert.Equal(["https://example.invalid/store"], opened);
            Assert.NotNull(Screens.Popup("GameUpdatePopPanel"));
        }
        finally
        {
            Application.urlOpener = opener;
        }
    }

    [Fact]
    public void TheUpdateWindowLocksTheMaskOfItsOwnLevelOnly()
    {
        using var walk = new BootWalk("ret-5");
        walk.StartApp();
        walk.StepUntil(() => Screens.Popup("GameUpdatePopPanel") != null, "the update window");
        walk.Engine.StepFrames(2, 0.05f);
        Transform window = Screens.Popup("GameUpdatePopPanel")!.transform;
        // The window's parent is its level and the grandparent holds the four levels, each with a
        // mask of the same number.
        string level = window.parent!.name;
        Transform root = window.parent.parent!;
        for (int i = 1; i <= 4; i++)
        {
            Button mask = root.Find("Level" + i + "/Mask" + i)!.GetComponent<Button>()!;
            // For a window in Level2, mask 2 must be locked and masks 1, 3 and 4 must still react.
            Assert.Equal("Level" + i != level, mask.interactable);
        }
    }

    [Fact]
    public void AnotherRetKeepsItsTextAndOpensTheErrorWindowWithIt()
    {
        using var walk = new BootWalk("ret-7");
        walk.StartApp();
        walk.StepUntil(() => Screens.Popup("ServerErrWindow") != null, "the server-error window");
        Assert.Equal(LanguageService.Instance.GetErrorCode(7, 3), Screens.PopupText("ServerErrWindow"));
        Assert.Null(SceneManager.GetSceneByName("Login"));
    }

    [Fact]
    public void AMissingPatchEndsInTheQuitPopupAfterThreeTries()
    {
        using var walk = new BootWalk("patch-missing");
        walk.StartApp();
        walk.StepUntil(() => Screens.Popup("HotfixConfirmPop") != null, "the quit popup");
        Assert.Equal(Text("Appdelegate/DownloadCatalogErr"), Screens.PopupText("HotfixConfirmPop"));
        // Filters on GET, so requests by another method for the same patch do not count as tries.
        Assert.Equal(3, walk.Version.Files.RequestLog.Count(r => r.Method == "GET" && r.Target.Contains("/lua/", StringComparison.Ordinal)));
        // The packaged build has been copied and is left untouched by the failed patch.
        Assert.Equal(BootWalk.Md5(walk.Stored1), BootWalk.Md5(File.ReadAllBytes(walk.LocalDll)));
        Assert.Null(SceneManager.GetSceneByName("Login"));
    }

    /// <summary>
    /// Here the patch does arrive but fails its check, and unlike a missing patch this does not
    /// stop the boot.
    /// </summary>
    [Theory]
    [InlineData("patch-corrupt")]
    [InlineData("wrong-md5")]
    public void APatchThatDoesNotVerifyGivesUpAndLogsInOnThePackagedCode(string fault)
    {
        using var walk = new BootWalk(fault);
        walk.StartApp();
        walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view");
        // The last number belongs to the game code: 37 once patched, 0 while the packaged build
        // runs.
        Assert.EndsWith(".0", Screens.LoginText("Version"));
        Assert.Equal("build 1", Screens.LoginText("Label"));
        Assert.Equal(BootWalk.Md5(walk.Stored1), BootWalk.Md5(File.ReadAllBytes(walk.LocalDll)));
    }

    [Fact]
    public void FiveHundredMebibytesFreeStopTheFirstRunCopy()
    {
        using var walk = new BootWalk();
        // The native side answers 500 to the free-space query; together with the test for 501 this
        // pins the limit, where exactly 500 is still too little.
        walk.StartApp("500");
        walk.StepUntil(() => Screens.Popup("HotfixConfirmPop") != null, "the free-space popup");
        Assert.Equal(Text("Appdelegate/SpaceNotEnough"), Screens.PopupText("HotfixConfirmPop"));
        Assert.False(AddressableManager.LocalInited());
        Assert.False(File.Exists(walk.LocalDll));
    }

    [Fact]
    public void FiveHundredAndOneMebibytesFreeLetTheBootThrough()
    {
        using var walk = new BootWalk();
        walk.StartApp("501");
        walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view");
        Assert.True(AddressableManager.LocalInited());
    }

    [Fact]
    public void AFailedBundleDownloadIsNoSuccess()
    {
        using var walk = new BootWalk("bundle-missing");
        walk.StartApp();
        walk.StepUntil(() => Screens.Popup("HotfixConfirmPop") != null, "the quit popup");
        Assert.Equal(Text("Appdelegate/DownloadCatalogErr"), Screens.PopupText("HotfixConfirmPop"));
        // The catalog alone does not complete the update: the version must not be stored while a
        // bundle is missing, or the next start would take the update as done.
        Assert.Equal(0, VersionController.GetCachedHotfixVersion());
        Assert.Null(SceneManager.GetSceneByName("Login"));
    }

    [Fact]
    public void AZipSlipCatalogIsRefusedFourTimesThenTheBootGoesOnWithThePackagedContent()
    {
        using var walk = new BootWalk("catalog-zip-slip");
        walk.StartApp();
        walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view");
        // The zip is requested again after a refusal, up to four requests in all, and then the
        // boot continues without the update.
        Assert.Equal(4, walk.Version.Files.RequestLog.Count(r => r.Target.EndsWith("catalog_2005_1.zip", StringComparison.Ordinal)));
        // Searches the walk's whole root and not just the catalog folder, since the entry's path
        // leads out of that folder.
        Assert.Empty(Directory.GetFiles(walk.Root, "escaped.json", SearchOption.AllDirectories));
        Assert.Equal(0, VersionController.GetCachedHotfixVersion());
        Assert.Equal("2.5.14.0.37", Screens.LoginText("Version"));
    }

    /// <summary>
    /// Counts what the server received, whether or not it gave a useful answer, so it also works
    /// while the version server is "down".
    /// </summary>
    static int Requests(BootWalk walk) => walk.Servers.Received.Count(r => r.Target.Contains("serverC/gameServers", StringComparison.Ordinal));
}
