namespace Tools.LocalServers.Customer;

/// <summary>
/// Seeded media put into a running stand-in's own object store through its signed addresses, as an
/// upload would, so that the centre downloads real files: flat-colour pictures and a short video.
/// </summary>
public static class SeedMedia
{
    public const int PictureWidth = 400;
    public const int PictureHeight = 220;

    public static readonly (byte R, byte G, byte B) Red = (214, 48, 49);
    public static readonly (byte R, byte G, byte B) Green = (46, 160, 67);
    public static readonly (byte R, byte G, byte B) Purple = (142, 68, 173);

    /// <summary>A 24-byte ".mp4": the file-type box that opens every MP4 file, and nothing to play.</summary>
    public static readonly byte[] Clip =
        [0, 0, 0, 24, (byte)'f', (byte)'t', (byte)'y', (byte)'p', (byte)'i', (byte)'s', (byte)'o', (byte)'m', 0, 0, 2, 0,
         (byte)'i', (byte)'s', (byte)'o', (byte)'m', (byte)'m', (byte)'p', (byte)'4', (byte)'1'];

    /// <summary>A flat-colour PNG of <see cref="PictureWidth"/> by <see cref="PictureHeight"/> stored as <paramref name="name"/>; its address.</summary>
    public static string Picture(ObjectStore store, string name, (byte R, byte G, byte B) colour) =>
        Put(store, name, SolidPicture.Png(PictureWidth, PictureHeight, colour), "image/png");

    /// <summary><paramref name="bytes"/> stored as <paramref name="name"/> by one PUT to its signed address; the address it is read from.</summary>
    public static string Put(ObjectStore store, string name, byte[] bytes, string contentType)
    {
        using var put = new HttpRequestMessage(HttpMethod.Put, store.SignPut(name)) { Content = new ByteArrayContent(bytes) };
        put.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        using var http = new HttpClient();
        using HttpResponseMessage answer = http.Send(put);
        answer.EnsureSuccessStatusCode();
        return store.AddressOf(name);
    }
}
