namespace Client.Sdk;

// Media: picking, viewing and playing, vibration, sensors, screen recording.
public partial class VornSDKBaseFunction
{
    const float IntensityOfTimedVibration = -1f;

    /// <summary>Opens the native picker; the picked path arrives as a media callback. Also goes out from the macOS player.</summary>
    public static string? GetMediaFiles(VornGetMediaFilesType kind)
        => MayCallOut() ? Send(VornSDKBaseNames.FUNCTION_GETMEDIAFILES, kind.ToString()) : LocalAnswer;

    public static string? ViewPhoto(List<string> pics, int index)
    {
        if (OS == 0) return LocalAnswer;
        string joined = Joined(pics);
        cacheDic.Clear();
        cacheDic["pics"] = joined;
        cacheDic["index"] = Number(index);
        return SendKeyed(VornSDKBaseNames.FUNCTION_CALL_PHOTO_VIEWER);
    }

    public static string? PlayVideo(string? path) => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_CALL_VIDEO_PLAYER, path);

    public static string? PlayVideoV2(MediaPlayerOptions options)
    {
        if (OS == 0) return LocalAnswer;
        ArgumentNullException.ThrowIfNull(options);
        cacheDic.Clear();
        cacheDic["filePath"] = options.FilePath;
        cacheDic["widthRatio"] = Number(options.WidthRatio);
        cacheDic["heightRatio"] = Number(options.HeightRatio);
        cacheDic["offsetXRatio"] = Number(options.OffsetXRatio);
        cacheDic["offsetYRatio"] = Number(options.OffsetYRatio);
        cacheDic["gravity"] = options.Gravity.ToString();
        cacheDic["showMediaControls"] = Flag(options.ShowMediaControls);
        cacheDic["allowCloseWhenBack"] = Flag(options.AllowCloseWhenBack);
        cacheDic["allowAutoCloseWhenVideoFinish"] = Flag(options.AllowAutoCloseWhenVideoFinish);
        return SendKeyed(VornSDKBaseNames.FUNCTION_CALL_OPEN_VIDEO_PLAYER_V2);
    }

    public static string? CloseVideoV2() => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_CALL_CLOSE_VIDEO_PLAYER_V2, "");

    public static string? MusicPlayer(string? musicPlayerDatas)
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_MUSICPLAYER, musicPlayerDatas);

    /// <summary>Vibrates for the time truncated to a whole number, at the default intensity.</summary>
    public static string? PlayVibration(float time) => PlayVibration((long)time, IntensityOfTimedVibration, 0f);

    /// <summary>
    /// Vibrates; out-of-range values answer "" without calling: the duration must be at least 1, the
    /// intensity exactly −1 or above 0 up to 1, the sharpness between 0 and 1.
    /// </summary>
    public static string? PlayVibration(long duration, float intensity, float sharpness)
    {
        if (OS == 0) return LocalAnswer;
        bool intensityOutOfRange = intensity > 1f || (intensity <= 0f && intensity != IntensityOfTimedVibration);
        if (duration <= 0 || intensityOutOfRange || sharpness < 0f || sharpness > 1f) return NoValue;
        cacheDic.Clear();
        cacheDic["duration"] = Number(duration);
        cacheDic["intensity"] = Number(intensity);
        cacheDic["sharpness"] = Number(sharpness);
        return SendKeyed(VornSDKBaseNames.FUNCTION_PLAYVIBRATION);
    }

    public static string? ChangeGyroscopeState(bool open)
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_CHANGEGYROSCOPE, PlainFlag(open));

    public static string? ChangeReplayState(bool open)
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_CHNAGEREPLAY, PlainFlag(open));

    public static string? RequestRecording(string? ext) => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_REQUEST_RECORDING, ext);

    public static string? StartRecord(string? ext) => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_START_RECORDING, ext);

    public static string? StopRecord(string? ext) => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_STOP_RECORDING, ext);
}
