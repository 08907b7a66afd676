/*
 * Checks how language keys become label text, either through a LanguageText component or through a
 * direct UpdateText call. The constructor registers small in-memory EN and CN tables after the
 * fixture field has been built, and the tests look texts up through the shared
 * LanguageService.Instance. Component tests set File and Key, then step the host one frame,
 * because the text is resolved at start; UpdateText tests need no step.
 */
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Foundation.Tests;

[Collection(UiBoundProcessWideCollection.Name)]
public sealed class UiBoundLanguageTests : IDisposable
{
    private readonly UiBoundFixture _ui = new();

    public UiBoundLanguageTests()
    {
        Register("Language/LocalizationConfig", """{"Default":"EN","Other":"CN"}""");
        Register("Language/Localization/EN/Main", """{"Common/Day":"Day","Shop/Price":"Price {0}","Shop/Pair":"{0} and {1}"}""");
        Register("Language/Localization/EN/Extra", """{"Extra/Night":"Night"}""");
        Register("Language/Localization/CN/Main", """{"Common/Day":"天","Shop/Price":"价格 {0}"}""");
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The asset is named after the last path segment, so "Language/Localization/EN/Main" registers
    /// a TextAsset called "Main".
    /// </summary>
    private static void Register(string path, string text)
        => ResourceRegistry.Register(path, new TextAsset(path[(path.LastIndexOf('/') + 1)..], text));

    private Text Label(string text)
    {
        Text label = _ui.Node("Label").AddComponent<Text>();
        label.text = text;
        return label;
    }

    /// <summary>
    /// File and Key must be set before the next host step, since the binding reads them when it
    /// starts.
    /// </summary>
    private LanguageText Bind(Text label, string file, string key)
    {
        LanguageText binding = label.sceneObject.AddComponent<LanguageText>();
        binding.File = file;
        binding.Key = key;
        return binding;
    }

    /// <summary>
    /// File only has to name a loaded table and does not limit the search: "Extra" with
    /// "Common/Day" still finds the text held in Main. An unknown file or key leaves the authored
    /// text in place.
    /// </summary>
    [Theory]
    [InlineData("Main", "Common/Day", "Day")]
    [InlineData("Extra", "Common/Day", "Day")]
    [InlineData("Main", "Extra/Night", "Night")]
    [InlineData("Main", "Missing/Key", "authored")]
    [InlineData("NotLoaded", "Common/Day", "authored")]
    public void ALabelBindingShowsTheKeysTextWhenItStarts(string file, string key, string expected)
    {
        Text label = Label("authored");
        LanguageText binding = Bind(label, file, key);
        Assert.Equal("authored", label.text);

        _ui.host.Step(UiBoundFixture.Frame);

        Assert.Equal(expected, label.text);
        Assert.Same(LanguageService.Instance, binding.Localization);
    }

    /// <summary>
    /// After the switch to CN the bound label still reads "Day", although CN has its own text for
    /// that key. Only the label passed to UpdateText again picks up the new language.
    /// </summary>
    [Fact]
    public void ABindingResolvesOnceWhileUpdateTextFollowsTheLanguageSwitch()
    {
        Text bound = Label("");
        Bind(bound, "Main", "Common/Day");
        Text updated = _ui.Node("Updated").AddComponent<Text>();
        _ui.host.Step(UiBoundFixture.Frame);
        LanguageService.Instance.UpdateText(updated.sceneObject, "Shop/Price", 5);
        Assert.Equal(("Day", "Price 5"), (bound.text, updated.text));

        LanguageService.Instance.Language = new LanguageInfo("CN");
        _ui.host.Step(UiBoundFixture.Frame);
        LanguageService.Instance.UpdateText(updated.sceneObject, "Shop/Price", 5);

        Assert.Equal(("Day", "价格 5"), (bound.text, updated.text));
    }

    [Fact]
    public void ABindingOnAnObjectWithoutALabelStartsQuietly()
    {
        using var log = CapturingLogSink.Attach();
        LanguageText binding = _ui.Node("Bare").AddComponent<LanguageText>();
        binding.File = "Main";
        binding.Key = "Common/Day";
        _ui.host.Step(UiBoundFixture.Frame);
        Assert.Empty(log.MessagesAt(LogLevel.Error));
    }

    /// <summary>
    /// Values are applied one pass at a time, so "Price {0}" with "{0}!" becomes "Price {0}!", and
    /// the next pass with 3 gives "Price 3!". A missing key uses the label's current text as the
    /// format, turning "was {0}" into "was x".
    /// </summary>
    public static TheoryData<string, object?[]?, string> UpdateCases => new()
    {
        { "Shop/Price", new object?[] { 12 }, "Price 12" },
        { "Common/Day", null, "Day" },
        { "Common/Day", new object?[0], "Day" },
        { "Missing/Key", new object?[] { "x" }, "was x" },
        { "Shop/Price", new object?[] { "{0}!", 3 }, "Price 3!" },
    };

    [Theory]
    [MemberData(nameof(UpdateCases))]
    public void UpdateTextFormatsWithEachValueInTurn(string key, object?[]? values, string expected)
    {
        Text label = Label("was {0}");
        LanguageService.Instance.UpdateText(label.sceneObject, key, values);
        Assert.Equal(expected, label.text);
    }

    /// <summary>
    /// The first pass formats "{0} and {1}" with "a" alone, so {1} has no argument and string
    /// formatting throws.
    /// </summary>
    [Fact]
    public void UpdateTextGivesOnlyOneValueToEachPass()
    {
        Text label = Label("");
        Assert.Throws<FormatException>(() => LanguageService.Instance.UpdateText(label.sceneObject, "Shop/Pair", "a", "b"));
    }

    /// <summary>
    /// Covers an object without a Text, a destroyed object and null; none may throw, and the
    /// destroyed label keeps its text.
    /// </summary>
    [Fact]
    public void UpdateTextLeavesAbsentLabelsAlone()
    {
        SceneObject bare = _ui.Node("Bare");
        Text gone = Label("kept");
        EngineObject.DestroyImmediate(gone.sceneObject);

        LanguageService.Instance.UpdateText(bare, "Common/Day");
        LanguageService.Instance.UpdateText(gone.sceneObject, "Common/Day");
        LanguageService.Instance.UpdateText(null, "Common/Day");
        Assert.Equal("kept", gone.text);
    }

    /// <summary>
    /// The binding's own Value must survive the copy, so "own" remains rather than "sample".
    /// </summary>
    [Fact]
    public void TheCreatorsDataCopiesEverythingButTheSampleText()
    {
        var data = new LanguageTextCreatorData { Language = "EN", File = "Main", Key = "Common/Day", Value = "sample" };
        LanguageText binding = _ui.Node("Label").AddComponent<LanguageText>();
        binding.Value = "own";

        data.CopyToLanguageText(binding);

        Assert.Equal(("EN", "Main", "Common/Day", "own"), (binding.Language, binding.File, binding.Key, binding.Value));
    }
}
