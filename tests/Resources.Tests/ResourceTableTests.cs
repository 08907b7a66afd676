/*
 * Checks the reference counting of ResMgr's table with fake content, whose loads stay pending
 * until Content.Complete or a failure answers them. A load adds an entry or joins an existing one
 * and raises its count; a release lowers it and, depending on the release type, queues the entry
 * in WaittingDeleteList. Unloading happens later, in CheckRelease, which tests call directly or
 * reach through PassUnloadCheck. The gap between queueing and checking is what many of these tests
 * probe.
 */
using Client.Resources;
using Engine;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class ResourceTableTests : ResourceFixture
{
    [Fact]
    public void TwoLoadsOfOneAddressStartOneLoadAndAnswerInCallOrder()
    {
        var order = new List<string>();
        Mgr.LoadAsset<TextAsset>("a", null, t => order.Add("first " + t!.name));
        Mgr.LoadAsset<TextAsset>("a", null, t => order.Add("second " + t!.name));
        // The second call joins the pending entry, so the content is asked once although both
        // callers are counted.
        Assert.Equal(1, Content.LoadCount("a"));
        Assert.Equal(ResLoadState.Loading, Entry("a")!.LoadState);

        Content.Complete("a", Text("a"));

        Assert.Equal(new[] { "first a", "second a" }, order);
        Assert.Equal(2, Entry("a")!.RefCount);
        Assert.Equal(ResLoadState.Loaded, Entry("a")!.LoadState);
    }

    [Fact]
    public void LoadOfALoadedAddressCallsBackBeforeReturningAndLogsOneLineOfLoadTime()
    {
        Mgr.LoadAsset<TextAsset>("a");
        Host.StepFrames(1, 0.25f);
        Content.Complete("a", Text("a"));
        TextAsset? seen = null;
        Mgr.LoadAsset<TextAsset>("a", null, t => seen = t);
        Assert.NotNull(seen);
        Assert.Equal(1, Content.LoadCount("a"));
        // The 0.25 s frame between request and answer is logged as 250 ms. The second load is
        // served from the table and adds no line.
        Assert.Equal("250 a " + typeof(TextAsset).FullName, Assert.Single(ResMgr.LoadAssetsTimeSpend));
    }

    [Fact]
    public void EmptyAddressIsRefusedBeforeAnythingIsCreated()
    {
        var error = Assert.Throws<ArgumentException>(() => Mgr.LoadAsset<TextAsset>(""));
        Assert.Equal("资源url为空:", error.Message);
        Assert.Empty(Mgr.Entries);
    }

    [Fact]
    public void AnAutoReleaseEntryTakenAgainBeforeTheCheckKeepsItsData()
    {
        Mgr.LoadAsset<TextAsset>("a");
        Content.Complete("a", Text("a"));
        // The count falls from 1 to 0, which queues the entry but does not unload it. The load
        // below raises it to 1 again, and the check then clears the queue and spares the entry.
        Mgr.DecReferenceCount("a", 1);
        Assert.Single(Mgr.WaittingDeleteList);
        Mgr.LoadAsset<TextAsset>("a");
        PassUnloadCheck();
        Assert.NotNull(Entry("a")!.Asset);
        Assert.Empty(Mgr.WaittingDeleteList);
        Assert.Equal(1, Content.LoadCount("a"));
    }

    [Fact]
    public void ReleasingPastZeroQueuesAgainWithoutSubtractingAndTheCheckRemovesOnce()
    {
        Mgr.LoadAsset<TextAsset>("a");
        Content.Complete("a", Text("a"));
        // Releasing 2 from a count of 1 gives -1 and queues the entry. The next release finds the
        // count already spent, leaves it at -1 and queues the entry a second time.
        Entry("a")!.Release(2);
        Assert.Equal(-1, Entry("a")!.RefCount);
        Entry("a")!.Release(1);
        Assert.Equal(-1, Entry("a")!.RefCount);
        Assert.Equal(2, Mgr.WaittingDeleteList.Count);

        Mgr.CheckRelease();

        Assert.Null(Entry("a"));
        Assert.Single(Content.Released);
        // The entry was queued twice, so the check meets it again after unloading it; that must
        // pass without an unload error in the log.
        Assert.DoesNotContain(LogSink.MessagesAt(LogLevel.Error), m => m.Contains("资源卸载"));
    }

    [Fact]
    public void TheCheckRunsOnlyAfterMoreThanThreeSecondsOfRealTime()
    {
        Mgr.LoadAsset<TextAsset>("a");
        Content.Complete("a", Text("a"));
        Host.StepFrames(1, 0.1f);
        // Stops scaled game time, which shows that the check goes by real time.
        Time.timeScale = 0f;
        Mgr.ReleaseAssetByUrl("a");
        // Together with the first frame this makes 3.0 s, which is not yet more than 3. The two
        // frames after it reach 3.2 s, and the entry goes.
        Host.StepFrames(29, 0.1f);
        Assert.NotNull(Entry("a"));
        Host.StepFrames(2, 0.1f);
        Assert.Null(Entry("a"));
    }

    public static TheoryData<ResReleaseType, bool, bool> Policies => new()
    {
        // type, kept after its count falls to 0, kept after the scene-switch release
        { ResReleaseType.AutoRelease, false, false },
        { ResReleaseType.SwitchSceneRelease, true, false },
        { ResReleaseType.Always, true, true },
    };

    [Theory]
    [MemberData(nameof(Policies))]
    public void ReleasePoliciesDecideWhatTheCountAndTheSceneSwitchRemove(ResReleaseType type, bool keptAtZero, bool keptOnSwitch)
    {
        // Takes the entry through count zero, then the scene switch, then a release by url. A row
        // leaves the test at the step that removes its entry, so the last step is reached by
        // Always alone: even that type yields to a release by url.
        Mgr.LoadAsset<TextAsset>("a", null, null, type);
        Content.Complete("a", Text("a"));
        Mgr.DecReferenceCount("a", 1);
        PassUnloadCheck();
        Assert.Equal(keptAtZero, Entry("a") != null);
        if (!keptAtZero) return;

        Mgr.ReleaseSwitchSceneAssets();
        PassUnloadCheck();
        Assert.Equal(keptOnSwitch, Entry("a") != null);
        if (!keptOnSwitch) return;

        Mgr.ReleaseAssetByUrl("a");
        PassUnloadCheck();
        Assert.Null(Entry("a"));
    }

    [Fact]
    public void TheReleaseTypeIsRaisedNeverLowered()
    {
        Mgr.LoadAsset<TextAsset>("a", null, null, ResReleaseType.Always);
        // The weaker type still counts as a load but does not replace the stronger one already on
        // the entry.
        Mgr.LoadAsset<TextAsset>("a", null, null, ResReleaseType.AutoRelease);
        Assert.Equal(ResReleaseType.Always, Entry("a")!.ReleaseType);
    }

    [Fact]
    public void ReleaseByUrlOfAnAbsentKeyLogsAndDoesNothingElse()
    {
        Mgr.ReleaseAssetByUrl("gone");
        Assert.Contains("资源已卸载:gone", LogSink.MessagesAt(LogLevel.Error));
        Assert.Empty(Mgr.WaittingDeleteList);
    }

    [Fact]
    public void ReleaseOfAnAssetReleasesOnlyTheFirstEntryInTableOrder()
    {
        // One asset sits under two keys, so releasing by asset is ambiguous. The entry added first
        // gives up its reference and the other keeps its own.
        TextAsset shared = Text("shared");
        Mgr.LoadAsset<TextAsset>("a");
        Mgr.LoadAsset<TextAsset>("b");
        Content.Complete("a", shared);
        Content.Complete("b", shared);

        Mgr.ReleaseAsset(shared);

        Assert.Equal(0, Entry("a")!.RefCount);
        Assert.Equal(1, Entry("b")!.RefCount);
    }

    [Fact]
    public void AnOwnerThatLoadedAKeyThreeTimesGivesBackThreeWhenDestroyed()
    {
        var owner = new SceneObject("owner");
        // The owner's component counts its loads per key: 3 of the 4 references belong to it, so
        // destroying it leaves 1, held by the load without an owner.
        for (int i = 0; i < 3; i++) Mgr.LoadAsset<TextAsset>("a", owner);
        Mgr.LoadAsset<TextAsset>("a");
        Content.Complete("a", Text("a"));
        Assert.Equal(4, Entry("a")!.RefCount);
        Assert.Equal(3, owner.GetComponent<VornAssetRefComponent>()!.Infos!["a"].assignTime);

        EngineObject.Destroy(owner);
        Host.StepFrames(1, 0.1f);

        Assert.Equal(1, Entry("a")!.RefCount);
    }

    [Fact]
    public void AnOwnersGiveBackCountsOnlyAgainstTheEntryLifeItWasTakenOn()
    {
        var owner = new SceneObject("owner");
        Mgr.LoadAsset<TextAsset>("a", owner);
        Content.Complete("a", Text("a"));
        Mgr.ReleaseAssetByUrl("a");
        Mgr.CheckRelease();
        // Starts a new life of the key after the first was unloaded. The owner's reference belongs
        // to the old life, so its destruction must not take away the one reference held here.
        Mgr.LoadAsset<TextAsset>("a");
        Content.Complete("a", Text("a again"));

        EngineObject.Destroy(owner);
        Host.StepFrames(1, 0.1f);

        Assert.Equal(1, Entry("a")!.RefCount);
    }

    [Fact]
    public void WithNothingQueuedTheCheckChangesNothing()
    {
        Mgr.LoadAsset<TextAsset>("a", null, null, ResReleaseType.Always);
        Content.Complete("a", Text("a"));
        // An entry of type Always is not queued when its count reaches zero, so the check finds
        // nothing to do and the content is not released.
        Mgr.DecReferenceCount("a", 1);
        PassUnloadCheck();
        Assert.NotNull(Entry("a"));
        Assert.Empty(Content.Released);
    }

    [Fact]
    public void AnEntryThatCannotBeFreedStaysAndTheRestOfTheBatchStillGoes()
    {
        Mgr.LoadAsset<TextAsset>("a");
        Mgr.LoadAsset<TextAsset>("b");
        Content.Complete("a", Text("a"));
        Content.Complete("b", Text("b"));
        // Marking the handle as released in advance makes the table's own unload of "a" fail. As
        // "a" is queued before "b", the test shows that a failure does not end the batch.
        Entry("a")!.AddressResProvider!.Handler!.MarkReleased();
        Mgr.ReleaseAssetByUrl("a");
        Mgr.ReleaseAssetByUrl("b");

        Mgr.CheckRelease();

        Assert.NotNull(Entry("a"));
        Assert.Null(Entry("b"));
        Assert.Contains(LogSink.MessagesAt(LogLevel.Error), m => m.Contains("资源卸载失败:a"));
    }

    [Fact]
    public void SceneSwitchReleaseAfterADelayWaitsForScaledGameTime()
    {
        Mgr.LoadAsset<TextAsset>("a", null, null, ResReleaseType.SwitchSceneRelease);
        Content.Complete("a", Text("a"));
        Mgr.ReleaseSwitchSceneAsset(0.6f);
        // Five frames give 0.5 s, short of the 0.6 s delay; three more make 0.8 s, and the
        // reference is given back.
        Host.StepFrames(5, 0.1f);
        Assert.Equal(1, Entry("a")!.RefCount);
        Host.StepFrames(3, 0.1f);
        Assert.Equal(0, Entry("a")!.RefCount);
    }

    [Fact]
    public void TheTableAndTheOwnerComponentAreMarkedNotToBeSaved()
    {
        // The mask allows further flags on the table's object, while the component below must have
        // exactly 20, which is 0x14: the same bits without 0x20.
        Assert.Equal((HideFlags)0x34, Mgr.sceneObject.hideFlags & (HideFlags)0x34);
        var owner = new SceneObject("owner");
        VornAssetRefComponent.Assign("a", typeof(TextAsset), owner);
        Assert.Equal((HideFlags)20, owner.GetComponent<VornAssetRefComponent>()!.hideFlags);
    }
}
