namespace Client.Sdk;

// Files, the native key-value store and uploads.
public partial class VornSDKBaseFunction
{
    /// <summary>The text of a file the native side can read; "false" without a native side.</summary>
    public static string? GetStringForFile(string? filePath)
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_FETCH_TXT_FOR_FILE, filePath);

    /// <summary>Copies packaged files; progress arrives as copy-state callbacks.</summary>
    public static string? CopyFile2Path(string? sourcePath, string? targetPath)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["sourcePath"] = sourcePath;
        cacheDic["targetPath"] = targetPath;
        return SendKeyed(VornSDKBaseNames.FUNCTION_COPY_FILE_2_PATH);
    }

    public static string? GetFileInformation(string? type, string? data)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["type"] = type;
        cacheDic["data"] = data;
        return SendKeyed(VornSDKBaseNames.FUNCTION_FILE_INFORMATION);
    }

    public static string? PrefsSetString(string? key, string? value)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["key"] = key;
        cacheDic["value"] = value;
        return SendKeyed(VornSDKBaseNames.FUNCTION_PREFS_SET_STRING);
    }

    public static string? PrefsGetString(string? key)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["key"] = key;
        return SendKeyed(VornSDKBaseNames.FUNCTION_PREFS_GET_STRING);
    }

    public static string? ClearMemory(List<VornMemoryType> kinds)
    {
        if (OS == 0) return LocalAnswer;
        string names = Names(kinds);
        cacheDic.Clear();
        cacheDic["vornMemoryInfos"] = names;
        return SendKeyed(VornSDKBaseNames.FUNCTION_CLEAR_MEMORY);
    }

    public static string? UploadFileToOss(string? accountId, string? token, string? filePath)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["accountId"] = accountId;
        cacheDic["token"] = token;
        cacheDic["filePath"] = filePath;
        return SendKeyed(VornSDKBaseNames.FUNCTION_CALL_UPLOAD_FILE);
    }

    public static string? UploadFileToOss(SceneEnum sceneEnum, string? accountId, string? token, string? filePath, string? ext,
        bool isCscVip, string? sign, bool isCheckTimes, string? tag)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["sceneEnum"] = sceneEnum.ToString();
        cacheDic["filePath"] = filePath;
        cacheDic["accountID"] = accountId;
        cacheDic["accountToken"] = token;
        cacheDic["ext"] = ext;
        cacheDic["isCscVip"] = Flag(isCscVip);
        cacheDic["sign"] = sign;
        cacheDic["isCheckTimes"] = Flag(isCheckTimes);
        cacheDic["tag"] = tag;
        return SendKeyed(VornSDKBaseNames.FUNCTION_UPLOAD_ANY_FILE);
    }
}
