/*
 * Exercises content handles from the caller's side: loads are finished by stepping frames, by
 * blocking in WaitForCompletion, or by a routine that yields the handle. The constructor writes a
 * small catalogue and its bundles into the test's folder. Most tests load that catalogue
 * explicitly, while the two on initialisation set PackagedCatalogPath instead. The download tests
 * write the content again with a {SERVER} placeholder, which PlaceholderResolver replaces with the
 * address of a local HTTP server.
 */
using System.Collections;
using Tools.LocalServers;

namespace Content.Tests;

/// <summary>Handles in the ways callers hold them: waited on, yielded from routines, released early, and the system set up on its own.</summary>
[Collection(ContentCollection.Name)]
public sealed class HandleTests : ContentFixture
{
    readonly CatalogBuilder _content;

    public HandleTests()
    {
        _content = new CatalogBuilder(Path.Combine(Folder, "content"));
        _content.Write();
    }

    /// <summary>
    /// Logs one line before the yield and one after it, so two entries in Seen mean that the
    /// routine has run to its end.
    /// </summary>
    sealed class Waiter : Behaviour
    {
        public readonly List<string> Seen = new();

        public IEnumerator WaitFor(ContentHandle<Material> handle)
        {
            Seen.Add("start " + handle.IsDone);
            // Result is read only past this point, when the handle is done.
            yield return handle;
            Seen.Add("resumed " + handle.Result!.name);
        }
    }

    [Fact]
    public void TheFirstLoadInitialisesFromThePackagedCatalogue()
    {
        // No catalogue is loaded by hand here, so the asset load itself has to bring in the
        // packaged one; the single locator at the end shows that it did.
        ContentSystem.PackagedCatalogPath = _content.CatalogPath;
        ContentHandle<Material> red = ContentSystem.LoadAssetAsync<Material>("Shared/Red");
        StepUntil(() => red.IsDone);
        Assert.Equal(ContentStatus.Succeeded, red.Status);
        Assert.Single(ContentSystem.ResourceLocators);
    }

    [Fact]
    public void InitialisingWithoutAPackagedCatalogueSucceedsEmpty()
    {
        // Nothing is written at this path: a missing packaged catalogue counts as success with no
        // locators, not as a failure.
        ContentSystem.PackagedCatalogPath = Path.Combine(Folder, "none.json");
        ContentHandle<ContentLocator> init = ContentSystem.InitializeAsync();
        StepUntil(() => init.IsDone);
        Assert.Equal(ContentStatus.Succeeded, init.Status);
        Assert.Empty(ContentSystem.ResourceLocators);
    }

    [Fact]
    public void ARoutineResumesOnceTheHandleIsDone()
    {
        ContentSystem.LoadContentCatalogAsync(_content.CatalogPath).WaitForCompletion();
        var waiter = new SceneObject("waiter").AddComponent<Waiter>();
        Host.Step(0.01f);
        waiter.StartRoutine(waiter.WaitFor(ContentSystem.LoadAssetAsync<Material>("Shared/Red")));
        StepUntil(() => waiter.Seen.Count == 2);
        Assert.Equal(new[] { "start False", "resumed red" }, waiter.Seen);
    }

    [Fact]
    public void AHandleReleasedWhileLoadingClosesItsBundlesWhenTheyHaveOpened()
    {
        ContentSystem.LoadContentCatalogAsync(_content.CatalogPath).WaitForCompletion();
        ContentHandle<ObjectTemplate> panel = ContentSystem.LoadAssetAsync<ObjectTemplate>("UI/Panel");
        var completions = 0;
        panel.Completed += _ => completions++;
        // No frame has been stepped since the load began, so the release comes while the bundles
        // are still on their way.
        panel.Release();
        // The test looks for something that must not happen, so there is no condition to wait for.
        // Fifty frames with a short sleep each give background work the time to finish.
        for (int i = 0; i < 50; i++) { Host.Step(0.01f); Thread.Sleep(1); }
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
        Assert.Equal(0, completions);
        Assert.False(panel.IsValid());

        // The names are free again: a new load opens them afresh.
        ContentHandle<ObjectTemplate> again = ContentSystem.LoadAssetAsync<ObjectTemplate>("UI/Panel");
        Assert.NotNull(again.WaitForCompletion());
    }

    [Fact]
    public void ScenesLoadByWaitingToo()
    {
        ContentSystem.LoadContentCatalogAsync(_content.CatalogPath).WaitForCompletion();
        SceneInstance login = ContentSystem.LoadSceneAsync("Login").WaitForCompletion();
        Assert.Equal("Login", login.Scene!.name);
        Assert.Same(login.Scene, SceneManager.GetActiveScene());
    }

    [Fact]
    public void WaitingForADownloadPumpsTheTransfer()
    {
        // The bundle addresses now begin with the placeholder, so the resolver is set before the
        // catalogue is loaded and used.
        _content.Write("{SERVER}bundles/");
        using HttpServer server = ResourceServer.Start(_content.Folder);
        ContentSystem.PlaceholderResolver = name => name == "SERVER" ? server.BaseUrl : null;
        ContentSystem.LoadContentCatalogAsync(_content.CatalogPath).WaitForCompletion();
        ContentHandle download = ContentSystem.DownloadDependenciesAsync(new object[] { "Login" }, MergeMode.Union);
        // The test steps no frames itself, so the wait has to drive the transfer to its end.
        download.WaitForCompletion();
        Assert.Equal((ContentStatus.Succeeded, 1f), (download.Status, download.PercentComplete));
        Texture2D? pic = ContentSystem.LoadAssetAsync<Texture2D>("UI/Pic").WaitForCompletion();
        Assert.NotNull(pic);
    }

    /// <summary>
    /// The second value names the bundles fetched, sorted. "UI/Panel" needs shared and ui, and
    /// "Login" adds scenes, so Union fetches all three, while UseFirst and None stop at the first
    /// key's two.
    /// </summary>
    [Theory]
    [InlineData(MergeMode.Union, "scenes shared ui")]
    [InlineData(MergeMode.UseFirst, "shared ui")]
    [InlineData(MergeMode.None, "shared ui")]
    [InlineData(MergeMode.Intersection, "shared")]
    public void MergeModesChooseTheBundlesTheKeysNeed(MergeMode mode, string fetched)
    {
        _content.Write("{SERVER}bundles/");
        using HttpServer server = ResourceServer.Start(_content.Folder);
        ContentSystem.PlaceholderResolver = name => name == "SERVER" ? server.BaseUrl : null;
        ContentSystem.LoadContentCatalogAsync(_content.CatalogPath).WaitForCompletion();
        // Intersection gets its own pair: "UI/Panel" needs shared and ui, "Shared/Red" only
        // shared, which leaves shared as the common part.
        object[] keys = mode == MergeMode.Intersection ? new object[] { "UI/Panel", "Shared/Red" } : new object[] { "UI/Panel", "Login" };
        ContentHandle download = ContentSystem.DownloadDependenciesAsync(keys, mode);
        download.WaitForCompletion();
        Assert.Equal(ContentStatus.Succeeded, download.Status);
        // "/bundles/ui.bundle" becomes "ui". Sorting makes the order of requests irrelevant, but a
        // bundle fetched twice would still appear twice and fail.
        Assert.Equal(fetched, string.Join(" ", server.RequestLog.Select(e => e.Target.Replace("/bundles/", "").Replace(".bundle", "")).Order()));
    }
}
