namespace Engine.Content;

/// <summary>Bytes of a download so far and in all; <see cref="Percent"/> runs from 0 to 1 (1 when there was nothing to fetch).</summary>
public readonly record struct DownloadStatus(long TotalBytes, long DownloadedBytes, bool IsDone)
{
    public float Percent => TotalBytes > 0 ? (float)Math.Clamp((double)DownloadedBytes / TotalBytes, 0, 1) : IsDone ? 1f : 0f;
}
