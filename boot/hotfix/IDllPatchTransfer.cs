namespace Client.Boot;

/// <summary>
/// The HTTP transfers the game-code patch step needs: a size probe and one download to a file. The
/// boot hands <see cref="HotfixMgr"/> the client's file downloader through this; callbacks arrive on
/// the main thread.
/// </summary>
public interface IDllPatchTransfer
{
    /// <summary>Calls <paramref name="finish"/> once with the length of the file at <paramref name="url"/>, or -1.</summary>
    void GetFileSize(string url, Action<long> finish);

    /// <summary>
    /// Downloads <paramref name="url"/> to <paramref name="savePath"/>, reporting (progress, Content-Length)
    /// once the reply has arrived, then success with the byte count, or error with a message.
    /// </summary>
    void StartDownLoad(string name, string url, string savePath, Action<float, long> progress, Action<long> success, Action<string> error);
}
