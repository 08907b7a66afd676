namespace Engine;

/// <summary>Where the system clipboard's text lives: the window's in a windowed run, memory otherwise.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; none or empty when it holds no text.</summary>
    string? GetText();

    void SetText(string text);
}
