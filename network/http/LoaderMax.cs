using Client.Network;

namespace Assets.Scripts.Service;

/// <summary>
/// A named batch of game-server requests run strictly one after another, with one weighted progress:
/// the second argument of the progress handler grows from 0 to <see cref="WeightAll"/>. The first
/// error stops the batch with the rest pending; loading again sends the rest. Main thread only.
/// </summary>
public class LoaderMax
{
    public string Name { get; }

    /// <summary>Pending messages when <see cref="Load"/> was called.</summary>
    public int Max { get; private set; }

    /// <summary>The sum of the weights of every appended message.</summary>
    public int WeightAll { get; private set; }

    readonly List<IHttpMessage> _messageList = new();
    readonly Action<int, float>? _onProgressHandler;
    readonly Action? _onLoadCompleteHandler;
    readonly Action<LoaderMax, string?>? _onErrorHandler;
    int _curCmdWeight = 1;
    float _curProgress;

    public LoaderMax(string name, Action<int, float>? onProgressHanlder, Action? onCompleteHandler, Action<LoaderMax, string?>? onErrorHandler)
    {
        Name = name;
        _onProgressHandler = onProgressHanlder;
        _onLoadCompleteHandler = onCompleteHandler;
        _onErrorHandler = onErrorHandler;
    }

    public int messageListCount => _messageList.Count;

    /// <summary>Adds one request; nothing is sent until <see cref="Load"/>.</summary>
    public void Append<T>(string cmd, byte[] data, Action<T>? onCompleteHandler, bool cache = false, string version = "", int weight = 1)
    {
        var msg = new HttpMessage<T>(cmd, data, reply =>
        {
            onCompleteHandler?.Invoke(reply);
            OnComplete(cmd);
        }, "", OnProgress, OnError, cache, version, false, false, weight, 5, true);
        _messageList.Add(msg);
        WeightAll += weight;
    }

    public void Load()
    {
        Max = _messageList.Count;
        LoadNext();
    }

    public void LoadNext()
    {
        if (_messageList.Count == 0) return;
        IHttpMessage next = _messageList[0];
        _messageList.RemoveAt(0);
        _curCmdWeight = next.GetWeight();
        // A refused message (no base address) is the batch's error like any other.
        NetWorkManager.Instance.Send(next, NetWorkManager.SERVERURL, OnError);
    }

    public void OnComplete(string cmd)
    {
        _curProgress += _curCmdWeight;
        _onProgressHandler?.Invoke(0, _curProgress);
        if (_messageList.Count > 0) LoadNext();
        else _onLoadCompleteHandler?.Invoke();
    }

    public void OnError(string? ret) => _onErrorHandler?.Invoke(this, ret);

    public void OnProgress(float ret) => _onProgressHandler?.Invoke(0, _curProgress + _curCmdWeight * ret);
}
