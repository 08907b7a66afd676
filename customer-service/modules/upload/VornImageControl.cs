/*
 * Carries an attachment from button click to filled slot through a chain of callbacks. ChooseImage
 * requests an address, GetOssSuccess stores it and opens the native picker, and the picker's event
 * reaches ChooseImageSuc, which starts Upload through LoadImage. Upload ends in FillSlot or in the
 * error callback. The steps share nowSelectType, url, finalUrl and fileName, which describe a
 * single pick and are reset by the next ChooseImage. The picker's events are heard only while the
 * component is enabled.
 */
using System.Collections;
using Client.Foundation;
using Client.Sdk;
using Engine;
using Engine.UI;
using net.diroredova.csc.bean.protocol;
using VornAccount;
using VornCSCSystem.Scripts.Event;

namespace Client.CustomerService;

/// <summary>
/// The form's attachment picker: four slots, each filled by one upload. A pick asks the server for
/// a signed address, lets the player choose a file in the native picker, reads it, checks its size
/// against the stored limit and sends it in one PUT; the slot keeps the stored file's address. Every
/// failure ends in a toast and leaves the slots as they were. Main thread only.
/// </summary>
public class VornImageControl : Behaviour, AsyncImageDownload.ICallBack, AsyncVideoDownload.IVideoCallBack
{
    public const int SlotCount = 4;
    /// <summary>
    /// The two kinds travel with the file: they go to the server with the address request, into the
    /// slot's type and into the attachment sent with the form.
    /// </summary>
    public const int KindPicture = 0;
    public const int KindVideo = 3;
    public const string MoviePlaySprite = "Service_movie_play";
    /// <summary>
    /// Start of a language key that Upload completes with the request's error text. Lang passes the
    /// key itself as the fallback text.
    /// </summary>
    const string UpFileFailKey = "VORN_CSC_ADDADVICE_UP_FILE_FAIL:";

    /// <summary>
    /// Created with the component, so the slot list has its four members before Awake attaches
    /// their scene objects.
    /// </summary>
    readonly AttachmentSlot[] _slots = Enumerable.Range(0, SlotCount).Select(_ => new AttachmentSlot()).ToArray();

    public int nowSelectType;
    public Text? _problemImage_name;
    public string url = "";
    public string finalUrl = "";
    public string fileName = "";
    public string _imageName = "";
    Action<string, string, Sprite?>? _imagPathCallback;
    Action<string>? _erroCallback;

    public IReadOnlyList<AttachmentSlot> Slots => _slots;

    protected override void Awake()
    {
        _problemImage_name = Child("name")?.sceneObject.GetComponent<Text>();
        for (int i = 0; i < SlotCount; i++)
        {
            // Each listener needs its own copy. The loop variable is shared by all the lambdas and
            // would be 4 by the time of a click, past the last slot.
            int index = i;
            string button = "imagebtns/imageBtn" + (i + 1);
            AttachmentSlot slot = _slots[i];
            slot.imageBtn = Child(button)?.sceneObject.GetComponent<Button>();
            slot.chooseImage = Child(button + "/chooseImage")?.sceneObject.GetComponent<Image>();
            slot.deleBtn = Child(button + "/deleBtn")?.sceneObject.GetComponent<Button>();
            slot.imageBtn?.onClick.AddListener(() => ChooseImageBtnClickHandler(index));
            slot.deleBtn?.onClick.AddListener(() => DeleteImageBtnClickHandler(index));
        }
        if (_problemImage_name != null) _problemImage_name.text = Lang("VORN_CSC_ADDTICKET_IMAGE_NAME");
        // Hides the previews and delete buttons of the template; false means no delete request
        // goes to the server.
        ClearImageInfo(false);
    }

    protected override void OnEnable()
    {
        // Paired with OnDisable using the same methods, so a disabled picker does not react to the
        // events and enabling it again does not register it twice.
        EventManager.AddGetMediaFilesSuccessListener(ChooseImageSuc);
        EventManager.AddGetMediaFilesFailListener(ChooseImageFail);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveGetMediaFilesSuccessListener(ChooseImageSuc);
        EventManager.RemoveGetMediaFilesFailListener(ChooseImageFail);
    }

    /// <summary>Starts a pick and upload of kind <paramref name="type"/> (0 picture, 3 video).</summary>
    public void ChooseImage(int type)
    {
        nowSelectType = type;
        // Clears the previous pick, so that a failed request cannot leave its address behind for
        // the next upload.
        url = finalUrl = fileName = _imageName = "";
        VornCSCLoadingView.ShowLoading();
        CscNetWorkManager? client = CscNetWorkManager.Instance;
        if (client == null)
        {
            Log.Error("attachment upload: the centre's client is not running");
            // Goes through the normal failure path, which closes the loading view opened above and
            // shows the toast.
            OnReqError("");
            return;
        }
        // The name sent is only a proposal built from UTC time; the slot later uses the ObjectName
        // from the reply.
        client.GetImageOSS(UploadFileName.Of(DeviceClock.UtcNow()), GetOssSuccess, OnReqError, type);
    }

    public void ShowChooseMoview()
    {
        // A video pick is not started from a particular slot, so it first makes sure that at least
        // one is free.
        if (_slots.All(s => s.isSelect)) VornCscMsgView.ShowMsg(Lang("VORN_CSC_CHOOSE_MOVIE_NEED_DELETE"));
        else ChooseImage(KindVideo);
    }

    public void ChooseImageBtn1ClickHandler() => ChooseImageBtnClickHandler(0);
    public void ChooseImageBtn2ClickHandler() => ChooseImageBtnClickHandler(1);
    public void ChooseImageBtn3ClickHandler() => ChooseImageBtnClickHandler(2);
    public void ChooseImageBtn4ClickHandler() => ChooseImageBtnClickHandler(3);
    public void DeleteImageBtn1ClickHandler() => DeleteImageBtnClickHandler(0);
    public void DeleteImageBtn2ClickHandler() => DeleteImageBtnClickHandler(1);
    public void DeleteImageBtn3ClickHandler() => DeleteImageBtnClickHandler(2);
    public void DeleteImageBtn4ClickHandler() => DeleteImageBtnClickHandler(3);

    /// <summary>The filled slots in slot order as request attachments.</summary>
    public List<AttachmentReq> FetcthImageList() => _slots.Where(s => s.isSelect)
        .Select(s => new AttachmentReq { Name = s.name, Desc = s.name, Url = s.path, Type = s.type }).ToList();

    public void ClearImageInfo(bool needDeleImage)
    {
        foreach (AttachmentSlot slot in _slots)
        {
            // Has to run before Empty, which blanks the name the delete request needs.
            if (needDeleImage && slot.isSelect) DeleteFromStorage(slot.name);
            slot.Empty();
        }
    }

    /// <summary>Uploads a file already picked, with the caller's two outcomes.</summary>
    public void LoadImage(string imageName, Action<string, string, Sprite?> imagPathCallback, Action<string> erroCallback)
    {
        // Expects url, finalUrl and fileName to be set by an earlier GetOssSuccess, since Upload
        // sends to them.
        _imageName = imageName;
        _imagPathCallback = imagPathCallback;
        _erroCallback = erroCallback;
        StartCoroutine(Upload());
    }

    public void ChooseImageSuc(string? imageName)
    {
        // Stays open for the whole read and upload; FillSlot closes it on success and the lambda
        // below on failure.
        VornCSCLoadingView.ShowLoading();
        LoadImage(imageName ?? "", FillSlot, text =>
        {
            VornCSCLoadingView.CloseLoading();
            VornCscMsgView.ShowMsg(text);
        });
    }

    public void ChooseImageFail() => VornCscMsgView.ShowMsg(Lang("VORN_CSC_CHOOSE_PHOTO_FAILED"));

    public void GetOssSuccess(OssRes reply)
    {
        // Closed on every reply, as the native picker or a toast comes next.
        VornCSCLoadingView.CloseLoading();
        if (reply.Ret != 0)
        {
            VornCscMsgView.ShowMsg(reply.Message);
            return;
        }
        // The full signed address is the PUT target, while the part before the query is what the
        // slot keeps.
        SignedUploadUrl signed = SignedUploadUrl.Parse(reply.Url);
        url = signed.Url;
        finalUrl = signed.FileAddress;
        fileName = reply.ObjectName;
        if (nowSelectType == KindVideo)
        {
            // Stored before the count check, so the limit is updated even when no video may be
            // sent. Only video replies update it, but Upload applies it to pictures too.
            UploadSizeLimit.Store(reply.VideoSize);
            // With no video uploads left, stops before the player is asked to choose a file.
            if (reply.VideoTimes <= 0)
            {
                VornCscMsgView.ShowMsg(Lang("VORN_CSC_ADDADVICE_FILE_COUNT_MAX"));
                VornCSCLoadingView.CloseLoading();
                return;
            }
        }
        // Returns no file here: the choice arrives later through the events registered in
        // OnEnable.
        VornSDKBaseFunction.GetMediaFiles(nowSelectType == KindVideo
            ? VornSDKBaseFunction.VornGetMediaFilesType.VIDEO_FROM_GALLERY
            : VornSDKBaseFunction.VornGetMediaFilesType.IMAGE_FROM_GALLERY);
    }

    public void OnReqError(string error)
    {
        VornCSCLoadingView.CloseLoading();
        VornCscMsgView.ShowMsg(Lang("VORN_CSC_ADDADVICE_REQUES_FILE_URL_FAIL"));
    }

    public void DeleOssSuccess(RetMsg reply) { }

    public void DeleOssFail(string error) { }

    public virtual void OnSuccess(string address) => CachedMediaOpener.PictureReady(address);

    public virtual void OnFail(string address) => CachedMediaOpener.PictureFailed(address);

    public virtual void OnDownFileSuccess(string address) => CachedMediaOpener.VideoReady(address);

    public virtual void OnDownFileFail(string address) => CachedMediaOpener.VideoFailed(address);

    void ChooseImageBtnClickHandler(int index)
    {
        AttachmentSlot slot = _slots[index];
        // An empty slot starts a picture pick, a filled one opens its stored file. The pick does
        // not remember which slot was clicked; FillSlot chooses one.
        if (!slot.isSelect)
        {
            ChooseImage(KindPicture);
            return;
        }
        VornCSCLoadingView.ShowLoading();
        if (slot.type != KindPicture) AsyncVideoDownload.Instance.SetAsyncFile(slot.path, this);
        else AsyncImageDownload.Instance.SetAsyncImage(slot.path, null, this, Vector2.zero);
    }

    void DeleteImageBtnClickHandler(int index)
    {
        // Sent first, while the slot still holds the name. The slot is emptied without waiting for
        // the reply.
        DeleteFromStorage(_slots[index].name);
        _slots[index].Empty();
    }

    static void DeleteFromStorage(string objectName) =>
        CscNetWorkManager.Instance?.DeleImageOSS(objectName, _ => { }, _ => { });

    IEnumerator Upload()
    {
        // Copied before the first wait: a new ChooseImage clears these fields, and the address
        // sent to, the stored address and the object name must belong to the same pick.
        int kind = nowSelectType;
        string putUrl = url, address = finalUrl, objectName = fileName;
        using PickedFileRead read = PickedFileRead.Start(_imageName, UploadSizeLimit.Bytes);
        // Resumes once the read is done; only then may Result be read, as it would block or be
        // incomplete earlier.
        yield return read;
        (PickedFileRead.Outcome outcome, byte[]? bytes) = read.Result;
        if (outcome == PickedFileRead.Outcome.Unreadable)
        {
            Fail(Lang("VORN_CSC_LOAD_PHOTO_FAILED"));
            yield break;
        }
        // The limit itself is still accepted: at 20 megabytes, 20,971,520 bytes pass and one more
        // is refused. The toast names the stored megabytes.
        if (outcome == PickedFileRead.Outcome.TooLarge)
        {
            Fail(UploadSizeLimit.Hint(Lang(UploadSizeLimit.SizeMaxKey)));
            yield break;
        }
        // A read that succeeded without bytes means an empty file; it ends here instead of being
        // uploaded.
        if (bytes == null)
        {
            Log.Error("attachment upload: the picked file gave no bytes");
            Fail(Lang("VORN_CSC_LOAD_PHOTO_FAILED"));
            yield break;
        }
        // Made from the bytes in memory, so the slot needs no download to show the picture.
        Sprite? preview = kind == KindVideo ? VornUtil.LoadSprite(MoviePlaySprite) : PictureSprite(bytes);
        using WebRequest put = WebRequest.Put(putUrl, bytes);
        put.SetRequestHeader("Content-Type", kind == KindVideo ? "video/mpeg4" : "image/jpeg");
        yield return put.SendWebRequest();
        if (put.result != WebRequestResult.Success)
        {
            // The signed address is a credential: only the failure's kind and status are logged.
            Log.Error("attachment upload: the PUT failed (" + put.result + ", " + put.responseCode + ")");
            // The toast depends on the error text, which is part of the language key.
            Fail(Lang(UpFileFailKey + put.error));
            yield break;
        }
        // Reached only after a successful PUT, so a slot never holds a file whose upload failed.
        _imagPathCallback?.Invoke(address, objectName, preview);
    }

    void Fail(string text) => _erroCallback?.Invoke(text);

    static Sprite? PictureSprite(byte[] bytes)
    {
        // The 2 by 2 size is only a start: LoadImage resizes the texture to the decoded picture.
        // Bytes that cannot be decoded give a null preview, and the upload goes on without one.
        var texture = new Texture2D(2, 2);
        if (!texture.LoadImage(bytes)) return null;
        return Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), Vector2.zero);
    }

    void FillSlot(string address, string objectName, Sprite? preview)
    {
        if (nowSelectType == KindVideo) CscNetWorkManager.Instance?.AddVideoUpCountOSS(_ => { }, _ => { });
        VornCSCLoadingView.CloseLoading();
        // The form may have been destroyed during the upload. The video count and the loading view
        // are dealt with above, so they do not depend on this check.
        if (!this.IsAlive()) return;
        // Takes the first free slot: with slots 1 and 3 filled, the file goes into slot 2. If none
        // is free, the result is dropped.
        _slots.FirstOrDefault(s => !s.isSelect)?.Fill(address, objectName, nowSelectType, preview);
    }

    Transform? Child(string path) => transform.Find(path);

    static string Lang(string key) => VornSDKLanguageService.Instance.GetStringByKey(key, key);
}
