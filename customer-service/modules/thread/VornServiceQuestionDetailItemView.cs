/*
 * Binds one thread entry to a list cell and turns clicks in it into actions. Awake looks up the
 * child objects and wires their buttons; SetData can then run again and again as the list reuses
 * the cell. Each SetData fills the texts, reads the attachments into media and starts LoadImage,
 * which reveals the thumbnails one at a time. The _binding counter ties a running LoadImage to the
 * SetData that started it. OnClick tells the buttons apart by object name: media and links are
 * opened here, while rating and reply requests go to the page through _callBack.
 */
using System.Collections;
using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>
/// One cell of the thread: an entry's title, body, up to four thumbnails, its link, and for the
/// question or the last entry the solved and reply buttons or the rating. Rebinding it to another
/// entry makes its media, link and buttons act on that entry alone.
/// </summary>
public class VornServiceQuestionDetailItemView : VornCSCBaseUIView, AsyncImageDownload.ICallBack, AsyncVideoDownload.IVideoCallBack
{
    /// <summary>
    /// Seconds between requesting a thumbnail and enabling its slot. The slots run one after
    /// another, so the fourth is enabled about 0.8 seconds after binding.
    /// </summary>
    public const float ThumbnailStep = 0.2f;

    VornServiceRecordDetailView.ICallBack? _callBack;
    public bool _isShowBottomButton;
    public readonly ThreadEntryMedia media = new();
    readonly Image?[] _slots = new Image?[ThreadEntryMedia.Slots];
    SceneObject? _picGroup, _bottomGroup, _goEvaluate, _evaluated, _linkGroup;
    Text? _title, _desc;
    /// <summary>
    /// Number of the latest SetData. A LoadImage that started with a lower number stops when it
    /// next compares the two.
    /// </summary>
    int _binding;

    public List<string> _urlList => media._urlList;
    public List<bool> _isPicList => media._isPicList;
    public string _linkUrl => media._linkUrl;
    public SimpleContentData? Entry { get; private set; }

    static bool Landscape => VornCSCDataManager.Instance.isLandscape;

    static string Text(string key) => VornSDKLanguageService.Instance.GetStringByKey(key, "");

    /// <summary>
    /// The landscape layout nests the rating groups one level deeper: "GoEvaluate" becomes
    /// "QuestionModule/GoEvaluate" there and stays as it is in portrait. Lookups of rating objects
    /// must go through here to work in both.
    /// </summary>
    static string EvaluationPath(string group) => Landscape ? "QuestionModule/" + group : group;

    protected override void Awake()
    {
        _title = Find<Text>("Title");
        _desc = Find<Text>("Desc");
        _picGroup = transform.Find("PicGroup")?.sceneObject;
        _bottomGroup = transform.Find("BottomGroup")?.sceneObject;
        _goEvaluate = transform.Find(EvaluationPath("GoEvaluate"))?.sceneObject;
        _evaluated = transform.Find(EvaluationPath("AlreadyEvaluated"))?.sceneObject;
        _linkGroup = transform.Find("LinkGroup")?.sceneObject;
        // Slot i belongs to the child named Pic(i + 1). The buttons share one handler, which gets
        // the index back from that name, so renaming these objects breaks the clicks. A missing
        // child leaves its slot null, hence the null checks later.
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i] = Find<Image>("PicGroup/Pic" + (i + 1));
            Find<Button>("PicGroup/Pic" + (i + 1))?.onClick.AddListener(OnClick);
        }
        foreach (string button in new[] { "BottomGroup/SolvedBtn", "BottomGroup/ReplyBtn", EvaluationPath("GoEvaluate/GoEvaluateBtn"), "LinkGroup/LinkButton" })
            Find<Button>(button)?.onClick.AddListener(OnClick);
        SetText(EvaluationPath("GoEvaluate/Text"), Text("VORN_CSC_SERVICE_RECORD_NO_EVALUATION"));
        SetText(EvaluationPath("GoEvaluate/GoEvaluateBtn/Text"), Text("VORN_CSC_SERVICE_RECORD_GO_EVALUATION"));
        SetText(EvaluationPath("AlreadyEvaluated/Text"), Text("VORN_CSC_SERVICE_RECORD_HAVE_EVALUATION"));
        SetText("BottomGroup/SolvedBtn/Text", Text("VORN_CSC_SERVICE_RECORD_HAVE_DEAL"));
        SetText("BottomGroup/ReplyBtn/Text", Text("VORN_CSC_SERVICE_RECORD_CONTINUE_REPLY"));
        SetText("LinkGroup/LinkButton/Text", ThreadHeader.LinkText(Text, Landscape));
        Image? link = Find<Image>("LinkGroup/LinkButton");
        if (link != null)
        {
            // Zero alpha hides the button's own image, while raycastTarget keeps it receiving
            // clicks, so only the link text is seen.
            link.color = new Color(0f, 0f, 0f, 0f);
            link.raycastTarget = true;
        }
        LoadUISettingImageColor(VornAccountBaseSetting.LinkColor, EvaluationPath("GoEvaluate/GoEvaluateBtn"));
        LoadUISettingTextColor(VornAccountBaseSetting.LinkColor, Find<Text>(EvaluationPath("GoEvaluate/GoEvaluateBtn/Text")));
        LoadUISettingImageColor(VornAccountBaseSetting.BtnColor, "BottomGroup/SolvedBtn");
        LoadUISettingImageColor(VornAccountBaseSetting.BtnColor, "BottomGroup/ReplyBtn");
        LoadUISettingTextColor(VornAccountBaseSetting.BtnCharColor, Find<Text>("BottomGroup/SolvedBtn/Text"));
        LoadUISettingTextColor(VornAccountBaseSetting.BtnCharColor, Find<Text>("BottomGroup/ReplyBtn/Text"));
        InitBaseUI();
    }

    void SetText(string path, string text)
    {
        Text? label = Find<Text>(path);
        if (label != null) label.text = text;
    }

    public void SetData(VornServiceRecordDetailView.ICallBack callBack, SimpleContentData entry, bool isShowBottomButton, bool isShowRightTopGroup)
    {
        _callBack = callBack;
        Entry = entry;
        _isShowBottomButton = isShowBottomButton;
        _bottomGroup?.SetActive(isShowBottomButton);
        if (entry.creatorType != 0) BindReply(entry);
        else BindQuestion(entry, isShowRightTopGroup);
        // Must come before the link group and LoadImage, which both work from what this stores in
        // media.
        media.Read(entry.attachments);
        _linkGroup?.SetActive(media._linkUrl.Length > 0);
        // LoadImage turns the group on again once it has something to show, so an entry without
        // pictures or videos keeps it hidden.
        _picGroup?.SetActive(false);
        // The increment comes first, so the new routine gets the new number and one still running
        // for the previous entry no longer matches.
        StartCoroutine(LoadImage(++_binding));
    }

    void BindReply(SimpleContentData entry)
    {
        // A reused cell may still show the rating of a question, so both groups are switched off
        // for a reply.
        _goEvaluate?.SetActive(false);
        _evaluated?.SetActive(false);
        if (_title != null) _title.text = ThreadHeader.EntryTitle(entry, Text, TimeUtil.ConvertLongToDateTim(entry.createTime, false));
        if (_desc != null) _desc.text = VornStringUtil.removeAwardTag(entry.content);
    }

    void BindQuestion(SimpleContentData entry, bool evaluationAllowed)
    {
        if (_title != null) _title.text = entry.message + "  " + TimeUtil.ConvertLongToDateTim(entry.createTime, false);
        // A positive ret is the number of stars given. Without one, the prompt to rate shows only
        // if the page allows it, which it does for a closed ticket.
        bool rated = entry.ret > 0;
        _goEvaluate?.SetActive(!rated && evaluationAllowed);
        _evaluated?.SetActive(rated);
        // Runs only for a rated question. With ret 3, stars 1 to 3 are light and 4 and 5 dark; a
        // value above 5 lights all five.
        for (int i = 1; rated && i <= 5; i++)
        {
            Image? star = Find<Image>(EvaluationPath("AlreadyEvaluated/Star" + i));
            if (star != null) star.sprite = VornUtil.LoadSprite(i <= entry.ret ? "Service_Star_Light" : "Service_Star_Dark");
        }
        if (_desc != null) _desc.text = ThreadHeader.QuestionBody(entry.content, Text, Landscape);
    }

    IEnumerator LoadImage(int binding)
    {
        int shown = media.ShownCount;
        // Slots beyond this entry's media would keep the previous entry's pictures. With two to
        // show, Pic3 and Pic4 are disabled. This happens inside StartCoroutine, before the first
        // wait.
        for (int i = shown; i < _slots.Length; i++)
            if (_slots[i] != null) _slots[i]!.enabled = false;
        for (int i = 0; i < shown; i++)
        {
            if (binding != _binding) yield break;
            Image? slot = _slots[i];
            _picGroup?.SetActive(true);
            if (media._isPicList[i])
                AsyncImageDownload.Instance.SetAsyncImage(ThreadEntryMedia.ThumbnailUrl(media._urlList[i], Landscape), slot, null, ThreadEntryMedia.ThumbnailSize(Landscape));
            else
            {
                // A video slot shows a fixed play sprite instead of a frame. The file is requested
                // without a callback here; OpenMedia passes this view as one.
                AsyncVideoDownload.Instance.SetAsyncFile(media._urlList[i], null);
                if (slot != null) slot.sprite = VornUtil.LoadSprite("Service_movie_play");
            }
            yield return new WaitForSeconds(ThumbnailStep);
            // The cell may have been bound to another entry during the wait; going on would enable
            // slots for an entry it no longer shows.
            if (binding != _binding) yield break;
            if (slot != null) slot.enabled = true;
        }
    }

    void OnClick()
    {
        // The shared listener gets no argument, so the clicked button is taken from the event
        // system's current selection.
        SceneObject? selected = EventSystem.current?.currentSelectedGameObject;
        if (!sceneObject.activeInHierarchy || selected == null) return;
        Log.Info("点击了" + selected.name);
        switch (selected.name)
        {
            // The last character gives the zero-based index: for "Pic3", '3' - '1' is 2.
            case "Pic1" or "Pic2" or "Pic3" or "Pic4": OpenMedia(selected.name[^1] - '1'); break;
            case "LinkButton": OpenLink(); break;
            // Both rating buttons lead to the same call and differ only in the flag: false from
            // SolvedBtn, true from GoEvaluateBtn.
            case "SolvedBtn": _callBack?.GoEvaluation(false); break;
            case "GoEvaluateBtn": _callBack?.GoEvaluation(true); break;
            case "ReplyBtn": _callBack?.GoReply(); break;
        }
    }

    void OpenMedia(int index)
    {
        // Ignores a click on a slot that has no attachment behind it, before the lists are
        // indexed.
        if (index >= media.ShownCount) return;
        VornCSCLoadingView.ShowLoading();
        // Uses the attachment's address as stored, not the thumbnail one, with no target image.
        // The result comes back through the callbacks at the end of this class.
        if (media._isPicList[index]) AsyncImageDownload.Instance.SetAsyncImage(media._urlList[index], null, this, Vector2.zero);
        else AsyncVideoDownload.Instance.SetAsyncFile(media._urlList[index], this);
    }

    void OpenLink()
    {
        string link = media._linkUrl;
        // The link comes from the entry's attachments, so it is opened only if it passes this
        // check. A refused link is logged, an empty one ignored silently.
        if (!ThreadEntryMedia.IsOpenableLink(link))
        {
            if (link.Length > 0) Log.Warning("thread: refused to open the link " + link);
            return;
        }
        if (Application.platform == RuntimePlatform.IPhonePlayer) VornSDKBaseFunction.OpenUrl(link);
        else Application.OpenURL(link);
    }

    /// <summary>
    /// The four callbacks pass on only the address and read no state of the cell, so a rebinding
    /// during the download does not change what is opened.
    /// </summary>
    public void OnSuccess(string url) => CachedMediaOpener.PictureReady(url);

    public void OnFail(string url) => CachedMediaOpener.PictureFailed(url);

    public void OnDownFileSuccess(string url) => CachedMediaOpener.VideoReady(url);

    public void OnDownFileFail(string url) => CachedMediaOpener.VideoFailed(url);
}
