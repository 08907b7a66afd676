using System.Collections;
using Engine;

namespace Client.CustomerService;

/// <summary>
/// One cache's transfers under way, by URL, with whoever waits for each: a request for a URL in
/// flight joins its transfer instead of fetching and writing the same file again, and the transfer's
/// end answers every waiter once. Main thread only.
/// </summary>
public sealed class MediaTransfers<T> where T : class
{
    readonly Dictionary<string, List<T>> _waiting = new(StringComparer.Ordinal);

    public bool ContainsKey(string url) => _waiting.ContainsKey(url);

    /// <summary>The waiters of the transfer under way for <paramref name="url"/>, or null when none is.</summary>
    public List<T>? Waiting(string url) => _waiting.GetValueOrDefault(url);

    /// <summary>Marks a transfer of <paramref name="url"/> under way; its waiters go in the list returned.</summary>
    public List<T> Begin(string url) => _waiting[url] = new List<T>(1);

    /// <summary>
    /// Runs <paramref name="transfer"/>; however it ends without landing (a throw, a stop), its waiters
    /// are told by <paramref name="failed"/>: an entry left behind would hold every later request.
    /// </summary>
    public IEnumerator Guard(string url, List<T> waiting, IEnumerator transfer, Action<T> failed)
    {
        try
        {
            yield return transfer;
        }
        finally
        {
            Land(url, waiting, failed);
        }
    }

    /// <summary>
    /// Ends the transfer that <paramref name="waiting"/> belongs to, once: its entry goes first, so a
    /// waiter asking for the URL again starts a transfer of its own, which this end leaves alone; then
    /// each waiter is told, one that throws being logged.
    /// </summary>
    public void Land(string url, List<T> waiting, Action<T> tell)
    {
        if (Waiting(url) != waiting) return;
        _waiting.Remove(url);
        foreach (T waiter in waiting)
        {
            try
            {
                tell(waiter);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
