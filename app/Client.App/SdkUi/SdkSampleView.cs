/*
 * Fills one bundle-loaded page with texts and wires its button. SdkSamplePanel instantiates the
 * view, assigns its page and only then calls Init, which reads the paths and keys from that page.
 * A click sends the page's message, which SdkSampleModule answers by pushing the second panel or
 * going back.
 */
using Client.Content.Sdk;
using Client.Sdk;
using Engine;
using Engine.UI;

namespace Client.App;

/// <summary>The sample's view: it labels its bundle-loaded page from the SDK's texts and sends the button's message.</summary>
public sealed class SdkSampleView : VornSDKView
{
    /// <summary>What one page shows: its template, its texts by key and its button's message.</summary>
    public sealed record Page(string TemplatePath, string TitleKey, string LabelKey, string ButtonPath, string CaptionKey, string Message, int SortingOrder);

    public static readonly Page Main = new(SdkSampleBundles.MainPanelPath, SdkUiView.TitleKey, "SdkSample/Label", "Panel/NextButton",
        "SdkSample/Next", SdkSampleModule.OpenSecond, 0);

    /// <summary>
    /// The empty label key selects the formatted amount in Init, and sorting order 1 places this
    /// page above Main's 0.
    /// </summary>
    public static readonly Page Second = new(SdkSampleBundles.SecondPanelPath, "SdkSample/SecondTitle", "", "Panel/BackButton",
        "SdkSample/Back", SdkSampleModule.Back, 1);

    public Page page = Main;

    public Text? Title => Find<Text>("Panel/Title");

    public Text? Label => Find<Text>("Panel/Label");

    public Button? Button => Find<Button>(page.ButtonPath);

    /// <summary>
    /// The template must hold the title, label, button and caption at the expected paths, since a
    /// lookup that finds nothing yields null and fails here.
    /// </summary>
    public override void Init()
    {
        var language = VornSDKLanguageService.Instance;
        sceneObject.GetComponent<Canvas>()!.sortingOrder = page.SortingOrder;
        Title!.text = language.GetStringByKey(page.TitleKey, "");
        Label!.text = page.LabelKey.Length > 0 ? language.GetStringByKey(page.LabelKey, "") : VornSDKUtil.ToMoneyStr(120000);
        Find<Text>(page.ButtonPath + "/Caption")!.text = language.GetStringByKey(page.CaptionKey, "");
        Button!.onClick.AddListener(() => SendMessage(new VornSDKMessage(page.Message)));
    }

    public override void Show(float delay)
    {
        if (delay > 0f) VornSDKGo.DelayActivate(sceneObject, delay);
        else sceneObject.Show();
    }

    public override void Hide()
    {
        // Cancelled first, so that a delayed Show still pending cannot bring the page back after
        // it is hidden.
        VornSDKGo.CancelActivation(sceneObject);
        sceneObject.Hide();
    }

    private T? Find<T>(string path) where T : class => transform.Find(path)?.sceneObject.GetComponent<T>();
}
