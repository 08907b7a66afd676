namespace Client.CustomerService;

/// <summary>What showing the chat does with its ticket list, by the seconds since the last fetch.</summary>
public enum VipChatFetch
{
    /// <summary>Shown from the cache without a request.</summary>
    FromCache,
    /// <summary>The ticket list is requested and the page rebuilt from the reply.</summary>
    Fetch,
    /// <summary>A fetch just happened: the page is shown as it is.</summary>
    AsItIs,
}

public static class VipChatFetchRule
{
    /// <summary>Seconds during which a cached conversation is shown without asking the server.</summary>
    public const long CacheSeconds = 120;

    /// <summary>Seconds after a fetch during which nothing is fetched again, even when asked to.</summary>
    public const long GuardSeconds = 3;

    public static VipChatFetch Decide(bool cacheEmpty, bool needUpdateAll, long nowSecond, long lastFetchSecond)
    {
        long passed = nowSecond - lastFetchSecond;
        if (!cacheEmpty && !needUpdateAll && passed <= CacheSeconds) return VipChatFetch.FromCache;
        return passed > GuardSeconds ? VipChatFetch.Fetch : VipChatFetch.AsItIs;
    }
}
