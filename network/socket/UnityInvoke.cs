using Client.Foundation;
using Engine;

namespace com.diroredova.orvelane.Service.Sockets;

/// <summary>
/// Hands work from socket threads to the main thread through a scene object of its own. The object
/// belongs to the scene that was current when it was made and dies with it; from then on, as after
/// <see cref="Dispose"/>, posted callbacks are dropped.
/// </summary>
public class UnityInvoke : IDisposable
{
    readonly UnityInvokeScript script;
    volatile bool isDisposed;

    public UnityInvoke(string name, SceneObject? parent = null)
    {
        var host = new SceneObject(name);
        script = host.AddComponent<UnityInvokeScript>();
    }

    ~UnityInvoke()
    {
        // Engine objects are not touched from the finaliser's thread.
        isDisposed = true;
    }

    /// <summary>Whether the dispatching component no longer exists (destroyed, for example with its scene).</summary>
    public bool IsNull => script.IsNull();

    public void Call(Action action)
    {
        if (!isDisposed) script.Call(action);
    }

    public void Call(Action<int> action, int param)
    {
        if (!isDisposed) script.Call(action, param);
    }

    public void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;
        GC.SuppressFinalize(this);
        if (script.IsAlive()) EngineObject.Destroy(script.gameObject);
    }
}
