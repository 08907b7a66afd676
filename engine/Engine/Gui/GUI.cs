namespace Engine;

/// <summary>
/// Immediate-mode GUI for development views, called from OnGUI. Rectangles are in screen pixels with
/// the origin at the top-left corner. What is drawn is recorded in <see cref="drawCommands"/>, which
/// the drawing backend reads after the GUI pass; the list starts empty every frame.
/// </summary>
public static class GUI
{
    /// <summary>The font size used when a style asks for size 0.</summary>
    public const int DefaultFontSize = 14;

    static readonly List<GUIDrawCommand> Commands = new(16);
    static readonly GUIStyle DefaultStyle = new();
    static Vector2? _pressPosition;

    /// <summary>This frame's draw calls, in the order made.</summary>
    public static IReadOnlyList<GUIDrawCommand> drawCommands => Commands;

    public static void Label(Rect position, string text, GUIStyle? style = null) => Record(GUIDrawKind.Label, position, text, style);

    /// <summary>Draws a button; true in the frame a click on it ends (pressed and released inside it).</summary>
    public static bool Button(Rect position, string text, GUIStyle? style = null)
    {
        Record(GUIDrawKind.Button, position, text, style);
        return Input.GetMouseButtonUp(0) && _pressPosition is Vector2 pressed && position.Contains(pressed) && position.Contains(PointerPosition);
    }

    /// <summary>Starts a frame's GUI pass: clears the list and notes where a press began.</summary>
    internal static void BeginFrame()
    {
        Commands.Clear();
        if (Input.GetMouseButtonDown(0)) _pressPosition = PointerPosition;
    }

    /// <summary>Ends a frame's GUI pass: a released press is over.</summary>
    internal static void EndFrame()
    {
        if (!Input.GetMouseButton(0)) _pressPosition = null;
    }

    internal static void Reset()
    {
        Commands.Clear();
        _pressPosition = null;
    }

    // Input counts from the bottom-left corner; the GUI from the top-left.
    static Vector2 PointerPosition
    {
        get
        {
            Vector3 mouse = Input.mousePosition;
            return new Vector2(mouse.x, Screen.height - mouse.y);
        }
    }

    static void Record(GUIDrawKind kind, Rect position, string text, GUIStyle? style)
    {
        GUIStyle s = style ?? DefaultStyle;
        Commands.Add(new GUIDrawCommand(kind, position, text ?? "", s.normal.textColor, s.fontSize > 0 ? s.fontSize : DefaultFontSize));
    }
}
