using Engine;

namespace Client.CustomerService;

/// <summary>The records list must be fetched again at its next showing: a reply or a rating was sent elsewhere. Outlives the pages.</summary>
public static class RecordRefresh
{
    public static bool _isNeedRefresh;

    static RecordRefresh() => EngineHost.ProcessReset += () => _isNeedRefresh = false;
}
