/*
 * Types strings through a routine that grows _printText, which Update copies to the text each
 * frame. The counters i and j tie typing and taps together: i is the string being shown, j the
 * number typed to the end, so they are equal while typing and differ once the string is complete.
 * OnTap relies on this to choose between speeding up, going on and finishing. Print does not reset
 * the counters, so call Reset right before printing another series.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A typewriter on a text: reveals a series of strings character by character and advances on taps
/// anywhere on the screen (a tap counts only after a release). A tap while typing speeds up when
/// allowed; a tap after the last string runs the finish callback, again at each further tap.
/// </summary>
public class Printer : Behaviour
{
    Action? _finishCallback;
    bool _canQuick;
    float _quickInterval = 0.01f;
    float _normalInterval = 0.2f;
    float _interval;
    Text? _text;
    string _word = "";
    string _printText = "";
    List<string> _strs = new();
    int i;
    int j;
    bool _isMouseUp = true;
    Routine? _typing;
    /// <summary>
    /// Null until the single-string Print has run; until then ParseColorSpans leaves tags in the
    /// text as ordinary characters.
    /// </summary>
    string? _prefix;
    string? _suffix;
    readonly List<int> startPos = new();
    readonly List<int> endPos = new();

    /// <summary>What is shown so far.</summary>
    public string PrintText => _printText;

    /// <summary>The delay between characters now.</summary>
    public float Interval => _interval;

    public void Reset()
    {
        // A new list instead of Clear, because _strs may be the very list a caller passed to
        // Print.
        _strs = new List<string>();
        i = 0;
        j = 0;
        _word = "";
        _printText = "";
        if (_text != null) _text.text = "";
    }

    public void Print(List<string> strArr, float interval, bool canQuick, Action? callback)
    {
        _finishCallback = callback;
        _normalInterval = interval;
        _interval = interval;
        _canQuick = canQuick;
        // Needs at least one string, since ShowString reads _strs[i] at once.
        _strs = strArr;
        ShowString();
    }

    public void Print(string str, float interval, bool canQuick, Action? callback, string hexColor)
    {
        _strs.Clear();
        _finishCallback = callback;
        _canQuick = canQuick;
        _normalInterval = interval;
        _interval = interval;
        // Non-breaking spaces keep the text from wrapping at its spaces.
        _strs.Add(str.Replace(' ', '\u00A0'));
        _prefix = "<color=" + hexColor + ">";
        _suffix = "</color>";
        ShowString();
    }

    protected override void Awake()
    {
        _quickInterval = 0.01f;
        _normalInterval = 0.2f;
        _strs = new List<string>();
        _text = GetComponent<Text>();
        if (_text != null) _text.text = "";
    }

    protected override void Update()
    {
        if (Tapped()) OnTap();
        if (_text != null) _text.text = _printText;
    }

    bool Tapped()
    {
        bool tap = false, release = false;
        if (Input.deviceType == DeviceType.Desktop)
        {
            tap = Input.GetMouseButtonDown(0);
            release = Input.GetMouseButtonUp(0);
        }
        else if (Input.deviceType == DeviceType.Handheld && Input.touchCount == 1)
        {
            TouchPhase phase = Input.GetTouch(0).phase;
            tap = phase == TouchPhase.Began;
            release = phase == TouchPhase.Ended;
        }
        bool counted = false;
        if (tap && _isMouseUp)
        {
            counted = true;
            _isMouseUp = false;
        }
        // Checked after the tap, so a press and release within one frame still lets the next tap
        // count.
        if (release) _isMouseUp = true;
        return counted;
    }

    void OnTap()
    {
        if (i != j)
        {
            if (i < _strs.Count - 1)
            {
                i++;
                // Undoes a speed-up, which therefore lasts only for the string it was asked for.
                _interval = _normalInterval;
                ShowString();
            }
            else
            {
                _finishCallback?.Invoke();
            }
        }
        else if (_canQuick)
        {
            _interval = _quickInterval;
        }
    }

    void ShowString()
    {
        _word = ParseColorSpans(_strs[i]);
        _printText = "";
        if (!sceneObject.activeInHierarchy) return;
        // Two routines at once would both write _printText and both raise j.
        if (_typing != null) StopRoutine(_typing);
        _typing = StartRoutine(Typing());
    }

    /// <summary>
    /// Strips the tags and records each coloured range, end exclusive. The prefix goes first, so
    /// the end is already an index into the cleaned text: "ab", prefix, "cd", suffix, "e" becomes
    /// "abcde" with the span 2 to 4.
    /// </summary>
    string ParseColorSpans(string str)
    {
        startPos.Clear();
        endPos.Clear();
        if (_prefix == null || _suffix == null) return str;
        while (str.Contains(_suffix, StringComparison.Ordinal) && str.Contains(_prefix, StringComparison.Ordinal))
        {
            int start = str.IndexOf(_prefix, StringComparison.Ordinal);
            str = str.Remove(start, _prefix.Length);
            int end = str.IndexOf(_suffix, StringComparison.Ordinal);
            str = str.Remove(end, _suffix.Length);
            startPos.Add(start);
            endPos.Add(end);
        }
        return str;
    }

    bool InSpan(int k)
    {
        for (int s = 0; s < startPos.Count; s++)
            if (startPos[s] <= k && k < endPos[s]) return true;
        return false;
    }

    IEnumerator Typing()
    {
        string shown = "";
        for (int k = 0; k < _word.Length; k++)
        {
            // Each coloured character gets its own pair of tags, so the partly typed text never
            // holds an unclosed one.
            shown += InSpan(k) ? _prefix + _word[k] + _suffix : _word[k].ToString();
            _printText = shown;
            // Reads _interval afresh for each character, so a speed-up takes effect from the next
            // wait.
            yield return new WaitForSeconds(_interval);
        }
        j++;
    }
}
