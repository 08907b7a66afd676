namespace Engine;

/// <summary>The system clipboard's text. Headless it is kept in memory; a window host installs the system's.</summary>
public static class Clipboard
{
    static IClipboard _backend = new MemoryClipboard();

    static Clipboard() => EngineHost.ProcessReset += () => _backend = new MemoryClipboard();

    public static IClipboard backend
    {
        get => _backend;
        set => _backend = value ?? new MemoryClipboard();
    }

    /// <summary>The clipboard's text, "" when it holds none.</summary>
    public static string text
    {
        get => _backend.GetText() ?? "";
        set => _backend.SetText(value ?? "");
    }

    sealed class MemoryClipboard : IClipboard
    {
        string _text = "";
        public string? GetText() => _text;
        public void SetText(string text) => _text = text;
    }
}
