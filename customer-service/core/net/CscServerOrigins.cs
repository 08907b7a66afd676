using Engine;

namespace Client.CustomerService;

/// <summary>
/// The centre's built-in server origins, taken when nobody set an address: settings with HTTPS
/// defaults, without a trailing slash. A process reset restores the defaults.
/// </summary>
public static class CscServerOrigins
{
    public const string DefaultDomestic = "https://csc.diroredova.cn";
    public const string DefaultOverseas = "https://csc.diroredova.com";

    static CscServerOrigins() => EngineHost.ProcessReset += () =>
    {
        Domestic = DefaultDomestic;
        Overseas = DefaultOverseas;
    };

    /// <summary>The domestic edition's server.</summary>
    public static string Domestic { get; set; } = DefaultDomestic;

    /// <summary>Every other edition's server.</summary>
    public static string Overseas { get; set; } = DefaultOverseas;
}
