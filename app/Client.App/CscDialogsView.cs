using Client.Content.CustomerService;
using Client.CustomerService;
using Client.Sdk;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using VornAccount;

namespace Client.App;

/// <summary>
/// The customer-service dialogs' development view ("--csc-dialogs KIND"): the centre's root object
/// with its routine host, atlas cache and HTTP client, its canvas with the popup manager, the
/// client's address and global error callback set as the facade sets them, over a plain backdrop.
/// A choice kind opens the choice dialog; "toast" asks the loopback server something it refuses
/// with <see cref="ToastCode"/>, whose text the client toasts; "loading" shows the overlay while the
/// server holds its reply for <see cref="LoadingReplyDelay"/>.
/// </summary>
public static class CscDialogsView
{
    public const int ToastCode = 10004;
    public const string ToastPath = CscNetworkValue.TICKETC_DEL;
    public static readonly TimeSpan LoadingReplyDelay = TimeSpan.FromSeconds(3);
    public static readonly Color Backdrop = new(0.85f, 0.75f, 0.45f, 1f);

    public static readonly string[] Kinds = [.. Enum.GetNames<VornPopType>(), "toast", "loading"];
    public static readonly string[] Languages = ["EN", "CN", "AR"];

    /// <summary>What the view made: the loopback server (disposed when the view ends) and the centre's pieces.</summary>
    public sealed record Parts(CustomerServer Server, CscNetWorkManager Client, VornPopupManager Manager) : IDisposable
    {
        public void Dispose() => Server.Dispose();
    }

    /// <summary>The game's own texts of the sample error list, handed over as a game does.</summary>
    static readonly Dictionary<string, string> GameTexts = new()
    {
        ["GAME_ERROR_LOGIN"] = "Cannot log in",
        ["GAME_ERROR_PAYMENT"] = "A payment did not arrive",
        ["GAME_ERROR_ITEMS"] = "Items went missing",
    };

    public static Parts Build(string kind, string language)
    {
        VornSDKLanguageService.Instance.SetLanguageType(Enum.Parse<VornSDKLanguageService.LanguageType>(language));
        VornSDKLanguageService.Instance.SetLangFromGame(GameTexts);
        BuildBackdrop();
        new SceneObject("EventSystem").AddComponent<EventSystem>();

        CustomerServer server = CustomerServer.Start();
        var root = new SceneObject("CustomerGameobj");
        root.AddComponent<VornSDKMonoObject>();
        root.AddComponent<VornSDKUIAtlasController>();
        CscNetWorkManager client = root.AddComponent<CscNetWorkManager>();
        client.ErrorCallback = (_, text) => VornCscMsgView.ShowMsg(text);
        CscNetWorkManager.SERVERURL = server.BaseUrl;

        SceneObject canvas = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>(CustomerCanvasTemplate.PATH)!);
        VornCSCDataManager.Instance.screenScale = canvas.GetComponent<Canvas>()!.scaleFactor;
        canvas.transform.SetParent(root.transform, true);
        VornPopupManager manager = canvas.AddComponent<VornPopupManager>();

        VornChoosePopView._activeList = ["Summer league", "Daily bonus"];
        VornChoosePopView._serviceList = ["S1 Harbour", "S2 Summit"];
        VornChoosePopView._gameList = ["Cup final", "Weekend match"];
        VornChoosePopView._errorList = [.. GameTexts.Keys, VornChoosePopView.OtherKey];
        Open(kind, server, client);
        return new Parts(server, client, manager);
    }

    static void Open(string kind, CustomerServer server, CscNetWorkManager client)
    {
        switch (kind)
        {
            case "toast":
                server.Script(ToastPath, CustomerAnswer.Code(ToastCode));
                client.DeleteTicket(404, _ => { }, null);
                break;
            case "loading":
                server.Script(CscNetworkValue.SEARCH_HOT_KNOWLEDGE, CustomerAnswer.Normal().After(LoadingReplyDelay));
                VornCSCLoadingView.ShowLoading();
                client.SearchHotKnowledge(_ => VornCSCLoadingView.CloseLoading(), _ => VornCSCLoadingView.CloseLoading());
                break;
            default:
                VornChoosePopView._didSelectAction = result => Log.Info("csc-dialogs result: " + result);
                VornChoosePopView.ShowPopViewWithType(Enum.Parse<VornPopType>(kind), "Ticket 20240331 was sent");
                break;
        }
    }

    // A plain full-screen colour under the centre, so that its dimming shows.
    static void BuildBackdrop()
    {
        var obj = new SceneObject("Backdrop");
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceOverlay;
        var fill = new SceneObject("Fill");
        RectTransform rect = fill.AddComponent<RectTransform>();
        rect.SetParent(obj.transform, false);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        fill.AddComponent<Image>().color = Backdrop;
    }
}
