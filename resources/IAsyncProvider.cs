namespace Client.Resources;

/// <summary>The loader and keeper of one table entry's data; pooled by <see cref="ResMgr"/> and reset before each use.</summary>
public interface IAsyncProvider
{
    /// <summary>Makes a pooled provider fresh: no queued callbacks, valid, and deaf to loads it started before.</summary>
    void Reset();

    /// <summary>Marks the entry loaded and runs the queued success callbacks once each, in queue order.</summary>
    void OnLoadSuccess(ResObject res);

    /// <summary>Answers the queued callbacks as the provider's kind does on failure, marks the entry unloaded and removes it at once.</summary>
    void OnLoadErr(ResObject res);

    /// <summary>Frees the entry's data and empties the lists; a load finishing later counts as failed.</summary>
    void Release(ResObject res);
}
