/*
 * Fills an AppConfig from a table of text entries such as ConfigText.Parse returns. Apply makes
 * one pass from top to bottom, and the helpers below it settle for each key whether absence is an
 * error, keeps the field's present value or calls for another source. The order matters: the
 * version has to be read before the cached version and maxVersion are handled, and hotfixUrl
 * decides whether five more keys are required.
 */
using System.Globalization;
using Client.Boot;
using Client.Sdk;
using Engine;

namespace Client.Services;

/// <summary>
/// Sets the fields of an <see cref="AppConfig"/> from the parsed table, in the order of its fields.
/// A missing required key, or a required number or flag that does not parse, stops at that key with
/// an error naming it; the fields set before it keep their values.
/// </summary>
internal sealed class ConfigFields
{
    const string TestAssetsFolder = "basketball/";

    readonly AppConfig _config;
    readonly Dictionary<string, ConfigText.Entry> _entries;
    readonly Action<string> _debugLog;

    public ConfigFields(AppConfig config, Dictionary<string, ConfigText.Entry> entries, Action<string> debugLog)
    {
        _config = config;
        _entries = entries;
        _debugLog = debugLog;
    }

    public void Apply()
    {
        AppConfig c = _config;
        c.channelInfo = Required("channelInfo", true);
        c.loginChannelInfo = c.channelInfo;
        c.channel = Required("channel", true);
        c.logicServer = Required("logicServer", true);
        c.accountServer = Required("accountServer", true);
        c.accountCenterServer = Optional("accountCenterServer", true) ?? c.accountCenterServer;
        // An empty value is still stored, but no IP configuration is loaded from it.
        string? cdn = Optional("accountCdn", true);
        if (cdn != null)
        {
            c.accountCdnLink = cdn;
            if (cdn.Length > 0) VersionController.LoadIPConfig(cdn);
        }
        c.versionServer = Required("versionServer", true);
        c.assetsServer = Required("assetsServer", true);
        c.customerServiceServer = Required("customerServiceServer", true);
        c.matchServer = Optional("matchServer", true) ?? c.matchServer;
        c._realNameHeartBeatServer = Optional("realNameHeartServer", true) ?? c._realNameHeartBeatServer;
        c.serverId = Optional("serverId", true) ?? c.serverId;
        c.assetsFolder = Required("assetsFolder", false);
        // The match is exact and case-sensitive, trailing slash included.
        c.SetIsTest(c.assetsFolder == TestAssetsFolder);
        c.language = RequiredInt("language");
        c.needChooseServer = RequiredFlag("needChooseServer");
        c.needShowChannelLogin = RequiredFlag("needShowChannelLogin");
        c.needGameGuide = RequiredFlag("needGameGuide");
        // A missing key keeps the present list, while a present but empty one replaces it with an
        // empty list, since ?? reacts to null only.
        c.productIds = OptionalList("productId") ?? c.productIds;
        c.gemList = OptionalList("gem") ?? c.gemList;
        c.moneyList = OptionalList("money") ?? c.moneyList;
        c.adjustSecondDay = Optional("adjustSecondDay", false) ?? c.adjustSecondDay;
        c.adjustToturail = Optional("adjustToturail", false) ?? c.adjustToturail;
        // The cache check and the maxVersion fallback read this field. Integer division makes
        // 12345 a major version of 12, so a cached 11 is raised to 12 and a cached 13 stays.
        c.version = ReadVersion();
        // The cached content major version is never below the installed client's.
        if (VersionController.GetCachedVersion() < c.version / 1000) VersionController.SetCachedVersion(c.version / 1000);
        // Optional, yet once present it must parse: a bad value throws instead of keeping the old
        // flag.
        if (_entries.TryGetValue("isJailbreak", out ConfigText.Entry jailbreak)) c.isJailbreak = Flag("isJailbreak", jailbreak.Value, true);
        string? hotfix = Optional("hotfixUrl", false);
        // From here the five keys below must exist. Their three numbers are lenient about content
        // only: unreadable text gives 0, or the client version for maxVersion.
        if (hotfix != null)
        {
            c.hotfixUrl = hotfix;
            c.patchUrl = Required("patchUrl", false);
            c.targetMd5 = Required("targetMd5", false);
            c.hotVersion = IntOr(Required("hotVersion", false), 0);
            c.newHotVersion = IntOr(Required("newHotVersion", false), 0);
            c.maxVersion = IntOr(Required("maxVersion", false), c.version);
        }
        Log.Warning("version======>" + c.version);
    }

    string Required(string key, bool logged)
        => Optional(key, logged) ?? throw new KeyNotFoundException($"AppConfig: the required key \"{key}\" is missing from {AppConfig.FILE_NAME}");

    /// <summary>
    /// Null means the key is absent; an empty value comes back as an empty string and so satisfies
    /// Required.
    /// </summary>
    string? Optional(string key, bool logged)
    {
        if (!_entries.TryGetValue(key, out ConfigText.Entry entry)) return null;
        if (logged) _debugLog(key + ":" + entry.Value);
        return entry.Value;
    }

    /// <summary>
    /// Looks the value up unlogged and logs the parsed number instead, so "+07" appears as 7;
    /// "1,000" throws.
    /// </summary>
    int RequiredInt(string key)
    {
        string value = Required(key, false);
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            throw new FormatException($"AppConfig: the key \"{key}\" is not a decimal number");
        _debugLog(key + ":" + number.ToString(CultureInfo.InvariantCulture));
        return number;
    }

    bool RequiredFlag(string key) => Flag(key, Required(key, false), true);

    /// <summary>
    /// Parsing ignores case, so "TRUE" is accepted, but "1" throws.
    /// </summary>
    bool Flag(string key, string value, bool logged)
    {
        if (!bool.TryParse(value, out bool flag)) throw new FormatException($"AppConfig: the key \"{key}\" is not true or false");
        if (logged) _debugLog(key + ":" + (flag ? "True" : "False"));
        return flag;
    }

    /// <summary>
    /// Empty pieces are dropped: "a,,b" gives a and b.
    /// </summary>
    List<string>? OptionalList(string key)
    {
        string? value = Optional(key, false);
        return value?.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
    }

    int ReadVersion()
    {
        // The native client's version steps in only for an absent key; an empty value fails the
        // parse.
        string? text = Optional("version", false) ?? UnityNativeExtension.GetDeviceInfo(VornSDKBaseFunction.VornPhoneInfoType.GameVersion);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            throw new FormatException("AppConfig: the key \"version\" (or the native client version) is not a decimal number");
        return number;
    }

    static int IntOr(string value, int fallback)
        => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) ? number : fallback;
}
