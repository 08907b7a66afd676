using System.Security.Cryptography;
using Client.Boot;
using ICSharpCode.SharpZipLib.Zip;

namespace Tools.HotfixPack;

/// <summary>
/// Writes the game code's shipped and served files below one folder, the same bytes on every run:
/// "StreamingAssets/Dll/Hotfix.zip" (stored build 1 as "Hotfix.bytes" at its root),
/// "StreamingAssets/HybridDll/*.bytes" (the metadata files), "Stored/Hotfix1.bytes" and
/// "Stored/Hotfix2.bytes", and "Patches/" + the patch name (build 1 to build 2).
/// </summary>
public static class HotfixPackage
{
    /// <summary>The patch version the offline profile serves.</summary>
    public const int PatchVersion = 37;

    // Zip entries carry a time; a fixed one keeps the archive's bytes the same on every run.
    private static readonly DateTime EntryTime = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static void Write(byte[] build1, byte[] build2, string output)
    {
        byte[] stored1 = EncryptUtil.EncryptBytes((byte[])build1.Clone())!;
        byte[] stored2 = EncryptUtil.EncryptBytes((byte[])build2.Clone())!;
        string streaming = Path.Combine(output, "StreamingAssets");
        string stored = Path.Combine(output, "Stored");
        string patches = Path.Combine(output, "Patches");
        foreach (string folder in new[] { streaming, stored, patches })
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
            Directory.CreateDirectory(folder);
        }

        Directory.CreateDirectory(Path.Combine(streaming, "Dll"));
        File.WriteAllBytes(Path.Combine(streaming, HotFixUtility.HotFix_Zip), Zip(HotFixUtility.Hotfix_PersistentData_FileName, stored1));

        string metadata = Path.Combine(streaming, "HybridDll");
        Directory.CreateDirectory(metadata);
        foreach (string name in HybridLauncher.aotDllList)
            File.WriteAllBytes(Path.Combine(metadata, name + ".bytes"), MetadataFile(name));

        File.WriteAllBytes(Path.Combine(stored, "Hotfix1.bytes"), stored1);
        File.WriteAllBytes(Path.Combine(stored, "Hotfix2.bytes"), stored2);
        File.WriteAllBytes(Path.Combine(patches, PatchName(stored1)), BsDiff.Create(stored1, stored2));
    }

    /// <summary>The patch of a stored file: the patch version, "_", the file's MD5.</summary>
    public static string PatchName(byte[] stored) => PatchVersion + "_" + Md5(stored);

    public static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    public static byte[] Zip(string entryName, byte[] data)
    {
        var output = new MemoryStream();
        using (var zip = new ZipOutputStream(output) { IsStreamOwner = false })
        {
            zip.SetLevel(6);
            zip.PutNextEntry(new ZipEntry(entryName) { DateTime = EntryTime, Size = data.Length });
            zip.Write(data, 0, data.Length);
            zip.Finish();
        }
        return output.ToArray();
    }

    // In-process loading needs nothing from these files but that they are there and not empty.
    private static byte[] MetadataFile(string assembly) => System.Text.Encoding.UTF8.GetBytes("HybridDll metadata of " + assembly + "\n");
}
