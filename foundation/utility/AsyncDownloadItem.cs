using Engine;

namespace Client.Foundation;

/// <summary>One queued file of the download queue.</summary>
public sealed class AsyncDownloadItem
{
    /// <summary>The file name, also the key of the queue.</summary>
    public string Name { get; set; } = "";

    /// <summary>The full download URL.</summary>
    public string ServerPath { get; set; } = "";

    /// <summary>The local cache folder, ending with "/".</summary>
    public string LocalPath { get; set; } = "";

    /// <summary>The request of the current or last attempt.</summary>
    public WebRequest? WebRequest { get; set; }

    public Action? SuccessCallback { get; set; }

    /// <summary>Never set by the queue.</summary>
    public float Progress { get; set; }

    public TaskStatus Status { get; set; }

    /// <summary>Downloads started for this item so far.</summary>
    public int Attempts { get; set; }
}
