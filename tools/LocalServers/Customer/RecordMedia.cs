namespace Tools.LocalServers.Customer;

/// <summary>The attachments of the seeded question without a reply, by address: two pictures, a video and a link.</summary>
public sealed record RecordMedia(string Picture1, string Picture2, string Video, string Link)
{
    /// <summary>Addresses that name the media without storing them, for pages that never download.</summary>
    public static RecordMedia Unstored { get; } = new(RecordSeed.Picture1, RecordSeed.Picture2, RecordSeed.Video, RecordSeed.Link);

    /// <summary>The two pictures (red, then green) and the video stored in <paramref name="store"/>.</summary>
    public static RecordMedia Store(ObjectStore store) => new(
        SeedMedia.Picture(store, "record-red.png", SeedMedia.Red),
        SeedMedia.Picture(store, "record-green.png", SeedMedia.Green),
        SeedMedia.Put(store, "record-clip.mp4", SeedMedia.Clip, "video/mp4"),
        RecordSeed.Link);
}
