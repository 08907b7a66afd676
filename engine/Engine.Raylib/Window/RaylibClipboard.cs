namespace Engine.Raylib;

/// <summary>The window system's clipboard, through the window library.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string? GetText() => Raylib_cs.Raylib.GetClipboardText_();

    public void SetText(string text) => Raylib_cs.Raylib.SetClipboardText(text);
}
