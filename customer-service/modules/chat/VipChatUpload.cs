using System.Collections;
using Client.Sdk;
using Engine;
using static Client.CustomerService.VornServiceVipChatMainView;

namespace Client.CustomerService;

/// <summary>
/// The chat's upload of one picked file to a signed address: the file is held against the stored size
/// limit, read and sent in one PUT. Each outcome goes to one of two callbacks, the failure with its toast.
/// </summary>
public static class VipChatUpload
{
    public const string UpFileFailKey = "VORN_CSC_ADDADVICE_UP_FILE_FAIL:";

    public static bool TooLarge(long bytes) => bytes > UploadSizeLimit.Bytes;

    public static string TooLargeText() => UploadSizeLimit.Hint(Lang(UploadSizeLimit.SizeMaxKey));

    static string Lang(string key) => VornSDKLanguageService.Instance.GetStringByKey(key, "");

    public static IEnumerator Run(string path, AttachmentType kind, string putUrl, Action done, Action<string> failed)
    {
        (PickedFileRead.Outcome outcome, byte[]? bytes) result;
        using (PickedFileRead read = PickedFileRead.Start(path, UploadSizeLimit.Bytes))
        {
            yield return read;
            result = read.Result;
        }
        if (result.outcome == PickedFileRead.Outcome.TooLarge)
        {
            failed(TooLargeText());
            yield break;
        }
        if (result.bytes is not { } bytes)
        {
            failed(Lang("VORN_CSC_LOAD_PHOTO_FAILED"));
            yield break;
        }
        using WebRequest put = WebRequest.Put(putUrl, bytes);
        put.SetRequestHeader("Content-Type", VipChatMedia.ContentType(kind));
        yield return put.SendWebRequest();
        if (put.result != WebRequestResult.Success)
        {
            // The signed address is a credential: only the failure's kind and status are logged.
            Log.Error("chat upload: the PUT failed (" + put.result + ", " + put.responseCode + ")");
            failed(Lang(UpFileFailKey + put.error));
            yield break;
        }
        Log.Info("文件上传成功");
        done();
    }
}
