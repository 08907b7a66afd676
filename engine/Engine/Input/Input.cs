namespace Engine;

/// <summary>The player's input this frame, read by client code; fed through <see cref="State"/>.</summary>
public static class Input
{
    public static InputState State { get; internal set; } = new();

    public static Vector3 mousePosition => State.MousePosition;
    public static bool GetMouseButton(int button) => State.Held(button);
    public static bool GetMouseButtonDown(int button) => State.Down(button);
    public static bool GetMouseButtonUp(int button) => State.Up(button);
    public static bool GetKey(KeyCode key) => State.KeyHeld(key);
    public static bool GetKeyDown(KeyCode key) => State.KeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.KeyUp(key);
    /// <summary>The characters typed this frame.</summary>
    public static string inputString => State.TypedText;
    public static bool anyKey => State.Held(0) || State.Held(1) || State.Held(2) || State.AnyKeyHeld;
    public static int touchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static bool touchSupported => false;
    public static bool touchPressureSupported => State.TouchPressureSupported;
    public static DeviceType deviceType => State.DeviceType;
    public static bool multiTouchEnabled { get; set; }

    /// <summary>"Mouse X" and "Mouse Y" in pixels moved this frame, "Mouse ScrollWheel" in wheel steps; 0 for other names.</summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => State.MouseDelta.x,
        "Mouse Y" => State.MouseDelta.y,
        "Mouse ScrollWheel" => State.Scroll,
        _ => 0f,
    };
}
