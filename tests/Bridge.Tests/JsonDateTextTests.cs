using Client.Foundation;
using Client.Resources;
using Client.Sdk;
using Newtonsoft.Json.Linq;
using static Client.Sdk.VornSDKBaseFunction;

namespace Bridge.Tests;

/// <summary>Every reader of JSON data gives a date-like string back as it was written, whatever the device's time zone.</summary>
[Collection(BridgeCollection.Name)]
public sealed class JsonDateTextTests : IDisposable
{
    const string Stamp = "2024-05-03T08:05:09+08:00";
    const string Document = "{\"TimeZone\":\"" + Stamp + "\"}";

    readonly BridgeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    static string InFile()
    {
        string path = Path.Combine(Path.GetTempPath(), "json-date-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, Document);
        return path;
    }

    static string? FromFile(Func<string, JToken> read)
    {
        string path = InFile();
        try
        {
            return (string?)read(path)["TimeZone"];
        }
        finally
        {
            File.Delete(path);
        }
    }

    static string? FromDevice()
    {
        Func<string, string?, string?> envelope = UnityVORNSDKCallNativeBase;
        UnityVORNSDKCallNativeBase = (_, _) => Document;
        try
        {
            return UnityNativeExtension.GetDeviceInfo(VornPhoneInfoType.TimeZone);
        }
        finally
        {
            UnityVORNSDKCallNativeBase = envelope;
        }
    }

    static string? FromAssetConfig()
    {
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":2,\"path1\":\"lang\",\"path2\":\"" + Stamp + "\"}]", "folder");
        return LoadNetworkAssetsManager.instance.GetNetworkAssetItemByType(NetworkAssetType.ErrorCode)?.path2;
    }

    public static TheoryData<string, Func<string?>> Readers => new()
    {
        { "foundation file", () => FromFile(Util.ReadJSONFile) },
        { "sdk file", () => FromFile(VornSDKUtil.ReadJSONFile) },
        { "dictionary of objects", () => Util.DeserializeStringToDictionary<string, object>(Document)!["TimeZone"]?.ToString() },
        { "dictionary of tokens", () => (string?)Util.DeserializeStringToDictionary<string, JToken>(Document)!["TimeZone"] },
        { "device information", FromDevice },
        { "language file", () => LanguageJson.Parse(Document).Find("TimeZone")?.Text },
        { "data text", () => (string?)JsonText.Parse(Document)["TimeZone"] },
        { "network asset configuration", FromAssetConfig },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void ADateLikeStringReadsBackAsWritten(string reader, Func<string?> read)
    {
        Assert.NotNull(reader);
        Assert.Equal(Stamp, read());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":1} {\"b\":2}")]
    [InlineData("{\"a\":")]
    public void DataTextRefusesWhatTheDefaultParserRefuses(string text)
        => Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => JsonText.Parse(text));
}
