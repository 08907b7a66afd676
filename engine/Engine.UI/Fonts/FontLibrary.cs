namespace Engine.UI;

/// <summary>
/// Finds the fonts texts use when they name none: a Latin and Arabic face with its bold face, and a CJK
/// fallback face. Looked for in <see cref="searchDirectories"/>: the folders in the ENGINE_FONT_PATH
/// setting (separated by the path separator), the app's own Fonts folder, then the system font folders.
/// </summary>
public static class FontLibrary
{
    public const string FontPathVariable = "ENGINE_FONT_PATH";
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string CjkFile = "DroidSansFallbackFull.ttf";

    static Font? _default;
    static bool _reportedMissing;

    public static List<string> searchDirectories { get; } = DefaultDirectories();

    /// <summary>The shared default font, created on first use; none (logged once) when no regular face is found.</summary>
    public static Font? defaultFont
    {
        get
        {
            if (_default.IsAlive()) return _default;
            string? regular = Locate(RegularFile);
            if (regular == null)
            {
                if (!_reportedMissing) Log.Error($"No {RegularFile} in: {string.Join(", ", searchDirectories)}; texts draw nothing.");
                _reportedMissing = true;
                return null;
            }
            string? bold = Locate(BoldFile);
            string? cjk = Locate(CjkFile);
            _default = new Font(TrueTypeFont.Load(regular), bold == null ? null : TrueTypeFont.Load(bold),
                cjk == null ? Array.Empty<TrueTypeFont>() : new[] { TrueTypeFont.Load(cjk) })
            { name = "Default" };
            return _default;
        }
    }

    /// <summary>The full path of a font file in the search folders, or none.</summary>
    public static string? Locate(string fileName)
    {
        foreach (string dir in searchDirectories)
        {
            string path = Path.Combine(dir, fileName);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    static List<string> DefaultDirectories()
    {
        var dirs = new List<string>();
        string? setting = Environment.GetEnvironmentVariable(FontPathVariable);
        if (!string.IsNullOrEmpty(setting)) dirs.AddRange(setting.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries));
        dirs.Add(Path.Combine(AppContext.BaseDirectory, "Fonts"));
        dirs.Add("/usr/share/fonts/truetype/dejavu");
        dirs.Add("/usr/share/fonts/truetype/droid");
        return dirs;
    }
}
