/*
 * Opens the records module in a portrait form and listens on the message bus for the flag that
 * shows or hides the shell's tab bar. BusRecorder collects the flags in order, and the test walks
 * from list to thread and back in two ways: by the back button, then by a message followed by a
 * new Show. Comparing the whole recorded sequence after a step catches a missing message as well
 * as a surplus one.
 */
using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Form;
using CustomerService.Tests.TicketThread;
using Engine;
using Tools.LocalServers.Customer;
using VornAccount;
using VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceRecord;

namespace CustomerService.Tests.Records;

/// <summary>In portrait the records tab tells the shell when its tab bar goes (a page above the list) and comes back.</summary>
[Collection(FormCollection.Name)]
public sealed class RecordsPortraitTests : IDisposable
{
    readonly FormFixture _form = new(landscape: false);
    readonly BusRecorder _bus = new();

    sealed class BusRecorder : VornSDKModuleBase
    {
        public readonly List<bool> ShowRoot = new();

        public override void OnMessage(VornSDKMessage message)
        {
            // Messages without parameters, or whose first parameter is not a bool, fail the
            // pattern and are left out.
            if (message.Name == VornCSCMessageConst.MODULE_SHOW_ROOT && message.Params is [bool shown, ..]) ShowRoot.Add(shown);
        }
    }

    public RecordsPortraitTests()
    {
        _form.Server.Content.Change(c => RecordSeed.Seed(c.Tickets, "player1", 1, CustomerServer.Epoch));
        VornCSCDataManager.Instance.MouleAddListener(_bus);
        // The refresh guard compares against this static time, so a value left by an earlier test
        // could hold back the first fetch.
        TimeUtil.lastRequestTime = 0;
    }

    public void Dispose() => _form.Dispose();

    T? Find<T>() where T : Component => _form.Find<T>();

    void Tap(Transform target) => _form.Tap(target);

    VornServiceRecordDetailView OpenFirstRow(VornServiceRecordMainView list)
    {
        Tap(list._itemList[0].transform.Find("Button")!);
        // Finding the component is not enough, since a page can exist while it is hidden; the wait
        // also asks that it be active.
        _form.Until(() => Find<VornServiceRecordDetailView>() is { } page && page.sceneObject.activeInHierarchy, "the thread page");
        return Find<VornServiceRecordDetailView>()!;
    }

    [Fact]
    public void AThreadHidesTheBarItsBackBringsItBackAndAReturnToTheListOrTheTabSaysNothing()
    {
        _form.Manager.ShowModule(VornServiceModuleConfig.MODULE_SERVICE_RECORD, true);
        VornServiceRecordMainView list = Find<VornServiceRecordMainView>()!;
        _form.Until(() => list._itemList.Count == RecordSeed.Titles.Length, "every row");
        var module = (VornServiceRecordModule)_form.Manager.ShowList.Single(p => p.ModuleName == VornServiceModuleConfig.MODULE_SERVICE_RECORD);
        // Drops whatever was sent while the module opened, so the sequences below start with the
        // first thread page.
        _bus.ShowRoot.Clear();

        VornServiceRecordDetailView page = OpenFirstRow(list);
        Assert.Equal(new[] { false }, _bus.ShowRoot);
        Tap(page.transform.Find("BackBtn")!);
        Assert.Equal(new[] { false, true }, _bus.ShowRoot);
        Assert.Single(module.Stack);

        _form.Until(() => list.sceneObject.activeInHierarchy && list._itemList.Count == RecordSeed.Titles.Length, "the list again");
        OpenFirstRow(list);
        // The second way back: the module is told to return to its list and is then shown again.
        // The sequence gains no further true, yet the stack is down to one page.
        module.OnMessage(new VornSDKMessage(VornServiceRecordModuleMessages.MODULE_BACK_TOOR));
        module.Show(0.4f);
        Assert.Equal(new[] { false, true, false }, _bus.ShowRoot);
        Assert.Single(module.Stack);
    }
}
