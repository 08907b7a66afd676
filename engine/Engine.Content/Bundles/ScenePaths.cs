namespace Engine.Content;

internal static class ScenePaths
{
    /// <summary>The file name of a path without its extension: "scenes/login.scene" gives "login".</summary>
    public static string Stem(string path)
    {
        int slash = path.LastIndexOf('/');
        string file = path[(slash + 1)..];
        int dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }
}
