namespace Engine;

/// <summary>
/// The displays the program can draw on. This machine knows one, the screen; the query for a pointer's
/// display answers zero, which tells callers that the platform cannot say.
/// </summary>
public sealed class Display
{
    static readonly Display[] All = { new() };

    public static Display[] displays => All;
    public static Display main => All[0];

    public int systemWidth => Screen.width;
    public int systemHeight => Screen.height;
    public int renderingWidth => Screen.width;
    public int renderingHeight => Screen.height;

    /// <summary>The position relative to its display, with the display index in z; zero when unknown, as here.</summary>
    public static Vector3 RelativeMouseAt(Vector3 inputMouseCoordinates) => Vector3.zero;
}
