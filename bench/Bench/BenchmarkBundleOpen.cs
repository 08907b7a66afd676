/*
 * Measures how long it takes to open asset bundles held in memory. Setup builds two byte arrays
 * once, so building them stays out of the timings: a mixed bundle made by BundleWriter and a
 * hand-written zip whose manifest maps many names to one picture. The first two benchmarks read
 * the same mixed bytes, which makes their ratio meaningful; the third opens the shared-picture
 * bytes. Each returns a count so that its work has a used result.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Content;
using ICSharpCode.SharpZipLib.Zip;

namespace Bench;

/// <summary>
/// Opening a 200-asset bundle from its bytes (160 pictures of 64×64, 40 texts): the bundle reader,
/// which checks names, sizes, CRCs and the manifest and decodes every picture, against SharpZipLib
/// reading every entry plus decoding the same pictures. Goal: within 1.5 times the plain read.
/// And a bundle of 32 texture assets naming one 1024×1024 picture: decoded once, it costs about one
/// picture's decode, not 32.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkBundleOpen
{
    private byte[] _bundle = Array.Empty<byte>();
    private byte[] _sharedPicture = Array.Empty<byte>();

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives the same pixels in every run, and the random blue channel keeps the
        // pictures from compressing to almost nothing.
        var random = new Random(7);
        var writer = new BundleWriter("bench");
        for (int i = 0; i < 160; i++)
        {
            var picture = new Texture2D(64, 64);
            var pixels = new Color32[64 * 64];
            for (int p = 0; p < pixels.Length; p++) pixels[p] = new Color32((byte)(p % 64 * 4), (byte)(p / 64 * 4), (byte)random.Next(256), 255);
            picture.SetPixels32(pixels);
            writer.AddTexture($"pictures/p{i}.png", picture);
        }
        for (int i = 0; i < 40; i++) writer.AddText($"texts/t{i}.txt", string.Concat(Enumerable.Repeat($"line {i} of some text\n", 50)));
        _bundle = writer.ToBytes();
        _sharedPicture = SharedPictureBundle(32);
    }

    /// <summary>
    /// Writes the zip by hand so that every manifest record can name the same entry, p.png. With 32
    /// textures the manifest lists p/t0.png to p/t31.png, yet the archive holds just two entries.
    /// </summary>
    private static byte[] SharedPictureBundle(int textures)
    {
        var picture = new Texture2D(1024, 1024);
        var pixels = new Color32[1024 * 1024];
        for (int p = 0; p < pixels.Length; p++) pixels[p] = new Color32((byte)(p % 1024 / 4), (byte)(p / 1024 / 4), 90, 255);
        picture.SetPixels32(pixels);
        var manifest = new System.Text.StringBuilder("{\"name\": \"shared\", \"assets\": [");
        for (int i = 0; i < textures; i++) manifest.Append(i > 0 ? "," : "").Append($"{{\"name\": \"p/t{i}.png\", \"kind\": \"texture\", \"entry\": \"p.png\"}}");
        using var buffer = new MemoryStream();
        // The inner using must end before ToArray, because disposing the zip stream writes the
        // central directory; IsStreamOwner = false leaves the buffer open after that.
        using (var zip = new ZipOutputStream(buffer) { IsStreamOwner = false })
        {
            foreach (var (name, body) in new[] { ("bundle.json", System.Text.Encoding.UTF8.GetBytes(manifest.Append("]}").ToString())), ("p.png", picture.EncodeToPNG()) })
            {
                // The declared size must equal the bytes written, and the constant date keeps the
                // archive from varying with the clock.
                zip.PutNextEntry(new ZipEntry(name) { DateTime = new DateTime(2000, 1, 1), Size = body.Length });
                zip.Write(body, 0, body.Length);
                zip.CloseEntry();
            }
        }
        return buffer.ToArray();
    }

    [Benchmark(Baseline = true)]
    public int ZipReadAndPictureDecode()
    {
        int decoded = 0;
        using var zip = new ZipFile(new MemoryStream(_bundle, false), false);
        foreach (ZipEntry entry in zip)
        {
            var data = new byte[entry.Size];
            using (Stream input = zip.GetInputStream(entry))
            {
                // A decompressing stream may return fewer bytes than asked for, so reading goes on
                // until the entry's full uncompressed size has arrived.
                int read = 0;
                while (read < data.Length) read += input.Read(data, read, data.Length - read);
            }
            // The name test comes first, so text and manifest entries are read but never decoded.
            if (entry.Name.EndsWith(".png", StringComparison.Ordinal) && new Texture2D(1, 1).LoadImage(data)) decoded++;
        }
        return decoded;
    }

    [Benchmark]
    public int OpenFromMemory()
    {
        // A null bundle throws, so a failed open cannot pass for a very fast one. The unload below
        // is part of the measured time.
        AssetBundle bundle = AssetBundle.LoadFromMemory(_bundle) ?? throw new InvalidOperationException("the bundle did not open");
        int count = bundle.GetAllAssetNames().Length;
        bundle.Unload(true);
        return count;
    }

    [Benchmark]
    public int OpenThirtyTwoTexturesOverOnePicture()
    {
        // Compare this with the cost of one 1024×1024 decode: time growing with the 32 names would
        // mean the picture is decoded per asset.
        AssetBundle bundle = AssetBundle.LoadFromMemory(_sharedPicture) ?? throw new InvalidOperationException("the bundle did not open");
        int count = bundle.GetAllAssetNames().Length;
        bundle.Unload(true);
        return count;
    }
}
