namespace Client.Boot;

/// <summary>The update's windows by template path: the content registers each at its path and the update opens it from there.</summary>
public static class UpdateTemplatePaths
{
    public const string GameUpdatePopPanel = "Update/Prefabs/GameUpdatePopPanel";
    public const string ServerErrWindow = "Update/Prefabs/ServerErrWindow";
    public const string HotfixConfirmPop = "Update/Prefabs/HotfixConfirmPop";
    public const string UpdateGameRawImage = "Update/Prefabs/UpdateGameRawImage";
    public const string ForcedUpdateNoticeChannel = "Update/Prefabs/ForcedUpdateNoticeChannel";
    public const string ForcedUpdateNoticeOfficialAndroid = "Update/Prefabs/ForcedUpdateNoticeOfficialAndroid";
    public const string ForcedUpdateNoticeOfficialIos = "Update/Prefabs/ForcedUpdateNoticeOfficialIos";

    /// <summary>The forced-update notices, one per kind of store.</summary>
    public static readonly string[] Notices = [ForcedUpdateNoticeChannel, ForcedUpdateNoticeOfficialAndroid, ForcedUpdateNoticeOfficialIos];
}
