using Client.Foundation;
using Engine;

namespace Client.Boot;

/// <summary>The parsed game configuration, one per process.</summary>
public sealed partial class AppConfig
{
    private static AppConfig? _instance;

    static AppConfig()
    {
        EngineHost.ProcessReset += () => _instance = null;
    }

    /// <summary>The configuration, created on first use.</summary>
    public static AppConfig Instance => _instance ??= new AppConfig();

    /// <summary>The configured language as a <see cref="LanguageType"/> value; 0 (English) until set.</summary>
    public int language;

    /// <summary>The folder of the client's assets on the resource server; none until parsed.</summary>
    public string? assetsFolder;

    /// <summary>The distribution channel; none until parsed.</summary>
    public string? channel;

    /// <summary>The channel's sub-code; none until parsed.</summary>
    public string? channelInfo;

    /// <summary>The id of the player's game server.</summary>
    public string serverId = "test_server";
}
