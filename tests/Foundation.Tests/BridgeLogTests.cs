/*
 * Tests the log calls of the native bridge by replacing its transport delegate with one that
 * records each message and returns a fixed answer. The constructor installs that delegate and
 * Dispose restores the static state, around each test. Most tests make one log call and then use
 * SentParameter to unwrap the recorded envelope and check names, order and values. The remaining
 * ones cover calls that must send nothing and the transport that was in place before the test.
 */
using Client.Sdk;
using Newtonsoft.Json.Linq;

namespace Foundation.Tests;

[Collection(EventBusProcessWideCollection.Name)]
public sealed class BridgeLogTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these two hold the static values from
    /// before the test changes them.
    /// </summary>
    readonly int _savedOs = VornSDKBaseFunction.OS;
    readonly Func<string, string, string?> _savedTransport = VornSDKBaseFunction.UnityVORNSDKCallNative;
    readonly List<(string Function, string Data)> _sent = new();

    public BridgeLogTests()
    {
        // With this value the log calls reach the delegate; with 0 they answer "false" locally, as
        // a later test shows.
        VornSDKBaseFunction.OS = 2;
        VornSDKBaseFunction.UnityVORNSDKCallNative = (function, data) =>
        {
            _sent.Add((function, data));
            return "native answer";
        };
    }

    public void Dispose()
    {
        VornSDKBaseFunction.OS = _savedOs;
        VornSDKBaseFunction.UnityVORNSDKCallNative = _savedTransport;
    }

    /// <summary>
    /// Requires exactly one recorded message, checks the envelope's name and member order, and
    /// returns the nested parameter. It fails if that parameter was sent as a string instead of an
    /// object.
    /// </summary>
    JObject SentParameter()
    {
        (string function, string data) = Assert.Single(_sent);
        Assert.Equal("onVornBaseCallUnity", function);
        JObject envelope = JObject.Parse(data);
        Assert.Equal(["functionName", "parameter"], envelope.Properties().Select(p => p.Name));
        Assert.Equal("vorn_base_sdk_log", (string?)envelope["functionName"]);
        return Assert.IsType<JObject>(envelope["parameter"]);
    }

    [Fact]
    public void LeveledLogSendsItsKeysInOrderAndAnswersTheNativeText()
    {
        string? answer = VornSDKBaseFunction.Log(VornLogLevel.Error, "Error boom,trace:here", "");

        Assert.Equal("native answer", answer);
        JObject parameter = SentParameter();
        Assert.Equal(["logWayType", "logType", "logContent", "extraInfos"], parameter.Properties().Select(p => p.Name));
        Assert.Equal("Kibana", (string?)parameter["logWayType"]);
        Assert.Equal("Error", (string?)parameter["logType"]);
        Assert.Equal("Error boom,trace:here", (string?)parameter["logContent"]);
        Assert.Equal("", (string?)parameter["extraInfos"]);
    }

    [Fact]
    public void ALogContentHoldingAnObjectTravelsNestedTwoLevelsDeep()
    {
        VornSDKBaseFunction.Log(VornLogLevel.Info, " {\"code\":\"7\"} ", null);

        JObject parameter = SentParameter();
        // The content is an object inside the parameter, which is itself an object inside the
        // envelope. A null extra text becomes JSON null, while an empty one stays an empty string.
        Assert.Equal("7", (string?)Assert.IsType<JObject>(parameter["logContent"])["code"]);
        Assert.Equal(JTokenType.Null, parameter["extraInfos"]!.Type);
    }

    [Theory]
    [InlineData("https://example.org:8080/path?q=1", "example.org")]
    [InlineData("http://a.b-c_d.com", "a.b-c_d.com")]
    [InlineData("10.0.0.1:9000", "10.0.0.1")]
    [InlineData("example.org/x", "example.org")]
    [InlineData("ftp://host", "ftp")]
    [InlineData("://bad", "")]
    public void CheckUrlLogSendsTheHostAndTheFixedProbeSettings(string checkUrl, string host)
    {
        VornSDKBaseFunction.LogWithCheckUrl("dns failed", checkUrl, "extra");

        JObject parameter = SentParameter();
        Assert.Equal(
            ["logWayType", "logType", "checkUrl", "logContent", "extraInfos", "socketHost", "socketPort", "pingCount", "shouldPublishProgress"],
            parameter.Properties().Select(p => p.Name));
        Assert.Equal("CheckUrl", (string?)parameter["logType"]);
        Assert.Equal(host, (string?)parameter["checkUrl"]);
        Assert.Equal(host, (string?)parameter["socketHost"]);
        // Numbers and booleans travel as text, and the boolean has the capital letter that .NET
        // gives it.
        Assert.Equal("80", (string?)parameter["socketPort"]);
        Assert.Equal("4", (string?)parameter["pingCount"]);
        Assert.Equal("False", (string?)parameter["shouldPublishProgress"]);
    }

    [Fact]
    public void CheckUrlLogWithAServerListSendsItAsOneCompactArrayText()
    {
        VornSDKBaseFunction.LogWithCheckUrl2("log", "http://h:1", "", "other", 443, 2, ["a", "b"], "http://d", true);

        JObject parameter = SentParameter();
        // The socket host is an argument of its own here and is not derived from the checked URL,
        // whose host is "h".
        Assert.Equal("other", (string?)parameter["socketHost"]);
        Assert.Equal("443", (string?)parameter["socketPort"]);
        // The list arrives as one string holding JSON text, not as a nested array, so the receiver
        // has to parse it again.
        Assert.Equal("[\"a\",\"b\"]", (string?)parameter["serverList"]);
        Assert.Equal("http://d", (string?)parameter["downloadTestUrl"]);
        Assert.Equal("True", (string?)parameter["shouldPublishProgress"]);
    }

    [Fact]
    public void CheckUrlLogWithoutAUrlFailsBeforeSending()
    {
        // The missing URL must be noticed before the transport is called, so that no partial
        // message goes out.
        Assert.Throws<ArgumentNullException>(() => VornSDKBaseFunction.LogWithCheckUrl("log", null!, ""));
        Assert.Empty(_sent);
    }

    [Fact]
    public void WithoutANativeSideTheLogCallsAnswerFalseLocally()
    {
        // On macOS the test returns here without checking anything.
        if (OperatingSystem.IsMacOS()) return;
        VornSDKBaseFunction.OS = 0;

        Assert.Equal("false", VornSDKBaseFunction.Log(VornLogLevel.Warning, "x", ""));
        Assert.Equal("false", VornSDKBaseFunction.LogWithCheckUrl("x", "http://h", ""));
        Assert.Empty(_sent);
    }

    [Fact]
    public void TheStartTransportAnswersFalse()
    {
        // Puts back the delegate saved at construction while OS stays 2, so the answer comes from
        // that delegate and not from the local shortcut.
        VornSDKBaseFunction.UnityVORNSDKCallNative = _savedTransport;
        Assert.Equal("false", VornSDKBaseFunction.Log(VornLogLevel.Info, "x", ""));
    }
}
