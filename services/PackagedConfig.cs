using System.IO.Compression;
using System.Text;
using Engine;

namespace Client.Services;

/// <summary>
/// The configuration file packed into an Android application package, which is a zip archive with
/// its shipped files under "assets/". Read when the native side has no configuration text.
/// </summary>
internal static class PackagedConfig
{
    public static string ReadFromPackage(string fileName)
    {
        using ZipArchive package = ZipFile.OpenRead(Application.dataPath);
        ZipArchiveEntry entry = package.GetEntry("assets/" + fileName)
            ?? throw new FileNotFoundException("The application package holds no assets/" + fileName);
        using var reader = new StreamReader(entry.Open(), Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
