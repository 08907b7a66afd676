using Client.Boot;
using Client.Foundation;
using Client.Network;
using Client.Services;
using Engine;
using Engine.UI;
using TestSupport;
using Tools.LocalServers;

namespace Network.Tests;

/// <summary>
/// The HTTP layer wired as the start-up leaves it: the persistent app object and the top message bar
/// exist, the four server addresses point at the loopback stand-in, the logic server is the base
/// address, the clock of the spacing rule is a number the test moves, and the persistent folder is fresh.
/// </summary>
public sealed class GameServerFixture : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "network-tests-" + Guid.NewGuid().ToString("N"));

    public GameServerFixture()
    {
        Engine = new HeadlessEngine();
        Application.SetPersistentDataPath(_folder);
        ResourceRegistry.Register("AppDelegate/Prefabs/MonoGameObject",
            ObjectTemplate.Create("MonoGameObject", root => root.AddComponent<MonoObject>()));
        ResourceRegistry.Register(TopMessageBarController.PATH, ObjectTemplate.Create("TopMessageBar", root =>
        {
            root.AddComponent<Canvas>();
            var panel = new SceneObject("Panel");
            panel.AddComponent<RectTransform>();
            panel.transform.SetParent(root.transform, false);
            var text = new SceneObject("Text");
            text.AddComponent<RectTransform>();
            text.AddComponent<Text>();
            text.transform.SetParent(panel.transform, false);
            root.AddComponent<TopMessageBarController>();
        }));
        MonoObject.Initialize();
        TopMessageBarController.Initialize();
        Servers = GameServers.Start();
        VersionController.GAME_LOGIC_SERVER = Servers.LogicServer;
        VersionController.GAME_SERVER = Servers.VersionServer;
        VersionController.ACCOUNT_CENTER_SERVER = Servers.AccountCentre;
        VersionController.PUSH_CENTER_SERVER = Servers.PushCentre;
        NetWorkManager.SERVERURL = Servers.LogicServer;
        ClientTimer.LocalClock = () => Now;
        LanguageService.Instance.ErrCodes = new(StringComparer.Ordinal)
        {
            ["accountCenterServer"] = new() { [100001] = "account text 100001" },
            ["gameServer"] = new() { [200002] = "network trouble", [300001] = "game text 300001" },
            ["linkServer"] = new() { [401] = "link 401", [401001] = "link 401001", [401002] = "link 401002", [401003] = "link 401003", [401004] = "link 401004" },
        };
    }

    public HeadlessEngine Engine { get; }
    public GameServers Servers { get; }
    public NetWorkManager Network => NetWorkManager.Instance;
    public string Folder => _folder;

    /// <summary>The spacing rule's clock, in milliseconds.</summary>
    public long Now { get; set; } = 1_000_000;

    /// <summary>What the top message bar shows now.</summary>
    public string TopBar => TopMessageBarController.Instance!.CurrentText;

    /// <summary>Frames of game time until <paramref name="condition"/> holds (replies come on real threads).</summary>
    public void StepUntil(Func<bool> condition, string what, float frame = 0.05f) => Engine.StepUntil(condition, what, frame);

    /// <summary>Steps <paramref name="seconds"/> of game time in 0.05 s frames, letting worker results arrive.</summary>
    public void StepFor(float seconds)
    {
        for (float t = 0; t < seconds; t += 0.05f)
        {
            Engine.Step(0.05f);
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        Servers.Dispose();
        Engine.Dispose();
        ClientTimer.LocalClock = () => (long)Math.Round((DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);
        Application.SetPersistentDataPath(null);
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }
}
