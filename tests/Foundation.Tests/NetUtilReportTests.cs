/*
 * Checks which channel Util reports problems through, depending on VersionController.LOG_NEW: the
 * native SDK call or the analytics module. The constructor replaces the static native call with
 * one that keeps each report in _sent, so nothing reaches a real SDK. The switch, the image
 * address, the OS value and the call itself are process-wide, so they are saved before a test and
 * restored after it.
 */
using Client.Boot;
using Client.Foundation;
using Client.Sdk;
using Engine;
using Newtonsoft.Json.Linq;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class NetUtilReportTests : IDisposable
{
    /// <summary>
    /// These initialisers run before the constructor body, so they hold the values from before it
    /// changes them.
    /// </summary>
    private readonly int _savedOs = VornSDKBaseFunction.OS;
    private readonly int _savedSwitch = VersionController.LOG_NEW;
    private readonly string? _savedImgAddr = VersionController.Instance.imgAddr;
    private readonly Func<string, string, string?> _savedTransport = VornSDKBaseFunction.UnityVORNSDKCallNative;
    private readonly List<JObject> _sent = new();

    public NetUtilReportTests()
    {
        VornSDKBaseFunction.OS = 2;
        // The call receives JSON text whose "parameter" object holds the report's fields. Only
        // that object is kept, and a text without it would fail the cast or a later assertion.
        VornSDKBaseFunction.UnityVORNSDKCallNative = (_, data) =>
        {
            _sent.Add((JObject)JObject.Parse(data)["parameter"]!);
            return "ok";
        };
    }

    public void Dispose()
    {
        VornSDKBaseFunction.OS = _savedOs;
        VornSDKBaseFunction.UnityVORNSDKCallNative = _savedTransport;
        VersionController.LOG_NEW = _savedSwitch;
        VersionController.Instance.imgAddr = _savedImgAddr;
    }

    // Longer than any host name may be, so the platform refuses it without asking a name server.
    private static readonly string UnresolvableName = new('a', 300);

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void AFailedResolutionAnswersTheNameAndIsReportedOnlyWhileTheSwitchIsZero(int logSwitch, bool reported)
    {
        VersionController.LOG_NEW = logSwitch;
        VersionController.Instance.imgAddr = "http://img.example.test/x";

        // A failed lookup does not throw: the caller gets the name back, whatever the switch says.
        Assert.Equal(UnresolvableName, Util.GetParseIp(UnresolvableName));

        Assert.Equal(reported ? 1 : 0, _sent.Count);
        if (!reported) return;
        Assert.Equal("CheckUrl", (string?)_sent[0]["logType"]);
        // The host comes from imgAddr, not from the name that failed; that name appears only in
        // the log content.
        Assert.Equal("img.example.test", (string?)_sent[0]["checkUrl"]);
        Assert.StartsWith("cdn解析出错 ->url:" + UnresolvableName + ",", (string?)_sent[0]["logContent"]);
        Assert.Contains(",DNS服务器：", (string?)_sent[0]["logContent"]);
    }

    /// <summary>
    /// Switch 1 still sends a report here, whereas a failed resolution is reported for 0 alone.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void LogAndSendToServerUsesTheNativeLogForLowSwitches(int logSwitch)
    {
        VersionController.LOG_NEW = logSwitch;
        using CapturingLogSink log = CapturingLogSink.Attach();

        Util.LogAndSendToServer("boom");

        Assert.Contains("boom", log.MessagesAt(LogLevel.Info));
        // Single also rules out a second report for the same call.
        JObject sent = Assert.Single(_sent);
        Assert.Equal("Error", (string?)sent["logType"]);
        Assert.StartsWith("Log boom,trace:", (string?)sent["logContent"]);
    }

    [Fact]
    public void LogAndSendToServerUsesTheAnalyticsReportOtherwise()
    {
        VersionController.LOG_NEW = 2;

        // A number is accepted as well and shows up as text in the title.
        Util.LogAndSendToServer(42);

        // The two channels exclude each other: with this switch the native call is not used at
        // all.
        Assert.Empty(_sent);
        IReadOnlyDictionary<string, string> record = UnityNativeExtension.AnalysisModule.LastRecord;
        Assert.Equal("Log 42", record["title"]);
        Assert.StartsWith("trace:", record["error"]);
    }

    [Fact]
    public void LogErrorEditorOnlyWritesAnErrorInEveryBuild()
    {
        using CapturingLogSink log = CapturingLogSink.Attach();
        Util.LogErrorEditorOnly("visible");
        Assert.Equal(new[] { "visible" }, log.MessagesAt(LogLevel.Error));
    }
}
