/*
 * Builds bundle zips straight from names and bytes, so a test decides the manifest's exact text.
 * Template wraps a component in a one-object tree and passes it to OneAsset, which adds the
 * manifest and calls Make.
 */
using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace Content.Tests;

/// <summary>Zips written by hand, for bundles the writer would never make.</summary>
public static class RawZip
{
    public static byte[] Make(params (string Name, byte[] Body)[] entries)
    {
        using var buffer = new MemoryStream();
        // The inner using must end before the buffer is read, since closing the zip writes its
        // directory; IsStreamOwner = false keeps the buffer open past that.
        using (var zip = new ZipOutputStream(buffer) { IsStreamOwner = false })
        {
            foreach (var (name, body) in entries)
            {
                // A fixed time keeps the bytes independent of the clock.
                zip.PutNextEntry(new ZipEntry(name) { DateTime = new DateTime(2000, 1, 1), Size = body.Length });
                zip.Write(body, 0, body.Length);
                zip.CloseEntry();
            }
        }
        return buffer.ToArray();
    }

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>A bundle of one asset: its manifest line and entry.</summary>
    public static byte[] OneAsset(string assetName, string kind, string entry, byte[] body, string? settings = null, string dependencies = "[]")
    {
        // Settings, like the other arguments, go into the JSON unescaped, so callers pass valid
        // JSON fragments. Null leaves the property out.
        string settingsJson = settings == null ? "" : $", \"settings\": {settings}";
        string manifest = $"{{\"name\": \"b\", \"dependencies\": {dependencies}, \"assets\": [{{\"name\": \"{assetName}\", \"kind\": \"{kind}\", \"entry\": \"{entry}\"{settingsJson}}}]}}";
        return Make(("bundle.json", Utf8(manifest)), (entry, body));
    }

    public static byte[] Template(string componentJson)
        => OneAsset("t/a.prefab", "template", "a.json", Utf8($"{{\"objects\": [{{\"name\": \"root\", \"components\": [{componentJson}]}}]}}"));
}
