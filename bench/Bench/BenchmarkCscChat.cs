/*
 * Times frames of a chat view that setup builds once and both benchmarks share. Setup fills the
 * static ticket cache first, then initialises the chat module under a canvas and keeps the view it
 * made, so the conversation is in place before the view exists. The polled round undoes its own
 * addition, which keeps the state the same for the next one.
 */
using BenchmarkDotNet.Attributes;
using Client.Content;
using Client.CustomerService;
using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;
using VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceVipChat;

namespace Bench;

/// <summary>
/// The VIP chat holding a conversation of 200 bubbles: one steady frame headless (goal: under 1 ms and
/// no allocation), and one polled message added with its layout and its frame, then taken away again
/// so that every round starts from the same 200 (goal: under 2 ms).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkCscChat
{
    const float Frame = 1f / 60f;
    EngineHost _host = null!;
    VornServiceVipChatMainView _view = null!;
    /// <summary>
    /// One instance serves every round; its id lies outside the seeded 1 to 200, so it matches none
    /// of them.
    /// </summary>
    readonly VipChatContentData _polled = new() { id = 10_000, ticketId = 1, content = "A <vorncopy>polled</vorncopy> reply", createTime = 1_767_225_600_000 };

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessStage.Start();
        VornSDKLanguageService.Instance.VornSdkLanguage = new VornSDKLanguageInfo("EN");
        VornCSCDataManager store = VornCSCDataManager.Instance;
        store.isLandscape = true;
        store.VornCscPath = VornCSCDataManager.VornCscPath_Landscape;
        var ticket = new VipTicketData { id = 1 };
        // Creator types alternate 2, 1, 2, and times rise by a second: i = 3 gives id 4, creator
        // 1, three seconds after the first.
        for (int i = 0; i < 200; i++)
            ticket.vipContents.Add(new VipChatContentData { id = i + 1, ticketId = 1, creatorType = i % 2 == 0 ? 2 : 1, content = "Message " + i + " with <vorncopy>word" + i + "</vorncopy>", createTime = 1_767_225_600_000 + i * 1000L });
        VornServiceVipChatMainView.ticketDatasCache = new List<VipTicketData> { ticket };

        var canvas = new SceneObject("ShellCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceOverlay;
        var area = new SceneObject("Content");
        area.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        var module = new VornServiceVipChatModule { Parent = area };
        module.Init();
        _view = module.ChatPanel!.View!;
        for (int i = 0; i < 120; i++) _host.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    [Benchmark(Baseline = true)]
    public void SteadyFrame() => _host.Step(Frame);

    [Benchmark]
    public void PolledMessageAdded()
    {
        _view.showNewMsg(_polled);
        _host.Step(Frame);
        SceneObject added = _view.messageList[^1];
        _view.messageList.RemoveAt(_view.messageList.Count - 1);
        // Detached first, so the bubble leaves its parent at once and not only when the
        // destruction is carried out.
        added.transform.SetParent(null, false);
        EngineObject.Destroy(added);
    }
}
