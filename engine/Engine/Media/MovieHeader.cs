using MetadataExtractor;
using MetadataExtractor.Formats.QuickTime;

namespace Engine;

/// <summary>What the video stand-in reads of a movie file: its length and the first track's picture size.</summary>
public readonly record struct MovieHeader(double length, int width, int height)
{
    /// <summary>Track sizes past this are not believed; a still frame is never bigger.</summary>
    public const int MaxSide = 4096;

    /// <summary>The header of the movie in <paramref name="path"/>; false with the reason when the file is missing or not a movie.</summary>
    public static bool TryRead(string path, out MovieHeader header, out string error)
    {
        header = default;
        if (!File.Exists(path))
        {
            error = "Cannot read file " + path;
            return false;
        }
        try
        {
            using FileStream stream = File.OpenRead(path);
            IReadOnlyList<MetadataExtractor.Directory> directories = QuickTimeMetadataReader.ReadMetadata(stream);
            QuickTimeMovieHeaderDirectory? movie = directories.OfType<QuickTimeMovieHeaderDirectory>().FirstOrDefault();
            if (movie == null || movie.GetObject(QuickTimeMovieHeaderDirectory.TagDuration) is not TimeSpan duration)
            {
                error = "No movie header in " + path;
                return false;
            }
            QuickTimeTrackHeaderDirectory? track = directories.OfType<QuickTimeTrackHeaderDirectory>().FirstOrDefault();
            int width = track != null ? Side(track, QuickTimeTrackHeaderDirectory.TagWidth) : 0;
            int height = track != null ? Side(track, QuickTimeTrackHeaderDirectory.TagHeight) : 0;
            header = new MovieHeader(duration.TotalSeconds, width, height);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ImageProcessingException or InvalidOperationException or ArgumentException or OverflowException)
        {
            error = "Cannot read the movie " + path + ": " + e.Message;
            return false;
        }
    }

    static int Side(QuickTimeTrackHeaderDirectory track, int tag)
        => track.GetObject(tag) is decimal side && side > 0 ? (int)Math.Min(side, MaxSide) : 0;
}
