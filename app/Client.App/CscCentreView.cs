using Client.CustomerService;
using Client.Resources;
using Client.Sdk;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using VornAccount;

namespace Client.App;

/// <summary>
/// The customer-service centre's development view ("--csc-centre"): the start-up code's calls to the
/// facade against the loopback server (the defaults and the centre, its address, the choice lists,
/// the channel), then the game's: a seeded VIP logs in and the centre opens once the VIP check has
/// answered, or at once for a guest; with an open request the submission form of that type opens
/// instead. Escape is the back key.
/// </summary>
public static class CscCentreView
{
    public static readonly string[] Languages = ["EN", "CN", "AR", "TW"];

    /// <summary>How long the view waits for the VIP answer before it opens the centre anyway.</summary>
    public const float VipWaitSeconds = 5f;

    /// <summary>The player the view logs in, whose tickets the server holds.</summary>
    public const string Account = "desktop-vip";

    /// <summary>The view's choices: <paramref name="Tab"/> is a name of <see cref="CscCentreWalk.Tabs"/>; <paramref name="Thread"/> opens the records' first ticket.</summary>
    public sealed record Options(string Language, bool Portrait, bool Guest, string? OpenRequest, string? Tab = null, bool Thread = false);

    public static IReadOnlyList<string> Tabs { get; } = CscCentreWalk.Tabs.Select(t => t.Name).ToArray();

    public static CustomerServer Build(Options options)
    {
        VornSDKLanguageService.Instance.SetLanguageType(Enum.Parse<VornSDKLanguageService.LanguageType>(options.Language));
        // The thread page's recycled cells are made in code; the shipped catalogue does not carry them.
        AddressableContent.Current = CodeAddressableContent.Shared;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        CustomerServer server = CustomerServer.Start();

        VornCSCManagerWrap centre = VornCSCManagerWrap.Instance;
        VornCSCMain.InitCustomer();
        // The tickets of the game type the start-up has just set.
        RecordSeed.Seed(server, Account, VornCSCDataManager.Instance.gameType, CustomerServer.Epoch, RecordSeed.ScreenOrder);
        ChatSeed.Seed(server);
        centre.SetCustomerServiceUrl(server.BaseUrl);
        centre.LoadGameInfo(["Cup final", "Weekend match"]);
        centre.LoadActiveInfo(["Summer league", "Daily bonus"]);
        centre.LoadErrorInfo(["Cannot log in", "A payment did not arrive"]);
        centre.UpdateSetting(new Dictionary<string, string> { ["channel"] = "desktop_view" });
        if (options.Portrait) centre.UpdateSetting(new Dictionary<string, string> { ["isLandscape"] = "false" });
        centre.LoadServiceInfo(["S1 Harbour", "S2 Summit"]);

        if (!options.Guest)
            centre.LoadUserInfo(new Dictionary<string, string>
            {
                ["userAccount"] = Account,
                ["serverId"] = CustomerSeed.VipServerId,
                ["userCode"] = CustomerSeed.VipRoleId,
                ["teamName"] = "Harbour Tigers",
                ["vipLevel"] = "5",
                ["teamLevel"] = "30",
                ["regisTime"] = "1767225600000",
            });
        var driver = new SceneObject("CscCentreDriver").AddComponent<Driver>();
        driver.Configure(options);
        return server;
    }

    /// <summary>Opens the centre when the player is known, and turns Escape into the centre's back key.</summary>
    public sealed class Driver : Behaviour
    {
        Options? _options;
        CscCentreWalk? _walk;
        float _waited;
        bool _opened;

        public void Configure(Options options)
        {
            _options = options;
            if (options.Tab != null) _walk = new CscCentreWalk(options.Tab, options.Thread);
        }

        protected override void Update()
        {
            if (_options == null) return;
            if (!_opened)
            {
                _waited += Time.deltaTime;
                if (_options.Guest || VornCSCDataManager.Instance.isVIP || _waited >= VipWaitSeconds) Open(_options);
                return;
            }
            _walk?.Step(Time.deltaTime);
            if (Input.GetKeyDown(KeyCode.Escape)) Log.Info("csc-centre back key handled: " + VornCSCManager.Instance.goBack());
        }

        void Open(Options options)
        {
            _opened = true;
            if (options.OpenRequest == null) VornCSCManagerWrap.Instance.ShowCustomer(null);
            else
                VornCSCManager.Instance.showModuleWithMessage(VornCSCManager.ShowType.AWARD,
                    new Dictionary<string, string> { ["submitType"] = options.OpenRequest });
        }
    }
}
