/*
 * Drives the resource manager through loads that fail and checks two things each time: what the
 * caller's callbacks heard, and whether the entry for the key is gone. Asset failures come from a
 * stub content swapped into AddressableContent.Current; network failures come from file addresses
 * whose file is missing, or from a load that is released or stopped part way. Network loads finish
 * over later frames, so those tests pump until a condition holds, then call Settle and look again,
 * which would catch a late second answer.
 */
using Client.Boot;
using Client.Foundation;
using Client.Network;
using Client.Resources;
using Client.Services;
using Engine;

namespace Resources.Tests;

/// <summary>
/// Loads that go wrong in awkward places still answer their callers, once, and leave no entry
/// behind that would keep later loads of the same key waiting for ever.
/// </summary>
[Collection(ResourceEngineCollection.Name)]
public sealed class LoadFailureTests : NetworkFixture
{
    /// <summary>A content that refuses every asset load at once, as the catalogue does for the key of a bundle.</summary>
    sealed class RefusingContent : IAddressableContent
    {
        public readonly List<AddressableHandle> Released = new();

        /// <summary>
        /// Throws during the call itself instead of returning a failed handle, so the exception
        /// surfaces inside the manager while it is still setting up the entry.
        /// </summary>
        public AddressableHandle LoadAssetAsync<T>(string address) where T : class
            => throw new InvalidOperationException(address + " is the key of a bundle, not of an asset");

        public AddressableHandle LoadSceneAsync(string address, LoadSceneMode mode, bool activateOnLoad, int priority) => throw new NotSupportedException();

        public AddressableHandle UnloadSceneAsync(AddressableHandle sceneHandle, bool autoReleaseHandle) => throw new NotSupportedException();

        /// <summary>
        /// Records the handle as well as marking it. This stub never hands out a handle, so one
        /// found in the list was made elsewhere for the failed load and still given back.
        /// </summary>
        public void Release(AddressableHandle handle)
        {
            handle.MarkReleased();
            Released.Add(handle);
        }
    }

    public enum Form { Callback, Sync, Awaitable }

    /// <summary>
    /// The three forms deliver the answer in different ways, but each must have it by the time the
    /// call returns: nothing is pumped between the load and the checks.
    /// </summary>
    [Theory]
    [InlineData(Form.Callback)]
    [InlineData(Form.Sync)]
    [InlineData(Form.Awaitable)]
    public void AContentCallThatThrowsFailsTheEntryAndItsCallerHearsNone(Form form)
    {
        var refusing = new RefusingContent();
        AddressableContent.Current = refusing;
        var answers = new List<string>();
        switch (form)
        {
            case Form.Callback:
                Mgr.LoadAsset<TextAsset>("bundles/ui", null, t => answers.Add(t?.name ?? "none"));
                break;
            case Form.Sync:
                answers.Add(Mgr.LoadAssetSync<TextAsset>("bundles/ui")?.name ?? "none");
                break;
            default:
                // The refused load ends as a succeeded task with a null asset, not as a faulted
                // one. The status is checked first because the result is read without awaiting.
                GTask<TextAsset?> task = Mgr.LoadAssetAsync<TextAsset>("bundles/ui");
                Assert.Equal(TaskState.Succeed, task.Status);
                answers.Add(task.Result.result?.name ?? "none");
                break;
        }

        Assert.Equal(["none"], answers);
        Assert.Null(Entry("bundles/ui"));
        Assert.Single(refusing.Released);
        Assert.Contains(LogSink.MessagesAt(LogLevel.Error), m => m.Contains("bundles/ui is the key of a bundle"));

        // The key is free again: a later load asks the content afresh.
        AddressableContent.Current = Content;
        // With the entry gone, this load reaches the restored content. Had the failed entry
        // stayed, the new callback would have joined it and never been called.
        TextAsset? later = null;
        Mgr.LoadAsset<TextAsset>("bundles/ui", null, t => later = t);
        Content.Complete("bundles/ui", Text("ui"));
        Assert.Equal("ui", later?.name);
    }

    [Fact]
    public void ANetworkEntryReleasedWhileLoadingRunsItsErrorCallbacksOnce()
    {
        string url = Source("slow.png", Png(2, 2, new Color32(1, 1, 1, 255)));
        var heard = new List<string>();
        // Both requests use one address and so share one entry, which then holds two error
        // callbacks. No frame is pumped before the release, so the download cannot have been
        // reported yet.
        Mgr.LoadNetworkTexture(null, url, Persistent + "/pics", "slow", t => heard.Add("texture"), false, () => heard.Add("error 1"));
        Mgr.LoadNetworkTexture(null, url, Persistent + "/pics", "slow", t => heard.Add("texture"), false, () => heard.Add("error 2"));
        Mgr.ReleaseAssetByUrl(url);
        Mgr.CheckRelease();

        // The callbacks have run inside the release calls, in the order they were added.
        Assert.Equal(["error 1", "error 2"], heard);
        Assert.Null(Entry(url));
        // The download goes on after its entry is released. Waiting for it to end shows that its
        // late result neither calls anyone nor brings the entry back.
        PumpUntil(() => LoadNetworkAssetMgr.Instance.LoadsInProgress.Count == 0);
        Settle();
        Assert.Equal(["error 1", "error 2"], heard);
        Assert.Null(Entry(url));
    }

    [Fact]
    public void ALoadOfTheSameUrlFromInsideAnErrorCallbackDownloadsAfresh()
    {
        // Nothing has been written at this path yet, so the first load must fail.
        string path = Path.Combine(Root, "source", "late.txt");
        string url = "file://" + path;
        var heard = new List<string?>();
        // Runs while the first failure is still being reported. The file is put in place before
        // the second load starts, and that load needs an entry of its own: joining the failed one
        // would leave it without an answer, and "arrived" would never be heard.
        Mgr.LoadNetworkText(null, url, Persistent + "/texts", "late", heard.Add, false, () =>
        {
            heard.Add("error");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "arrived");
            Mgr.LoadNetworkText(null, url, Persistent + "/texts", "late", heard.Add, false, () => heard.Add("error again"));
        });
        PumpUntil(() => heard.Count == 2);
        Settle();

        Assert.Equal(["error", "arrived"], heard);
        Assert.Equal(ResLoadState.Loaded, Entry(url)!.LoadState);
    }

    public enum Kind { Text, Bundle }

    [Theory]
    [InlineData(Kind.Text)]
    [InlineData(Kind.Bundle)]
    public void ADownloadWhoseRetryTheQueueCleanStoppedEndsInItsErrorAndFreesItsEntry(Kind kind)
    {
        ResourceRegistry.Register("AppDelegate/Prefabs/MonoGameObject", ObjectTemplate.Create("MonoGameObject", root => root.AddComponent<MonoObject>()));
        MonoObject.Initialize();
        string path = Path.Combine(Root, "source", "retried-" + kind);
        string url = "file://" + path;
        var heard = new List<string>();
        Load(kind, url, heard);
        // The retry message marks the moment when one attempt has failed and another is due, which
        // is when the clean has a routine to stop.
        PumpUntil(() => LogSink.MessagesAt(LogLevel.Info).Any(m => m.StartsWith("Retry::", StringComparison.Ordinal)));

        // A return to the login scene: every routine on the persistent app object stops, the retry among them.
        NetWorkManager.Instance.Clean();
        // No further attempt will run now, so the error has to come from the stop itself. Without
        // it this wait would not end in an answer.
        PumpUntil(() => heard.Count > 0);
        Settle();

        Assert.Equal(["error"], heard);
        Assert.Null(Entry(url));
        Assert.Empty(LoadNetworkAssetMgr.Instance.LoadsInProgress);

        // A later load of the address is answered.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The bytes must suit the kind: a bundle load needs a real bundle, while any words do for
        // a text.
        File.WriteAllBytes(path, kind == Kind.Text ? "words"u8.ToArray() : new Engine.Content.BundleWriter("retried").AddText("texts/a.txt", "a").ToBytes());
        Load(kind, url, heard);
        PumpUntil(() => heard.Count == 2);
        Assert.Equal("loaded", heard[1]);
    }

    /// <summary>
    /// Starts the load under the same address and file name each time, so the second call meets
    /// whatever the first left behind. A finish with null is noted as "none", which keeps it apart
    /// from a call of the error callback.
    /// </summary>
    void Load(Kind kind, string url, List<string> heard)
    {
        if (kind == Kind.Text)
            Mgr.LoadNetworkText(null, url, Persistent + "/texts", "retried", t => heard.Add(t == null ? "none" : "loaded"), false, () => heard.Add("error"));
        else
            Mgr.LoadNetworkBundle(null, url, Persistent + "/bundles", "retried", b => heard.Add(b == null ? "none" : "loaded"), false, () => heard.Add("error"));
    }
}
