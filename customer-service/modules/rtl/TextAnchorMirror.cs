using Engine.UI;

namespace Client.CustomerService;

/// <summary>A text anchor seen in a mirror: left and right exchange in each row, the centre column stays.</summary>
public static class TextAnchorMirror
{
    public static TextAnchor Mirror(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => TextAnchor.UpperRight,
        TextAnchor.UpperRight => TextAnchor.UpperLeft,
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
        TextAnchor.LowerLeft => TextAnchor.LowerRight,
        TextAnchor.LowerRight => TextAnchor.LowerLeft,
        _ => anchor,
    };
}
