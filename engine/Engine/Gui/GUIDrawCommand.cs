namespace Engine;

/// <summary>One element drawn in this frame's GUI pass, in screen pixels from the top-left corner.</summary>
public readonly struct GUIDrawCommand
{
    public GUIDrawCommand(GUIDrawKind kind, Rect rect, string text, Color textColor, int fontSize)
    {
        this.kind = kind;
        this.rect = rect;
        this.text = text;
        this.textColor = textColor;
        this.fontSize = fontSize;
    }

    public GUIDrawKind kind { get; }
    public Rect rect { get; }
    public string text { get; }
    public Color textColor { get; }
    public int fontSize { get; }
}
