/*
 * Tests sprites taken from atlases and the loading and unloading of scenes by name. Atlas tests
 * either put an atlas in Content.SyncResults for blocking loads or complete a pending load by
 * hand, then check sprite identity, image alpha and how the entry is released. Scene tests follow
 * the handle kept in Mgr.SceneHandles: a load stores it under the scene's name, an unload looks it
 * up there and removes it. The fake Content records each request, so tests can also assert that
 * none was made.
 */
using Client.Resources;
using Engine;
using Engine.UI;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class AtlasAndSceneTests : ResourceFixture
{
    [Fact]
    public void TheSameSpriteNameGivesTheSameSpriteUntilTheAtlasIsUnloaded()
    {
        Content.SyncResults["UI/Icons"] = Atlas("Icons", "star", "moon");
        Sprite? first = Mgr.LoadAtlasSpriteSync("UI/Icons", "star");
        Sprite? second = Mgr.LoadAtlasSpriteSync("UI/Icons", "star");
        // Both lookups must give one cached copy, not a new clone per call; that copy lives until
        // the atlas is swept.
        Assert.Same(first, second);
        Assert.Equal("star", first!.name);
        Assert.Null(Mgr.LoadAtlasSpriteSync("UI/Icons", "sun"));

        Mgr.ReleaseAssetByUrl("UI/Icons");
        Mgr.CheckRelease();

        // Either flag will do, as destruction may be requested now and carried out with a later
        // frame.
        Assert.True(first.destroyed || first.destroyRequested);
    }

    [Fact]
    public void AllSpritesComeWithoutCloneInTheirNamesAndApartFromTheCachedCopies()
    {
        Content.SyncResults["UI/Icons"] = Atlas("Icons", "star", "moon");
        Sprite[] all = Mgr.LoadAllAtlasSpritesSync("UI/Icons");
        Assert.Equal(new[] { "star", "moon" }, all.Select(s => s.name));
        Sprite? cached = Mgr.LoadAtlasSpriteSync("UI/Icons", "star");
        Assert.NotSame(all[0], cached);
        // After a load of all sprites the single lookup gives a separate object whose name keeps
        // the suffix, while the test above, without that step, expects the plain name.
        Assert.Equal("star(Clone)", cached!.name);
        Assert.Empty(Mgr.LoadAllAtlasSpritesSync("UI/Missing"));
    }

    [Fact]
    public void SyncAtlasLoadsRegisterAutoReleaseWhateverIsAsked()
    {
        Content.SyncResults["UI/Icons"] = Atlas("Icons", "star");
        // Always is asked for but not honoured here, so a caller cannot pin an atlas through a
        // blocking sprite load.
        Mgr.LoadAtlasSpriteSync("UI/Icons", "star", null, ResReleaseType.Always);
        Assert.Equal(ResReleaseType.AutoRelease, Entry("UI/Icons")!.ReleaseType);
    }

    [Fact]
    public void HideBeforeLoadLeavesAnImageShowingTheRequestedSpriteVisible()
    {
        Content.SyncResults["UI/Icons"] = Atlas("Icons", "star");
        var image = new SceneObject("icon").AddComponent<Image>();
        image.sprite = Mgr.LoadAtlasSpriteSync("UI/Icons", "star");

        // The image already shows a sprite named "star", though from another atlas. The name
        // decides, so it stays visible while loading; "moon" differs and hides it with alpha 0.
        Mgr.SetAtlasSprite("UI/Icons2", "star", image, null, true);
        Assert.Equal(1f, image.color.a);
        Mgr.SetAtlasSprite("UI/Icons2", "moon", image, null, true);
        Assert.Equal(0f, image.color.a);

        // Both requests wait on one pending load, so one completion serves them. The later request
        // wins the image, and assignTime is 2 for the two calls.
        Content.Complete("UI/Icons2", Atlas("Icons2", "star", "moon"));

        Assert.Equal("moon", image.sprite!.name);
        Assert.Equal(1f, image.color.a);
        Assert.Equal(2, image.GetComponent<VornAssetRefComponent>()!.Infos!["UI/Icons2"].assignTime);
    }

    [Fact]
    public void ANullImageIsLoggedAndLoadsNothing()
    {
        Mgr.SetAtlasSprite("UI/Icons", "star", null);
        Assert.Contains("Image can't be null -- UI/Icons --- star", LogSink.MessagesAt(LogLevel.Error));
        Assert.Empty(Content.Loads);
    }

    [Fact]
    public void TheCommonAtlasesAreKeptAlwaysAndTheSweepTakesOnlyTheOthers()
    {
        bool ready = false;
        Mgr.PreLoadCommonAtlas(() => ready = true);
        foreach (string path in ResMgr.CacheAtlas.Take(3)) Content.Complete(path, Atlas(path, "x"));
        Assert.False(ready);
        // The preload counts answers and not successes: a failed last atlas still makes it ready,
        // so one missing atlas cannot hold up the caller.
        Content.Fail("UI/QORTeamLogos");
        Assert.True(ready);

        Mgr.LoadAtlasSpriteSync("UI/CommonUI", "x");
        Content.SyncResults["UI/Other"] = Atlas("Other", "x");
        Mgr.LoadAtlasSpriteSync("UI/Other", "x");
        // The sweep only gives atlases up; the entry of UI/Other is gone once the unload check has
        // passed.
        Mgr.UnLoadUnusedAtlas();
        PassUnloadCheck();

        Assert.Null(Entry("UI/Other"));
        Assert.All(ResMgr.CacheAtlas.Take(3), path => Assert.Equal(ResReleaseType.Always, Entry(path)!.ReleaseType));
    }

    [Fact]
    public void AwaitedSpritesAnswerTheSpriteOrNone()
    {
        var task = Mgr.LoadAtlasSpriteAsync("UI/Icons", "star");
        var all = Mgr.LoadAllAtlasSpritesAsync("UI/Icons");
        // One completion answers both tasks, because they share the pending load.
        Content.Complete("UI/Icons", Atlas("Icons", "star"));
        Assert.Equal("star", task.Result.result!.name);
        Assert.Single(all.Result.result);

        var failed = Mgr.LoadAtlasSpriteAsync("UI/Gone", "star");
        Content.Fail("UI/Gone");
        Assert.Null(failed.Result.result);
    }

    [Fact]
    public void UnloadOfASceneNeverLoadedDoesNothingAndNeverCallsBack()
    {
        bool called = false;
        // No handle is kept under this name, so the callback never runs; code that waits for it
        // must know the scene was loaded.
        Mgr.UnloadSceneAsync("Never", () => called = true);
        Assert.False(called);
        Assert.Empty(Content.SceneUnloads);
    }

    [Fact]
    public void ASecondLoadOfANameReplacesTheKeptHandleAndTheUnloadUsesIt()
    {
        int loaded = 0;
        Mgr.LoadSceneAsync("Court", () => loaded++);
        Mgr.LoadSceneAsync("Court", () => loaded++);
        AddressableHandle second = Content.SceneLoads[1];
        Assert.Same(second, Mgr.SceneHandles["Court"]);
        // Only the second handle is finished, so loaded is 1; the first is no longer kept and no
        // unload by name can reach it.
        second.Succeed("Court");
        Assert.Equal(1, loaded);

        bool unloaded = false;
        Mgr.UnloadSceneAsync("Court", () => unloaded = true);
        Assert.Same(second, Content.SceneUnloads.Single().Scene);
        Content.SceneUnloads[0].Unload.Succeed(null);
        Assert.True(unloaded);
        Assert.Empty(Mgr.SceneHandles);
        // The unload has a handle of its own, which must be released as well once it succeeds.
        Assert.Contains(Content.SceneUnloads[0].Unload, Content.Released);
    }

    [Fact]
    public void AFailedSceneLoadIsLoggedAndCallsTheFailureCallback()
    {
        bool failed = false;
        Mgr.LoadSceneAsync("Court", null, () => failed = true);
        Content.SceneLoads[0].Fail("no such scene");
        Assert.True(failed);
        Assert.Contains(LogSink.MessagesAt(LogLevel.Error), m => m.StartsWith("Failed to load scene at address:", StringComparison.Ordinal) && m.Contains("no such scene"));
    }

    [Fact]
    public void SyncSceneOperationsKeepAndForgetTheHandle()
    {
        Mgr.LoadSceneSync("Court");
        Assert.True(Mgr.SceneHandles["Court"].IsDone);
        Mgr.UnloadSceneSync("Court");
        Assert.Empty(Mgr.SceneHandles);
        Assert.True(Content.SceneUnloads[0].Unload.IsDone);
        Mgr.LoadSceneSync("Court");
        // Clearing forgets the handles without unloading: SceneUnloads still holds only the one
        // from UnloadSceneSync.
        Mgr.ClearAllSceneDic();
        Assert.Empty(Mgr.SceneHandles);
        Assert.Single(Content.SceneUnloads);
    }
}
