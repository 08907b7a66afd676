/*
 * Checks the option records made by the SDK's builders, the constant tables of names and labels,
 * and the JSON and regular expression helpers. The record tests go through a nested Builder and
 * then read properties or export them to a dictionary, while the others use static members
 * directly. No test shares state with another, so they can run in any order.
 */
using Client.Sdk;

namespace Bridge.Tests;

public sealed class OptionRecordTests
{
    [Fact]
    public void AMediaPlayerRecordStartsWithItsDefaults()
    {
        MediaPlayerOptions options = new MediaPlayerOptions.Builder().Build();

        Assert.Equal("", options.FilePath);
        // Comparing tuples checks the four ratios in one go: full width and height, no offset.
        Assert.Equal((1d, 1d, 0d, 0d), (options.WidthRatio, options.HeightRatio, options.OffsetXRatio, options.OffsetYRatio));
        Assert.Equal(Gravity.LeftBottom, options.Gravity);
        Assert.False(options.ShowMediaControls);
        Assert.False(options.AllowCloseWhenBack);
        Assert.True(options.AllowAutoCloseWhenVideoFinish);
    }

    [Fact]
    public void AWebRecordExportsItsThirteenKeysThenItsCustomParameters()
    {
        var builder = new WebViewOptions.Builder("https://x.org", "t");
        var plain = new Dictionary<string, string?>();
        builder.Build().ExportToDictionary(plain);

        Assert.Equal(13, plain.Count);
        // This pins the order of the export as well as its texts: numbers come out as "1" and "0",
        // the gravity as its enum name, flags as "False".
        Assert.Equal(["https://x.org", "t", "1", "1", "0", "0", "LeftBottom", "False", "False", "False", "False", "False", "False"], plain.Values);

        // "b" is added before "a" so that a sorted export would fail the key check below.
        WebViewOptions options = builder.ShowCloseButton().AddCustomParameter("b", "2").AddCustomParameter("a", "1").Build();
        var full = new Dictionary<string, string?>();
        options.ExportToDictionary(full);
        Assert.Equal("True", full["showCloseButton"]);
        Assert.Equal(["b", "a"], full.Keys.Skip(13));
        options.ExportToDictionary(null);
    }

    [Fact]
    public void ABuiltRecordIsTheBuildersOwnSoLaterChangesShow()
    {
        var builder = new MediaPlayerOptions.Builder("v");
        MediaPlayerOptions options = builder.Build();
        // These calls come after Build, yet the record shows them, because Build hands out the
        // instance the builder goes on writing to.
        builder.WidthRatio(0.25).Gravity(Gravity.Center);

        Assert.Same(options, builder.Build());
        Assert.Equal(0.25, options.WidthRatio);
        Assert.Equal(Gravity.Center, options.Gravity);
    }

    [Fact]
    public void DuplicateCustomKeysFailAtTheBuilderOrAtExport()
    {
        var builder = new WebViewOptions.Builder("u", "t").AddCustomParameter("k", "1");
        Assert.Throws<ArgumentException>(() => builder.AddCustomParameter("k", "2"));

        // The builder accepts "tag"; the clash with the record's own key shows up when both are
        // written to the same dictionary.
        WebViewOptions clash = new WebViewOptions.Builder("u", "t").AddCustomParameter("tag", "x").Build();
        Assert.Throws<ArgumentException>(() => clash.ExportToDictionary(new Dictionary<string, string?>()));
    }

    [Fact]
    public void TheTablesOfNamesAndLabelsHoldTheirTexts()
    {
        Assert.Equal("show_cg_completed", BaseSdkFun.ShowCgCompleted);
        Assert.Equal("点击更新按钮", AnalysisType.ClickUpdateBtn);
        // GetFields returns the public fields, so adding or removing a label changes this count.
        Assert.Equal(44, typeof(AnalysisType).GetFields().Length);
        Assert.Equal("vorn_base_change_replay", VornSDKBaseNames.FUNCTION_CHNAGEREPLAY);
        Assert.Equal("on_base_call_back_sdk_add_calender_event", VornSDKBaseNames.CALLBACK_SDK_ADD_CALENDER_EVENT);
        Assert.Equal("rolecTime", VornSDKBaseFunction.UserInfoParamKey.PARAMS_ROLECTIME);
    }

    [Fact]
    public void VectorsRoundTripThroughJsonAndAMissingMemberFails()
    {
        var json = JsonTools.Vec4toJsonObject(new Engine.Vector4(1, 2.5f, 3, 4));
        Assert.Equal(["x", "y", "z", "w"], json.Properties().Select(p => p.Name));
        Assert.Equal(new Engine.Vector4(1, 2.5f, 3, 4), JsonTools.JsonObject2Vec4(json));

        json.Remove("w");
        Assert.Throws<KeyNotFoundException>(() => JsonTools.JsonObject2Vec4(json));
    }

    /// <summary>
    /// A missing match gives null, not an empty array. "x*" matches emptily at positions 0 to 3 of
    /// "abc", hence four empty strings, while the first match, being empty, is answered with null.
    /// </summary>
    [Theory]
    [InlineData("a1b22", "\\d+", "1", new[] { "1", "22" })]
    [InlineData("abc", "\\d+", null, null)]
    [InlineData("", "\\d+", null, null)]
    [InlineData("abc", "", null, null)]
    [InlineData("abc", "x*", null, new[] { "", "", "", "" })]
    public void RegularExpressionHelpersAnswerNoneForNothing(string text, string pattern, string? first, string[]? all)
    {
        Assert.Equal(first, StringTools.GetFirstMatch(text, pattern));
        Assert.Equal(all, StringTools.GetAllMatchs(text, pattern));
    }
}
