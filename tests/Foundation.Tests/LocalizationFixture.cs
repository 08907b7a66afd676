using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;

namespace Foundation.Tests;

/// <summary>Fresh process state with either hand-made language files or the shipped resources.</summary>
internal static class LocalizationFixture
{
    /// <summary>UTC+8 without daylight saving: the zone the game's servers count days in.</summary>
    public static readonly TimeZoneInfo Beijing = TimeZoneInfo.CreateCustomTimeZone("Test+8", TimeSpan.FromHours(8), "Test+8", "Test+8");

    /// <summary>Resets everything and registers the given assets (path without extension, text).</summary>
    public static void Start(params (string Path, string Text)[] assets)
    {
        EngineHost.CreateHeadless();
        foreach (var (path, text) in assets)
            ResourceRegistry.Register(path, new TextAsset(path[(path.LastIndexOf('/') + 1)..], text));
    }

    /// <summary>Resets everything and registers the resources the client ships.</summary>
    public static void StartWithShippedResources()
    {
        EngineHost.CreateHeadless();
        ResourceRegistry.RegisterFolder(ShippedResourcesFolder);
    }

    public static string ShippedResourcesFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The shipped resources in one language, for both the short number forms and the unit words.</summary>
    public static void UseShippedLanguage(LanguageType language)
    {
        StartWithShippedResources();
        AppConfig.Instance.language = (int)language;
        LanguageService.Instance.Language = new LanguageInfo(language.ToString());
    }

    /// <summary>Pins the device zone and the server's now.</summary>
    public static void PinClocks(TimeZoneInfo zone, DateTime utcNow)
    {
        DeviceClock.TimeZone = zone;
        long stamp = (long)(DateTime.SpecifyKind(utcNow, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalMilliseconds;
        ServerClock.CurrentTimeStamp = () => stamp;
    }

    public static long Stamp(int year, int month, int day, int hour = 0, int minute = 0, int second = 0, int millisecond = 0)
        => (long)(new DateTime(year, month, day, hour, minute, second, millisecond, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalMilliseconds;
}
