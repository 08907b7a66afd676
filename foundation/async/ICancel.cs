namespace Client.Foundation;

/// <summary>Something a canceller can cancel.</summary>
public interface ICancel : IAttachFlow
{
    /// <summary>
    /// Cancels when still running; with <paramref name="ContinueRun"/> the waiting operation resumes
    /// at once and reads <see cref="TaskState.Canceled"/>, otherwise it is dropped. False when already finished.
    /// </summary>
    bool SetCanceled(bool ContinueRun = false);
}
