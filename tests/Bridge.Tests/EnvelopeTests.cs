/*
 * Pins the JSON envelope in which bridge calls travel to the native side. The constructor wraps
 * the transport so that each function and envelope is recorded in _sent and then passed on, which
 * lets the desktop side still answer and keep its own parsed calls. Some tests compare the
 * envelope text, others read single values from those parsed calls. The rig puts the start
 * transport back on disposal, so the wrapper does not outlive its test.
 */
using Client.Sdk;
using Engine;
using static Client.Sdk.VornSDKBaseFunction;

namespace Bridge.Tests;

[Collection(BridgeCollection.Name)]
public sealed class EnvelopeTests : IDisposable
{
    readonly BridgeRig _rig = new();
    readonly List<(string Function, string Data)> _sent = new();

    public EnvelopeTests()
    {
        // The current transport must be saved first; a lambda that read the static field when
        // called would end up calling itself.
        Func<string, string, string?> transport = UnityVORNSDKCallNative;
        UnityVORNSDKCallNative = (function, data) =>
        {
            _sent.Add((function, data));
            return transport(function, data);
        };
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each row holds a label, the call and the full expected text. Plain booleans are lower case,
    /// but those in a keyed object are "True" and "False". Text holding a valid JSON object is
    /// nested as an object, null stays null, and "{not json}" remains text because it does not
    /// parse.
    /// </summary>
    public static TheoryData<string, Func<object?>, string> Goldens => new()
    {
        {
            "empty", () => GetTrackingSDKInfo(),
            """
            {
              "functionName": "vorn_base_get_tracking_sdk_info",
              "parameter": ""
            }
            """
        },
        {
            "plain text, trimmed", () => PlayVideo("  /videos/a.mp4 "),
            """
            {
              "functionName": "vorn_base_call_Video_Player",
              "parameter": "/videos/a.mp4"
            }
            """
        },
        {
            "member name, and an undefined member's number", () => SdkLogoutWithType((VornSDKType)99),
            """
            {
              "functionName": "vorn_base_sdk_logout",
              "parameter": "99"
            }
            """
        },
        {
            "plain boolean", () => ChangeReplayState(true),
            """
            {
              "functionName": "vorn_base_change_replay",
              "parameter": "true"
            }
            """
        },
        {
            "{#} list", () => GetNetWorkInfos([VornNetWorkInfoType.isProxy, VornNetWorkInfoType.isVpn]),
            """
            {
              "functionName": "vorn_base_get_network_info",
              "parameter": "isProxy{#}isVpn"
            }
            """
        },
        {
            "keyed, with capitalised booleans and general numbers",
            () => PlayVideoV2(new MediaPlayerOptions.Builder("v.mp4").WidthRatio(0.5).Gravity(Gravity.Center).ShowMediaControls(true).Build()),
            """
            {
              "functionName": "vorn_base_call_open_Video_Player_V2",
              "parameter": {
                "filePath": "v.mp4",
                "widthRatio": "0.5",
                "heightRatio": "1",
                "offsetXRatio": "0",
                "offsetYRatio": "0",
                "gravity": "Center",
                "showMediaControls": "True",
                "allowCloseWhenBack": "False",
                "allowAutoCloseWhenVideoFinish": "True"
              }
            }
            """
        },
        {
            "keyed, an object value nested two levels and an array kept as text",
            () => CustomFunction("get_sdk_info", " {\"a\":\"b\"} "),
            """
            {
              "functionName": "vorn_base_custom_function",
              "parameter": {
                "functionName": "get_sdk_info",
                "parameter": {
                  "a": "b"
                }
              }
            }
            """
        },
        {
            "keyed, null, blank and malformed values", () => GetFileInformation(null, "{not json}"),
            """
            {
              "functionName": "vorn_base_file_information",
              "parameter": {
                "type": null,
                "data": "{not json}"
              }
            }
            """
        },
    };

    [Theory]
    [MemberData(nameof(Goldens))]
    public void EachParameterFormTravelsInTheEnvelopeAsWritten(string form, Func<object?> call, string golden)
    {
        _sent.Clear();
        // A call may also send a file read of its own. The assert skips those and requires exactly
        // one other envelope.
        call();

        (string function, string data) = Assert.Single(_sent, s => !s.Data.Contains("vorn_base_fetch_txt_for_file"));
        Assert.Equal("onVornBaseCallUnity", function);
        // Line endings are made equal on both sides, since the source file and the JSON writer may
        // differ. On failure the message shows the row's label and the text actually sent.
        Assert.True(golden.ReplaceLineEndings("\n") == data.ReplaceLineEndings("\n"), $"{form}:\n{data}");
    }

    /// <summary>
    /// None of these is a complete JSON object, so each is sent as an escaped string. The blanks
    /// keep their length, unlike the trimmed path in the PlayVideo row.
    /// </summary>
    [Theory]
    [InlineData("[1,2]", "\"[1,2]\"")]
    [InlineData("   ", "\"   \"")]
    [InlineData("{\"a\":1", "\"{\\\"a\\\":1\"")]
    public void ArraysBlanksAndBrokenObjectsTravelAsStrings(string parameter, string expected)
    {
        _sent.Clear();
        JumpApp(parameter);

        Assert.Contains($"\"parameter\": {expected}", Assert.Single(_sent).Data);
    }

    [Fact]
    public void AListOfOneIsThatElementAndAnEmptyListIsEmpty()
    {
        _sent.Clear();
        ViewPhoto(["only"], 0);
        ViewPhoto([], 3);

        // The index ^2 is the first of the two calls. One element is sent bare, with no "{#}", and
        // an empty list becomes empty text while its index is still sent.
        Assert.Equal("only", _rig.native.calls[^2]["pics"]);
        Assert.Equal("", _rig.native.calls[^1]["pics"]);
        Assert.Equal("3", _rig.native.calls[^1]["index"]);
    }

    [Fact]
    public void NumbersAreWrittenTheSameUnderAnyCulture()
    {
        System.Globalization.CultureInfo saved = System.Globalization.CultureInfo.CurrentCulture;
        // German formatting writes 0.25 as "0,25", so a number formatted with the current culture
        // would fail the asserts.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Ping("h", 1234567, 0.25);
        }
        finally
        {
            // Restored even if the call throws, so the changed culture does not leak into later
            // tests on this thread.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
        Assert.Equal("0.25", _rig.native.calls[^1]["timeoutSeconds"]);
        Assert.Equal("1234567", _rig.native.calls[^1]["count"]);
    }
}
