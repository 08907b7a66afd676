using Client.Resources;
using Client.Sdk;
using Client.Services;
using Engine;
using Engine.UI;

using LanguageType = Client.Foundation.LanguageType;
namespace Client.Boot;

public sealed partial class BigActivityPopWindowController
{

    /// <summary>The channel-info code of the channel whose forced update goes through its own update service.</summary>
    public static string ChannelA = ChannelInfo.PUBLISHER_A;
    /// <summary>The channel-info codes that get the channel notice on the iPhone.</summary>
    public static string ChannelB = ChannelInfo.PUBLISHER_B, ChannelC = ChannelInfo.PUBLISHER_C;

    /// <summary>Whether the picture pages stand; until then the per-frame paging does nothing.</summary>
    public bool UpdateLocked => _updateLock;

    /// <summary>The picture pages, in page order.</summary>
    public IReadOnlyList<SceneObject> Pages => _texList;

    void ShowNewVersionInfoUI()
    {
        _newVersionUI?.gameObject.SetActive(true);
        transform.Find("BgDefault")?.gameObject.SetActive(true);
        _defaultBg?.SetActive(false);
        _totleImageCount = _textures.Length;
        for (int i = 0; i < _totleImageCount; i++)
        {
            SceneObject? page = NewPage();
            if (page == null) continue;
            RawImage? raw = page.GetComponentInChildren<RawImage>();
            if (raw != null) raw.color = new Color(1f, 1f, 1f, 0f);
            _texList.Add(page);
        }
        if (_updateType == GameUpdateType.Force) AddForcedNotice();
        _currentPage = 0;
        _scrollPage?.SetPage(0, true);
        SetTexture(0);
        _updateLock = false;
        if (_hotfixProgressText != null) _hotfixProgressText.color = Color.white;
    }

    SceneObject? NewPage()
    {
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(UpdateTemplatePaths.UpdateGameRawImage);
        if (template == null || _content == null) return null;
        var page = Instantiate<EngineObject>(template) as SceneObject;
        page?.transform.SetParent(_content, false);
        return page;
    }

    void SetTexture(int i)
    {
        if (i < 0 || i >= _textures.Length || i >= _texList.Count) return;
        RawImage? raw = _texList[i].GetComponentInChildren<RawImage>();
        if (raw == null) return;
        _textures[i].wrapMode = TextureWrapMode.Clamp;
        raw.texture = _textures[i];
        raw.color = Color.white;
    }

    void AddForcedNotice()
    {
        SceneObject? page = NewPage();
        if (page == null) return;
        RawImage? raw = page.GetComponentInChildren<RawImage>();
        if (raw != null) raw.color = new Color(1f, 1f, 1f, 0f);
        AppConfig config = AppConfig.Instance;
        string notice = config.needShowChannelLogin ? UpdateTemplatePaths.ForcedUpdateNoticeChannel
            : Application.platform != RuntimePlatform.IPhonePlayer ? UpdateTemplatePaths.ForcedUpdateNoticeOfficialAndroid
            : config.channelInfo == ChannelB || config.channelInfo == ChannelC ? UpdateTemplatePaths.ForcedUpdateNoticeChannel
            : UpdateTemplatePaths.ForcedUpdateNoticeOfficialIos;
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(notice);
        if (template == null || Instantiate<EngineObject>(template) is not SceneObject window) return;
        _window = window;
        window.transform.SetParent(page.transform, false);
        if (window.transform is RectTransform rect) rect.anchoredPosition = new Vector2(-100f, -30f);
        bool hideCustomer = config.language == (int)LanguageType.HK || config.language == (int)LanguageType.TW || config.channelInfo == ChannelA;
        if (!hideCustomer) return;
        window.transform.Find("CustomerText")?.gameObject.SetActive(false);
        window.transform.Find("CustomerText1")?.gameObject.SetActive(false);
    }

    public void OnClickLeftBtnHandler()
    {
        if (_scrollPage == null) return;
        _scrollPage.currentPageIndex--;
        _scrollPage.SetPage(_scrollPage.currentPageIndex, false);
    }

    public void OnClickRightBtnHandler()
    {
        if (_scrollPage == null) return;
        _scrollPage.currentPageIndex++;
        _scrollPage.SetPage(_scrollPage.currentPageIndex, false);
    }

    protected override void Update()
    {
        if (_updateLock || _scrollPage == null || _content == null) return;
        int page = _scrollPage.currentPageIndex;
        if (page != _currentPage && _newVersionUI != null && _newVersionUI.gameObject.activeSelf)
        {
            _currentPage = page;
            if (page < _totleImageCount) SetTexture(page);
        }
        _leftBtn?.gameObject.SetActive(page > 0);
        _rightBtn?.gameObject.SetActive(page < _content.childCount - 1);
    }

    /// <summary>The store link of the version entry; only web addresses are opened.</summary>
    void OnForceUpdate()
    {
        string addr = (VersionController.Instance.mainVersion?.addr ?? "").Trim();
        if (AppConfig.Instance.channelInfo == ChannelA)
        {
            new ZorelUpdate().CheckZorelUpdateByGameIDAndAddID(addr, () => TopMessageBarController.Instance?.ShowMessageLanguage("更新失败", TopMessageBarController.IconType.Alert, 1f));
            return;
        }
        if (!Uri.TryCreate(addr, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error("forced update: not a web address, not opened: " + addr);
            return;
        }
        UnityNativeExtension.OpenURL(addr);
    }
}
