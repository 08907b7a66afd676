using Engine;

namespace Client.Boot;

/// <summary>The game-code patch values of the version check and the full version text.</summary>
public sealed partial class VersionController
{
    /// <summary>The stored setting of the content hot version.</summary>
    public const string VORN_OV_CACHED_HOTFIX_VERSION_KEY = "VORN_OV_CACHED_HOTFIX_VERSION_KEY";

    /// <summary>The patch version of the game-code file; 0 when none is active or a patch was given up.</summary>
    public static int HOT_FIX_VERSION;

    /// <summary>The wanted MD5 of the game-code file in its stored form; empty when none.</summary>
    public static string? HOT_FIX_DLL_MD5 = "";

    static void ResetHotFix()
    {
        HOT_FIX_VERSION = 0;
        HOT_FIX_DLL_MD5 = "";
    }

    /// <summary>The content hot version the client has, 0 when absent.</summary>
    public static int GetCachedHotfixVersion() => PlayerPrefs.GetInt(VORN_OV_CACHED_HOTFIX_VERSION_KEY, 0);

    /// <summary>a.b.c of the client version, the cached content hot version and the patch version, joined by ".".</summary>
    public static string GetFullVersionString()
    {
        int v = AppConfig.Instance.version;
        return v / 1000000 + "." + v / 1000 % 1000 + "." + v % 1000 + "." + GetCachedHotfixVersion() + "." + HOT_FIX_VERSION;
    }
}
