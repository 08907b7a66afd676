namespace Engine.UI;

/// <summary>
/// A one-line text input: a click focuses it, typed characters go in at the caret, Backspace removes
/// the character before it (a surrogate pair whole), the arrows move it, Ctrl+V pastes the
/// clipboard's text without its line breaks, and Enter or a click elsewhere ends the edit. Its text
/// component shows the text; its placeholder shows while the text is empty. A character limit of 0
/// means none, though the text never grows past <see cref="MaxUnlimitedLength"/>.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler
{
    /// <summary>The bound of a field without a character limit, so a hostile paste cannot grow it without end.</summary>
    public const int MaxUnlimitedLength = 16384;

    [SerializeField] string _text = "";
    [SerializeField] Text? _textComponent;
    [SerializeField] Graphic? _placeholder;
    [SerializeField] int _characterLimit;
    [SerializeField] List<EngineObject?> _changedTargets = new();
    [SerializeField] List<string> _changedMethods = new();
    [SerializeField] List<EngineObject?> _endTargets = new();
    [SerializeField] List<string> _endMethods = new();
    [NonSerialized] UIEvent<string>? _onValueChanged;
    [NonSerialized] UIEvent<string>? _onEndEdit;
    [NonSerialized] bool _focused;
    [NonSerialized] int _caret;

    /// <summary>Reports every change of the text, with the new text.</summary>
    public UIEvent<string> onValueChanged => _onValueChanged ??= new UIEvent<string>(() => _changedTargets, () => _changedMethods);

    /// <summary>Reports the end of an edit (Enter, or the focus lost), with the text.</summary>
    public UIEvent<string> onEndEdit => _onEndEdit ??= new UIEvent<string>(() => _endTargets, () => _endMethods);

    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    public Text? textComponent { get => _textComponent; set { _textComponent = value; ShowText(); } }

    public Graphic? placeholder { get => _placeholder; set { _placeholder = value; ShowText(); } }

    /// <summary>The most characters the text holds; 0 for no limit. Setting it cuts a longer text.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, true);
        }
    }

    public bool isFocused => _focused;

    /// <summary>Where typing goes in, as an index into the text.</summary>
    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Gives the field the focus, with the caret after the text.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        _focused = true;
        _caret = _text.Length;
        EventSystem.current?.SetSelectedGameObject(sceneObject);
    }

    /// <summary>Ends the edit: drops the focus and reports the text once.</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        onEndEdit.Invoke(_text);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled) return;
        if (!_focused) ActivateInputField();
    }

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        bool control = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        if (control && Input.GetKeyDown(KeyCode.V)) Insert(Clipboard.text);
        else if (!control) Insert(Input.inputString);
        if (Input.GetKeyDown(KeyCode.Backspace)) DeleteBeforeCaret();
        if (Input.GetKeyDown(KeyCode.LeftArrow)) MoveCaret(-1);
        if (Input.GetKeyDown(KeyCode.RightArrow)) MoveCaret(1);
        if (Input.GetKeyDown(KeyCode.Return)) DeactivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    int Limit => _characterLimit > 0 ? _characterLimit : MaxUnlimitedLength;

    void Insert(string typed)
    {
        if (typed.Length == 0) return;
        int room = Limit - _text.Length;
        if (room <= 0) return;
        var kept = new System.Text.StringBuilder(Math.Min(typed.Length, room));
        foreach (char c in typed)
        {
            if (char.IsControl(c)) continue;
            if (kept.Length == room) break;
            kept.Append(c);
        }
        DropHalfPair(kept);
        if (kept.Length == 0) return;
        string text = _text.Insert(_caret, kept.ToString());
        // The caret moves first: a listener may rewrite the text, and the caret must stay inside it.
        _caret += kept.Length;
        SetText(text, true);
    }

    void DeleteBeforeCaret()
    {
        if (_caret == 0) return;
        int count = _caret >= 2 && char.IsSurrogatePair(_text[_caret - 2], _text[_caret - 1]) ? 2 : 1;
        string text = _text.Remove(_caret - count, count);
        _caret -= count;
        SetText(text, true);
    }

    void MoveCaret(int step)
    {
        int next = _caret + step;
        if (next > 0 && next < _text.Length && char.IsSurrogatePair(_text[next - 1], _text[next])) next += step;
        caretPosition = next;
    }

    void SetText(string? value, bool notify)
    {
        value ??= "";
        if (value.Length > Limit)
        {
            var cut = new System.Text.StringBuilder(value, 0, Limit, Limit);
            DropHalfPair(cut);
            value = cut.ToString();
        }
        if (value == _text) return;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        ShowText();
        if (notify) onValueChanged.Invoke(_text);
    }

    // A cut must not leave the first half of a surrogate pair at the end.
    static void DropHalfPair(System.Text.StringBuilder text)
    {
        if (text.Length > 0 && char.IsHighSurrogate(text[^1])) text.Length--;
    }

    void ShowText()
    {
        if (_textComponent.IsAlive()) _textComponent!.text = _text;
        if (_placeholder.IsAlive()) _placeholder!.sceneObject.SetActive(_text.Length == 0);
    }
}
