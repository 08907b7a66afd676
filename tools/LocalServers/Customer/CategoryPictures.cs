using System.Globalization;

namespace Tools.LocalServers.Customer;

/// <summary>
/// The category icons the stand-in stores: solid-colour 64 x 64 pictures under "/csc-pictures/", each
/// named by its colour in six hex digits with ".png" or ".jpg", made once at the start. Anything else
/// is not found.
/// </summary>
public sealed class CategoryPictures : IHttpHandler
{
    public const string Prefix = "/csc-pictures/";
    public const int Size = 64;

    /// <summary>The icon of each seeded category, in label order: its colour and its kind.</summary>
    public static readonly IReadOnlyList<string> Names =
        ["e53935.jpg", "43a047.png", "fb8c00.jpg", "8e24aa.png", "00897b.jpg", "6d4c41.png"];

    readonly Dictionary<string, (byte[] Bytes, string Type)> _stored = new(StringComparer.Ordinal);

    public CategoryPictures()
    {
        foreach (string name in Names) _stored[name] = Make(name);
    }

    /// <summary>The colour a picture's name gives, as red, green and blue.</summary>
    public static (byte R, byte G, byte B) ColourOf(string name)
    {
        int rgb = int.Parse(name.AsSpan(0, 6), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return ((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }

    static (byte[], string) Make(string name)
    {
        bool png = name.EndsWith(".png", StringComparison.Ordinal);
        return png ? (SolidPicture.Png(Size, Size, ColourOf(name)), "image/png") : (SolidPicture.Jpg(Size, Size, ColourOf(name)), "image/jpeg");
    }

    public Task<HttpResponse?> HandleAsync(HttpRequest request, CancellationToken cancel)
    {
        string name = request.Path.StartsWith(Prefix, StringComparison.Ordinal) ? request.Path[Prefix.Length..] : "";
        if (request.Method != "GET" || !_stored.TryGetValue(name, out var picture)) return Task.FromResult<HttpResponse?>(HttpResponse.NotFound());
        return Task.FromResult<HttpResponse?>(new HttpResponse(200, picture.Bytes, picture.Type));
    }
}
