/*
 * Keeps an integer that the user changes by clicking plus or minus, by holding them, or by typing
 * on a keypad. Awake finds the keypad, Start finds the display and wires the buttons, and Update
 * drives the hold through RepeatStep. Clicks and held steps go through StepBy, which checks the
 * limits at once. Typed digits go straight into the value and are checked only when the keypad is
 * closed with its OK button or by tapping the number. JudgeRange is where these routes meet: it
 * applies limits and unit, then runs JugerOverAction.
 */
using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A number field: a display with plus and minus buttons that step once per click and speed up while
/// held, and a digit keypad that opens when the number is tapped. The value stays between the limits
/// and is cut down to a multiple of <see cref="UnitNum"/> (a unit of 0 or less counts as 1); leaving the
/// range shows a tip on the top message bar and runs an action.
/// </summary>
public class NumberInputerController : Behaviour
{
    Text? inputTextField;
    SceneObject? keyboardPanel;
    /// <summary>
    /// False means the next digit starts a new number instead of extending the typed one.
    /// </summary>
    bool isInputing;
    int _max;
    int _num;
    public string Suffix = "";
    string _numInputStr = "";
    public int Ratio = 1;
    /// <summary>
    /// Multiplies the result of GetNum only; the display, the limits and the steps work on the
    /// plain value.
    /// </summary>
    public int Plus = 1;
    public int UnitNum = 1;
    bool _isDownAdd;
    bool _isDownReduce;
    /// <summary>
    /// Added to the step size of a hold, so with the default 1 a held step starts at 1 + 1 = 2,
    /// whereas a click moves by Ratio.
    /// </summary>
    public int _speed = 1;
    public const int MaxInterval = 10;
    int _interval = 10;
    int _curFrameIndex;
    int _pressTime;
    public bool PressEnable = true;
    /// <summary>
    /// Runs at the end of every range check, whether or not the value was changed, so Value is
    /// already settled when it is called.
    /// </summary>
    public Action? JugerOverAction;
    int _min;
    string? _overMaxTipsStr;
    string? _overMinTipsStr;
    Action? _overMaxAction;
    Action? _overMinAction;

    public int Max
    {
        get => _max;
        set
        {
            // Until Start has found the display, only the limit is stored. Later the value also
            // jumps to the new limit, so when both limits are set in a row the last one decides
            // the value.
            _max = value;
            if (inputTextField == null) return;
            _num = value;
            ShowNum();
        }
    }

    public int Min
    {
        get => _min;
        set
        {
            _min = value;
            if (inputTextField == null) return;
            _num = value;
            ShowNum();
        }
    }

    public string? overMaxTipsStr { get => _overMaxTipsStr; set => _overMaxTipsStr = value; }
    public string? overMinTipsStr { get => _overMinTipsStr; set => _overMinTipsStr = value; }
    public Action? overMaxAction { get => _overMaxAction; set => _overMaxAction = value; }
    public Action? overMinAction { get => _overMinAction; set => _overMinAction = value; }

    /// <summary>The current value, before <see cref="Plus"/>.</summary>
    public int Value => _num;

    public bool KeyboardShown => keyboardPanel != null && keyboardPanel.activeSelf;

    /// <summary>Sets the value, no higher than the maximum (no minimum, unit or actions).</summary>
    public void SetNum(int num)
    {
        // The maximum starts at 0, so Max has to be set first or a positive number is cut to 0.
        _num = Math.Min(num, _max);
        if (inputTextField != null) ShowNum();
    }

    /// <summary>
    /// The cast comes before the multiplication, so the product is formed in 64 bits: 2,000,000,000
    /// with a Plus of 3 gives 6,000,000,000.
    /// </summary>
    public long GetNum() => (long)_num * Plus;

    /// <summary>
    /// Hides without a range check; the callers that accept typed input run JudgeRange themselves.
    /// </summary>
    public void HideKeyBoard() => keyboardPanel?.SetActive(false);

    /// <summary>The hold-to-repeat step, once per frame while plus or minus is held (minus wins).</summary>
    public void RepeatStep()
    {
        if (!_isDownAdd && !_isDownReduce) return;
        _pressTime++;
        // The wait shrinks by one frame for every five frames held. The first step comes on frame
        // 9 (10 - 9 / 5 = 9), the next on frame 16, and from frame 45 there is one on every frame.
        _interval = MaxInterval - _pressTime / 5;
        _curFrameIndex++;
        int step = 1;
        if (_interval <= 1)
        {
            _interval = 1;
            // Once the wait is down to one frame the step itself grows, by one per hundred frames:
            // 1 up to frame 100, 2 from frame 101.
            step = (_pressTime + 99) / 100;
        }
        if (_curFrameIndex < _interval) return;
        long amount = (long)step + _speed;
        StepBy(_isDownReduce ? -amount : amount);
        _curFrameIndex = 0;
    }

    protected override void Awake() => keyboardPanel = transform.Find("NumberKeyboard")?.sceneObject;

    protected override void Start()
    {
        inputTextField = transform.Find("Text")?.sceneObject.GetComponent<Text>();
        SceneObject? add = transform.Find("BtnAdd")?.sceneObject;
        SceneObject? reduce = transform.Find("BtnReduce")?.sceneObject;
        // Read only here, so changing PressEnable after Start has no effect on holding.
        if (PressEnable)
        {
            if (add != null)
            {
                EventTriggerListener listener = EventTriggerListener.Get(add);
                listener.onDown += _ => StartHold(ref _isDownAdd);
                listener.onUp += _ => EndHold(ref _isDownAdd);
            }
            if (reduce != null)
            {
                EventTriggerListener listener = EventTriggerListener.Get(reduce);
                listener.onDown += _ => StartHold(ref _isDownReduce);
                listener.onUp += _ => EndHold(ref _isDownReduce);
            }
        }
        add?.GetComponent<Button>()?.onClick.AddListener(() => StepBy(Ratio));
        reduce?.GetComponent<Button>()?.onClick.AddListener(() => StepBy(-(long)Ratio));
        ShowNum();
        HideKeyBoard();
        if (inputTextField != null)
        {
            Button display = inputTextField.sceneObject.GetComponent<Button>() ?? inputTextField.sceneObject.AddComponent<Button>();
            display.onClick.AddListener(ToggleKeyboard);
        }
        if (keyboardPanel == null) return;
        Transform panel = keyboardPanel.transform;
        for (int d = 0; d <= 9; d++)
        {
            Transform? key = panel.Find("Btn" + d);
            if (key == null) continue;
            Text? label = key.Find("Text")?.sceneObject.GetComponent<Text>();
            if (label != null) label.text = d.ToString();
            // Declared inside the loop so that each key's handler captures its own object, whose
            // name OnDigit reads for the digit.
            SceneObject keyObj = key.sceneObject;
            keyObj.GetComponent<Button>()?.onClick.AddListener(() => OnDigit(keyObj));
        }
        panel.Find("BtnBack")?.sceneObject.GetComponent<Button>()?.onClick.AddListener(OnBack);
        panel.Find("BtnOK")?.sceneObject.GetComponent<Button>()?.onClick.AddListener(() =>
        {
            // Hidden first, so the actions run by the range check already see KeyboardShown as
            // false.
            HideKeyBoard();
            JudgeRange();
        });
    }

    protected override void Update() => RepeatStep();

    protected override void OnDestroy()
    {
        _overMaxAction = null;
        _overMinAction = null;
    }

    void StartHold(ref bool flag)
    {
        _pressTime = 0;
        _interval = MaxInterval;
        _curFrameIndex = 0;
        flag = true;
    }

    void EndHold(ref bool flag)
    {
        flag = false;
        // Both buttons share the counters, so releasing one while the other is held restarts the
        // speed-up.
        _pressTime = 0;
    }

    // Steps are summed in 64 bits so a step past the int range meets the limit check instead of wrapping around.
    void StepBy(long amount)
    {
        long value = _num + amount;
        // Shows the sum before the check because JudgeRange leaves the text alone when it accepts
        // the value unchanged.
        if (inputTextField != null) inputTextField.text = value + Suffix;
        JudgeRange(value);
    }

    void ToggleKeyboard()
    {
        if (keyboardPanel == null) return;
        bool show = !keyboardPanel.activeSelf;
        keyboardPanel.SetActive(show);
        if (show) isInputing = false;
        else JudgeRange();
    }

    void OnDigit(SceneObject key)
    {
        if (!isInputing)
        {
            if (inputTextField != null) inputTextField.text = "";
            _num = 0;
            _numInputStr = "";
        }
        // Stops at eight digits, so the largest entry, 99999999, fits an int and the parse can't
        // overflow. Repeated leading zeros are ignored.
        if (_numInputStr.Length > 7 || (_numInputStr == "0" && key.name == "Btn0")) return;
        // Drops the three letters of "Btn", so "Btn7" adds "7"; key objects must keep that naming.
        _numInputStr += key.name.Substring(3);
        _num = int.Parse(_numInputStr, System.Globalization.CultureInfo.InvariantCulture);
        ShowNum();
        isInputing = true;
    }

    void OnBack()
    {
        if (_numInputStr.Length == 0) return;
        // Deleting the last digit leaves "0", so the parse below never gets an empty string.
        _numInputStr = _numInputStr.Length == 1 ? "0" : _numInputStr[..^1];
        _num = int.Parse(_numInputStr, System.Globalization.CultureInfo.InvariantCulture);
        ShowNum();
    }

    void JudgeRange() => JudgeRange(_num);

    void JudgeRange(long value)
    {
        if (value > _max)
        {
            ShowTip(_overMaxTipsStr);
            // Runs before the value is moved, so Value still gives the number before the step, or
            // the one typed. The limit is read afterwards, so a Max changed by the action counts.
            _overMaxAction.NativeExecute();
            _num = _max;
        }
        else if (value < _min)
        {
            ShowTip(_overMinTipsStr);
            _overMinAction.NativeExecute();
            _num = _min;
        }
        else
        {
            _num = (int)value;
            int unit = Math.Max(1, UnitNum);
            int remainder = _num % unit;
            // Covers exact multiples and also negative values, whose remainder is never positive
            // in C#: -7 with a unit of 5 gives -2 and stays -7.
            if (remainder <= 0)
            {
                JugerOverAction.NativeExecute();
                return;
            }
            _num -= remainder;
            if (_num < _min)
            {
                // A cut below the minimum rises to the least multiple at or above it, or to the minimum itself when that multiple passes the maximum.
                long up = (long)Math.Ceiling(_min / (double)unit) * unit;
                // With minimum 3 and unit 5, a value of 4 is cut to 0 and then raised to 5; if the
                // maximum is 4, it becomes 3.
                _num = up > _max ? _min : (int)up;
            }
        }
        ShowNum();
        JugerOverAction.NativeExecute();
    }

    static void ShowTip(string? tip)
    {
        if (string.IsNullOrEmpty(tip)) return;
        TopMessageBarController.Instance?.ShowMessage(tip, TopMessageBarController.IconType.Alert, 1f);
    }

    void ShowNum()
    {
        if (inputTextField != null) inputTextField.text = _num + Suffix;
    }
}
