/*
 * Runs keyed actions once the server clock reaches their end time. AddDelayHandle and
 * RemoveDelayHandle change the map at once but leave the list of tested keys alone;
 * CheckDelayEndTimeHandles, which Tick calls after the countdown step, edits that list. Each check
 * runs the due entries, then drops finished or forgotten keys, then activates newly added ones. An
 * action can therefore add or remove keys, its own included, while the list is being walked.
 */
using Engine;

namespace Client.Services;

public sealed partial class ClientTimer
{
    readonly Dictionary<string, DelayEndTimeHandleData> _delayEndTimeHandleMap = new();
    readonly List<string> _delayEndTimeKeyList = new();
    readonly List<string> _waitAddDelayEndTimeHandleList = new();
    readonly List<string> _waitDelDelayEndTimeHandleList = new();
    int _delayEndTimeIndex;
    int _delayEndTimeCount;
    DelayEndTimeHandleData? _tempDelayEndTimeHandle;
    string? _tempDelayHandleKey;
    long _curTime;

    /// <summary>
    /// Runs <paramref name="handle"/> once the server time reaches <paramref name="endTime"/>, replacing an
    /// action of the same key; first tested in the next frame. An empty key registers nothing.
    /// </summary>
    public void AddDelayHandle(string handleKey, Action handle, long endTime)
    {
        if (string.IsNullOrEmpty(handleKey)) return;
        // Replacing the entry of a listed key puts it back to WAIT2ADD, so the old action no
        // longer runs and the new one is skipped until a check has activated it.
        _delayEndTimeHandleMap[handleKey] = new DelayEndTimeHandleData(handleKey, endTime, handle);
        if (!_waitAddDelayEndTimeHandleList.Contains(handleKey)) _waitAddDelayEndTimeHandleList.Add(handleKey);
    }

    /// <summary>Forgets the key's action; the key leaves the tested list at the next check.</summary>
    public void RemoveDelayHandle(string handleKey)
    {
        if (handleKey != null) _delayEndTimeHandleMap.Remove(handleKey);
    }

    void CheckDelayEndTimeHandles()
    {
        // Read once, so one check compares its entries with the same time: an endTime of 5000
        // waits at 4999 and runs at 5000.
        _curTime = GetCurrentTimeStamp();
        _delayEndTimeCount = _delayEndTimeKeyList.Count;
        for (_delayEndTimeIndex = 0; _delayEndTimeIndex < _delayEndTimeCount && _delayEndTimeIndex < _delayEndTimeKeyList.Count; _delayEndTimeIndex++)
        {
            _tempDelayHandleKey = _delayEndTimeKeyList[_delayEndTimeIndex];
            if (!_delayEndTimeHandleMap.TryGetValue(_tempDelayHandleKey, out _tempDelayEndTimeHandle))
            {
                _waitDelDelayEndTimeHandleList.Add(_tempDelayHandleKey);
                continue;
            }
            if (_tempDelayEndTimeHandle.status != DelayEndTimeHandleData.Status.ACTIVE || _curTime < _tempDelayEndTimeHandle.endTime) continue;
            RunHandle(_tempDelayEndTimeHandle.handle);
            _waitDelDelayEndTimeHandleList.Add(_tempDelayHandleKey);
        }
        _tempDelayEndTimeHandle = null;
        _tempDelayHandleKey = null;

        // Deletions go before additions. An action that re-adds its own key puts it in both lists;
        // in reverse order the key would be found still listed, then removed, and the new entry
        // would not be tested.
        for (int i = 0; i < _waitDelDelayEndTimeHandleList.Count; i++) _delayEndTimeKeyList.Remove(_waitDelDelayEndTimeHandleList[i]);
        _waitDelDelayEndTimeHandleList.Clear();

        for (int i = 0; i < _waitAddDelayEndTimeHandleList.Count; i++)
        {
            string key = _waitAddDelayEndTimeHandleList[i];
            if (_delayEndTimeHandleMap.TryGetValue(key, out DelayEndTimeHandleData? entry)) entry.status = DelayEndTimeHandleData.Status.ACTIVE;
            if (!_delayEndTimeKeyList.Contains(key)) _delayEndTimeKeyList.Add(key);
        }
        _waitAddDelayEndTimeHandleList.Clear();
    }

    // One failing action must not keep the others of this frame from running.
    static void RunHandle(Action? handle)
    {
        try
        {
            handle?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
