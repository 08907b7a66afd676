/*
 * Tests how asset loads by url share one entry, count its users and answer their callers. Loads
 * stay pending in the fake Content until a test calls Complete or Fail, which lets it release
 * entries, destroy owners or start other loads in between. Blocking loads take their asset from
 * Content.SyncResults instead. The tests then look at the answers, at the entry's RefCount and
 * state, and at the handles given back through Content.Released. The last two go through the
 * VornResources facade.
 */
using Client.Foundation;
using Client.Resources;
using Engine;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class AddressableLoadTests : ResourceFixture
{
    [Fact]
    public void AnEntryReleasedWhileLoadingIsRemovedWhenTheLoadEndsAndItsCallersHearNone()
    {
        var answers = new List<TextAsset?>();
        Mgr.LoadAsset<TextAsset>("a", null, answers.Add);
        Mgr.LoadAsset<TextAsset>("a", null, answers.Add);
        // One release by url gives up the entry for both callers, but it stays until the pending
        // load ends; only then do both hear null and the handle goes back once.
        Mgr.ReleaseAssetByUrl("a");

        Content.Complete("a", Text("a"));

        Assert.Null(Entry("a"));
        Assert.Equal(new TextAsset?[] { null, null }, answers);
        Assert.Single(Content.Released);
    }

    [Fact]
    public void AFailedLoadAnswersEachWaitingCallerOnceWithNone()
    {
        var answers = new List<string>();
        Mgr.LoadAsset<TextAsset>("a", null, t => answers.Add("callback " + (t?.name ?? "none")));
        GTask<TextAsset?> task = Mgr.LoadAssetAsync<TextAsset>("a");
        Mgr.LoadAssets<TextAsset>(new[] { "b", "a" }, null, list => answers.Add("list " + string.Join(",", list.Select(t => t?.name ?? "none"))));

        // "a" fails first, which answers the callback and the task at once, while the list still
        // waits for "b". The list then keeps the order of its urls, not of arrival: b, none.
        Content.Fail("a");
        Content.Complete("b", Text("b"));

        Assert.Equal(new[] { "callback none", "list b,none" }, answers);
        // A failed load is not a faulted task: it succeeds with a null asset, so awaiting code has
        // to check for null.
        Assert.Equal(TaskState.Succeed, task.Status);
        Assert.Null(task.Result.result);
        Assert.Null(Entry("a"));
    }

    [Fact]
    public void AnEmptyListCompletesAtOnce()
    {
        List<TextAsset?>? seen = null;
        Mgr.LoadAssets<TextAsset>(Array.Empty<string>(), null, list => seen = list);
        Assert.NotNull(seen);
        Assert.Empty(seen!);
        // Nothing was completed in Content, so reading Result here works only if the task is
        // already finished.
        GTask<List<TextAsset?>> task = Mgr.LoadAssetsAsync<TextAsset>(Array.Empty<string>());
        Assert.Empty(task.Result.result);
    }

    [Fact]
    public void AListWithARepeatedUrlGivesOneElementPerUrlAndCountsTheRepeatTwice()
    {
        List<TextAsset?>? seen = null;
        Mgr.LoadAssets<TextAsset>(new[] { "a", "b", "a" }, null, list => seen = list);
        // With "b" alone the list stays open. "a" then fills the first and third places from a
        // single load, but counts two references, so the caller owes two releases.
        Content.Complete("b", Text("b"));
        Assert.Null(seen);
        Content.Complete("a", Text("a"));

        Assert.Equal(new[] { "a", "b", "a" }, seen!.Select(t => t!.name));
        Assert.Equal(2, Entry("a")!.RefCount);
        Assert.Equal(1, Content.LoadCount("a"));
    }

    [Fact]
    public void ASyncLoadOfALoadingEntryAlsoAnswersTheWaitingCallbacksAndTheOldHandleIsGivenBack()
    {
        TextAsset? waiting = null;
        Mgr.LoadAsset<TextAsset>("a", null, t => waiting = t);
        AddressableHandle first = Content.Loads[0];
        // Only blocking loads read SyncResults, so the first handle stays pending and can still
        // finish late.
        Content.SyncResults["a"] = Text("a");

        TextAsset? now = Mgr.LoadAssetSync<TextAsset>("a");

        Assert.Same(now, waiting);
        Assert.Equal(2, Entry("a")!.RefCount);
        // The old handle ends after the blocking load has answered; its asset must not replace the
        // one callers already hold.
        first.Succeed(Text("late"));
        Assert.Same(now, Entry("a")!.Asset);
        Assert.Contains(first, Content.Released);
    }

    [Fact]
    public void ASyncLoadThatFailsGivesNoneAndLeavesNoEntry()
    {
        Assert.Null(Mgr.LoadAssetSync<TextAsset>("missing"));
        Assert.Null(Entry("missing"));
    }

    [Fact]
    public void AProviderReusedForAnotherKeyIgnoresItsOldLoad()
    {
        var answers = new List<string>();
        Mgr.LoadAsset<TextAsset>("a", null, t => answers.Add("a:" + (t?.name ?? "none")));
        AddressableHandle oldLoad = Content.Loads[0];
        Mgr.ReleaseAssetByUrl("a");
        // The sweep removes the entry while its load is still running and answers its caller with
        // null straight away, without waiting for the handle.
        Mgr.CheckRelease();
        Assert.Equal(new[] { "a:none" }, answers);

        Mgr.LoadAsset<TextAsset>("b", null, t => answers.Add("b:" + (t?.name ?? "none")));
        // The load of "a" ends while "b" is loading. Were it taken for the current load, "b" would
        // receive the stale asset and leave the Loading state early.
        oldLoad.Succeed(Text("stale"));

        Assert.Equal(ResLoadState.Loading, Entry("b")!.LoadState);
        Assert.Equal(1, Entry("b")!.RefCount);
        Content.Complete("b", Text("b"));
        Assert.Equal(new[] { "a:none", "b:b" }, answers);
    }

    [Fact]
    public void AQueueSlotOfAnEarlierLifeDoesNotRemoveTheEntryMadeAgainFromThePool()
    {
        Mgr.LoadAsset<TextAsset>("a");
        Content.Complete("a", Text("a"));
        Mgr.ReleaseAssetByUrl("a");
        // Takes the entry out directly after the release, ahead of the sweep that would normally
        // remove it, so the sweep below meets a key that is already gone.
        Mgr.RemoveResImmediate(Entry("a")!);
        Mgr.LoadAsset<TextAsset>("b", null, null, ResReleaseType.Always);
        Content.Complete("b", Text("b"));
        // Brings the count of "b" to 0, yet as an Always entry it must outlast the sweep.
        Mgr.DecReferenceCount("b", 1);

        Mgr.CheckRelease();

        Assert.NotNull(Entry("b"));
    }

    [Fact]
    public void AnAwaitedLoadWhoseOwnerDiesIsCancelledWithoutResumingWhileOthersHoldTheKey()
    {
        var owner = new SceneObject("owner");
        // This load without an owner keeps one reference, so the entry survives and its count is 1
        // after the owner's share is returned.
        Mgr.LoadAsset<TextAsset>("a");
        GTask<TextAsset?> task = Mgr.LoadAssetAsync<TextAsset>("a", owner);
        bool resumed = false;
        task.GetAwaiter().OnCompleted(() => resumed = true);
        EngineObject.Destroy(owner);
        // Destroy takes effect with the frame, so the step is needed before the load completes.
        Host.StepFrames(1, 0.1f);

        Content.Complete("a", Text("a"));

        Assert.Equal(TaskState.Canceled, task.Status);
        Assert.False(resumed);
        Assert.Equal(1, Entry("a")!.RefCount);
    }

    [Fact]
    public void AnAwaitedLoadWhoseOwnerWasTheOnlyUserFailsAndIsStillCancelled()
    {
        var owner = new SceneObject("owner");
        GTask<TextAsset?> task = Mgr.LoadAssetAsync<TextAsset>("a", owner);
        EngineObject.Destroy(owner);
        Host.StepFrames(1, 0.1f);
        // The count falls to 0 with the owner, but the entry waits for its load to end before it
        // is removed.
        Assert.Equal(0, Entry("a")!.RefCount);

        Content.Complete("a", Text("a"));

        Assert.Null(Entry("a"));
        Assert.Equal(TaskState.Canceled, task.Status);
    }

    [Fact]
    public void AnAssetOfAnotherTypeIsAnErrorOfTheCallbackThatIsLogged()
    {
        Mgr.LoadAsset<TextAsset>("a", null, _ => { });
        // A SceneObject where text was asked for: the failed cast has to end in the log and not be
        // thrown out of Complete.
        Content.Complete("a", new SceneObject("not text"));
        Assert.Contains(LogSink.MessagesAt(LogLevel.Error), m => m.Contains("InvalidCastException"));
    }

    [Fact]
    public void TheFacadeCarriesAnEmptyUrlErrorInItsTask()
    {
        GTask<TextAsset?> task = VornResources.LoadAssetAsync<TextAsset>("");
        // The call itself must not throw; the exception appears only when Result is read.
        Assert.Equal(TaskState.Faulted, task.Status);
        Assert.Equal("资源url为空:", Assert.Throws<ArgumentException>(() => task.Result).Message);
    }

    [Fact]
    public void BuiltInLoadsDoNotSeeTheAddressableContent()
    {
        // Each name exists on one side only, so a facade Load that fell back to addressable
        // content would find the first.
        Content.SyncResults["Only/Addressable"] = Text("x");
        ResourceRegistry.Register("Only/BuiltIn", Text("y"));
        Assert.Null(VornResources.Load<TextAsset>("Only/Addressable"));
        Assert.NotNull(VornResources.Load<TextAsset>("Only/BuiltIn"));
    }
}
