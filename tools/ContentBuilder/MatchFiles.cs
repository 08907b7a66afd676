using Client.Gameplay;
using Client.Tools.Rounds;

namespace Tools.ContentBuilder;

/// <summary>
/// The match's shipped files: the motion dictionary "GamePlay/Round/SeqDict4Frames" among the built-in
/// resources ("Resources/") and the sample round at the test view's path below the application folder,
/// with its event and time lists beside it in "{round}.events.bytes". The sample round is the made-up
/// game of four possessions, the same bytes on every build.
/// </summary>
public static class MatchFiles
{
    public const int SampleFrames = 900;
    public const string EventsSuffix = ".events.bytes";

    public static void Write(string output)
    {
        foreach (string folder in new[] { Path.Combine(output, "Resources"), Path.Combine(output, "Assets") })
            if (Directory.Exists(folder)) Directory.Delete(folder, true);

        SamplePossession round = SamplePossession.Create(SampleFrames);
        WriteFile(Path.Combine(output, "Resources", CompactMotionDB.DB_PATH + ".bytes"), round.Dictionary);
        string roundPath = Path.Combine(output, MatchTest.RoundFile);
        WriteFile(roundPath, round.WriteBlob());
        WriteFile(EventsPathOf(roundPath), RoundEventListWriter.Write(round.Events, round.Times));
    }

    /// <summary>The event and time lists that go with the round file at <paramref name="roundPath"/>.</summary>
    public static string EventsPathOf(string roundPath)
    {
        string stem = roundPath.EndsWith(".bytes", StringComparison.Ordinal) ? roundPath[..^".bytes".Length] : roundPath;
        return stem + EventsSuffix;
    }

    static void WriteFile(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
