namespace Engine;

/// <summary>
/// What the input backend reports, held as this frame's and the previous frame's states so that
/// "down this frame" and "up this frame" can be answered. The backend sets it before each frame;
/// the host rolls it over after each frame.
/// </summary>
public sealed class InputState
{
    const int MouseButtons = 3;

    /// <summary>Characters kept per frame; more in one frame are dropped (a stuck or flooding backend).</summary>
    public const int MaxTypedPerFrame = 256;

    readonly System.Text.StringBuilder _typed = new();
    readonly bool[] _mouse = new bool[MouseButtons];
    readonly bool[] _mousePrevious = new bool[MouseButtons];
    readonly HashSet<KeyCode> _keys = new();
    readonly HashSet<KeyCode> _keysPrevious = new();
    Vector3 _mousePosition;
    Vector3 _mousePositionPrevious;
    bool _hasPrevious;

    public Vector3 MousePosition => _mousePosition;
    public Vector2 MouseDelta => _hasPrevious ? (Vector2)(_mousePosition - _mousePositionPrevious) : Vector2.zero;
    public float Scroll { get; private set; }

    /// <summary>Pressure the emulated touch reports (1 is an average press), for tests of pressure-sensitive screens.</summary>
    public float TouchPressure { get; set; } = 1f;

    public bool TouchPressureSupported { get; set; }

    public DeviceType DeviceType { get; set; } = DeviceType.Desktop;

    /// <summary>Emulate one touch from the left mouse button, as a desktop does.</summary>
    public bool EmulateTouchFromMouse { get; set; } = true;

    public void SetMousePosition(Vector2 screenPosition) => _mousePosition = new Vector3(screenPosition.x, screenPosition.y, 0f);

    public void SetMouseButton(int button, bool held)
    {
        if (button >= 0 && button < MouseButtons) _mouse[button] = held;
    }

    public void SetScroll(float amount) => Scroll = amount;

    public void SetKey(KeyCode key, bool held)
    {
        if (held) _keys.Add(key);
        else _keys.Remove(key);
    }

    /// <summary>One character typed this frame, in typing order; control characters (Backspace, Enter, Tab) arrive as keys instead.</summary>
    public void AddTypedCharacter(char c)
    {
        if (char.IsControl(c) || _typed.Length >= MaxTypedPerFrame) return;
        _typed.Append(c);
    }

    /// <summary>The characters typed this frame.</summary>
    public string TypedText => _typed.Length == 0 ? "" : _typed.ToString();

    public bool Held(int button) => button >= 0 && button < MouseButtons && _mouse[button];
    public bool Down(int button) => Held(button) && !_mousePrevious[button];
    public bool Up(int button) => button >= 0 && button < MouseButtons && !_mouse[button] && _mousePrevious[button];

    public bool KeyHeld(KeyCode key) => _keys.Contains(key);
    public bool AnyKeyHeld => _keys.Count > 0;
    public bool KeyDown(KeyCode key) => _keys.Contains(key) && !_keysPrevious.Contains(key);
    public bool KeyUp(KeyCode key) => !_keys.Contains(key) && _keysPrevious.Contains(key);

    public int TouchCount => EmulateTouchFromMouse && (Held(0) || Up(0)) ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        TouchPhase phase = Down(0) ? TouchPhase.Began : Up(0) ? TouchPhase.Ended : MouseDelta.sqrMagnitude > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch { fingerId = 0, position = _mousePosition, deltaPosition = MouseDelta, phase = phase, tapCount = 1, pressure = TouchPressure, maximumPossiblePressure = TouchPressureSupported ? 20f : 1f };
    }

    /// <summary>Makes this frame's state the previous one; called by the host after each frame.</summary>
    public void EndFrame()
    {
        Array.Copy(_mouse, _mousePrevious, MouseButtons);
        _keysPrevious.Clear();
        _keysPrevious.UnionWith(_keys);
        _mousePositionPrevious = _mousePosition;
        _hasPrevious = true;
        Scroll = 0f;
        _typed.Clear();
    }
}
