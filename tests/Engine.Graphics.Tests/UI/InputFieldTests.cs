/*
 * Checks a text field's focus, typing, deletion, pasting, length limits and change events. The
 * constructor builds one field in the middle of the screen and routes its two events into lists,
 * which the tests compare as a history. Type and Press write to Input.State and then step the
 * host, so input reaches the field as it would in a running frame. The field takes keys only while
 * focused, so tests that use the keyboard click Centre first, while tests that assign text
 * directly need no focus.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

[Collection(EngineStateCollection.Name)]
public sealed class InputFieldTests
{
    /// <summary>
    /// The field measures 300 x 40 about this point, so a click here lands on it and one at (10,
    /// 10) misses.
    /// </summary>
    static readonly Vector2 Centre = new(400f, 300f);
    readonly UIFixture _ui = new();
    readonly InputField _field;
    readonly Text _label;
    readonly Text _placeholder;
    readonly List<string> _changes = new();
    readonly List<string> _ends = new();

    public InputFieldTests()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image back = UIFixture.Box("Input", canvas.transform, Vector2.zero, new Vector2(300f, 40f));
        // Anchors from zero to one with no extra size stretch the label, and likewise the
        // placeholder, over the whole box.
        _label = UIFixture.Rect("Text", back.transform, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero).sceneObject.AddComponent<Text>();
        _placeholder = UIFixture.Rect("Placeholder", back.transform, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero).sceneObject.AddComponent<Text>();
        _placeholder.text = "Enter your account";
        _field = back.sceneObject.AddComponent<InputField>();
        _field.textComponent = _label;
        _field.placeholder = _placeholder;
        _field.onValueChanged.AddListener(_changes.Add);
        _field.onEndEdit.AddListener(_ends.Add);
    }

    /// <summary>
    /// Queues the whole string before a single step, so one call yields one change event however
    /// many characters it holds. A surrogate pair arrives as two chars.
    /// </summary>
    void Type(string text)
    {
        foreach (char c in text) Input.State.AddTypedCharacter(c);
        _ui.host.Step(1f / 60f);
    }

    /// <summary>
    /// The keys go down together in one step, which makes a chord such as LeftControl with V. The
    /// second step lets the release be seen, so the same key can be pressed again.
    /// </summary>
    void Press(params KeyCode[] keys)
    {
        foreach (KeyCode k in keys) Input.State.SetKey(k, true);
        _ui.host.Step(1f / 60f);
        foreach (KeyCode k in keys) Input.State.SetKey(k, false);
        _ui.host.Step(1f / 60f);
    }

    [Fact]
    public void TypingNeedsFocusAndAClickGivesIt()
    {
        // Characters typed without focus are lost and not kept for later: after the click the text
        // begins with "ab".
        Type("ignored");
        Assert.Equal("", _field.text);
        Assert.False(_field.isFocused);

        _ui.Click(Centre);
        Assert.True(_field.isFocused);
        Type("ab");
        Type("c");
        Assert.Equal("abc", _field.text);
        Assert.Equal("abc", _label.text);
        Assert.Equal(new[] { "ab", "abc" }, _changes);
        Assert.Equal(3, _field.caretPosition);
    }

    [Fact]
    public void ThePlaceholderShowsOnlyWhileTheTextIsEmpty()
    {
        Assert.True(_placeholder.sceneObject.activeSelf);
        _field.text = "x";
        Assert.False(_placeholder.sceneObject.activeSelf);
        _field.text = "";
        Assert.True(_placeholder.sceneObject.activeSelf);
    }

    /// <summary>
    /// The emoji is two chars, and one Backspace removes both. LeftArrow then puts the caret
    /// between a and b, the next Backspace leaves "b" with the caret at 0, and a further one there
    /// does nothing.
    /// </summary>
    [Fact]
    public void BackspaceRemovesTheCharacterBeforeTheCaretAndWholeSurrogatePairs()
    {
        _ui.Click(Centre);
        Type("ab😀");
        Press(KeyCode.Backspace);
        Assert.Equal("ab", _field.text);
        Press(KeyCode.LeftArrow);
        Press(KeyCode.Backspace);
        Assert.Equal("b", _field.text);
        Assert.Equal(0, _field.caretPosition);
        Press(KeyCode.Backspace);
        Assert.Equal("b", _field.text);
        Type("a");
        Assert.Equal("ab", _field.text);
    }

    [Fact]
    public void EnterEndsTheEditOnceAndDropsFocus()
    {
        _ui.Click(Centre);
        Type("abc");
        Press(KeyCode.Return);
        Assert.False(_field.isFocused);
        // The event must fire once, although Return both ends the edit and takes the focus away.
        Assert.Equal(new[] { "abc" }, _ends);
        Type("d");
        Assert.Equal("abc", _field.text);
    }

    [Fact]
    public void ClickingElsewhereEndsTheEdit()
    {
        _ui.Click(Centre);
        Type("abc");
        _ui.Click(new Vector2(10f, 10f));
        Assert.False(_field.isFocused);
        Assert.Equal(new[] { "abc" }, _ends);
    }

    /// <summary>
    /// The first value only names the case. A limit of 0 means no character limit. In the last case
    /// the text has 5 chars, and a cut at 4 would split the emoji, so the result stops at 3.
    /// </summary>
    public static TheoryData<string, string, int, string> PasteCases => new()
    {
        { "fits", "hello", 30, "hello" },
        { "31 characters into a limit of 30", new string('a', 31), 30, new string('a', 30) },
        { "line breaks and tabs are dropped", "a\r\nb\tc", 30, "abc" },
        { "no limit", "free text", 0, "free text" },
        { "a surrogate pair is not cut in half", "abc😀", 4, "abc" },
    };

    [Theory]
    [MemberData(nameof(PasteCases))]
    public void PastingTakesTheClipboardUpToTheLimit(string what, string clipboard, int limit, string expected)
    {
        _field.characterLimit = limit;
        Clipboard.text = clipboard;
        _ui.Click(Centre);
        Press(KeyCode.LeftControl, KeyCode.V);
        // Assert.True is used for its message, which puts the case's name into a failure.
        Assert.True(expected == _field.text, what);
        Assert.Equal(expected.Length, _field.caretPosition);
    }

    /// <summary>
    /// Without a character limit the field still has an upper bound, MaxUnlimitedLength, and a
    /// paste of a million characters is cut to exactly that.
    /// </summary>
    [Fact]
    public void AHugeClipboardIsCutToTheFieldsBound()
    {
        Clipboard.text = new string('z', 1_000_000);
        _ui.Click(Centre);
        Press(KeyCode.LeftControl, KeyCode.V);
        Assert.Equal(InputField.MaxUnlimitedLength, _field.text.Length);
    }

    [Fact]
    public void TheLimitCutsTextSetInCodeAndTypingStopsAtIt()
    {
        _field.text = "abcdef";
        // Lowering the limit trims text that is already there, from six characters to four.
        _field.characterLimit = 4;
        Assert.Equal("abcd", _field.text);
        _ui.Click(Centre);
        Type("xyz");
        Assert.Equal("abcd", _field.text);
    }

    [Fact]
    public void RemovingAllListenersSilencesTheChanges()
    {
        _field.onValueChanged.RemoveAllListeners();
        _field.text = "quiet";
        Assert.Empty(_changes);
        // The label still follows the text, so its update does not depend on the listeners.
        Assert.Equal("quiet", _label.text);
    }

    [Fact]
    public void SettingTheSameTextReportsNothing()
    {
        _field.text = "same";
        _field.text = "same";
        Assert.Equal(new[] { "same" }, _changes);
    }

    [Fact]
    public void AListenerThatRewritesTheTextKeepsTheCaretInsideIt()
    {
        // The listener assigns the text from inside the change event, which raises the event again
        // with "ab". That round ends because assigning an equal text reports nothing. The caret
        // stood at 4 after "axxb" and must come back to 2.
        _field.onValueChanged.AddListener(t => _field.text = t.Replace("x", ""));
        _ui.Click(Centre);
        Type("axxb");
        Assert.Equal("ab", _field.text);
        Assert.Equal(2, _field.caretPosition);
        Type("c");
        Assert.Equal("abc", _field.text);
    }

    [Fact]
    public void TypingInsertsAtTheCaret()
    {
        _field.text = "ac";
        _ui.Click(Centre);
        // Set after the click, so that wherever the click puts the caret does not matter.
        _field.caretPosition = 1;
        Type("b");
        Assert.Equal("abc", _field.text);
        // A position past the end is clamped to the text's length.
        _field.caretPosition = 99;
        Assert.Equal(3, _field.caretPosition);
    }
}
