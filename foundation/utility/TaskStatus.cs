namespace Client.Foundation;

/// <summary>Where a queued download stands.</summary>
public enum TaskStatus
{
    NotStarted = 0,
    Downloading = 1,
    Completed = 2,
    Failed = 3,
}
