using Engine;

namespace com.diroredova.orvelane.Service.Sockets;

/// <summary>
/// Runs, on the main thread once a frame, the callbacks other threads posted: first those without an
/// argument, then those with one, each in the order posted. A failing callback is logged on its own
/// and the rest of the frame's callbacks still run. Once the component is destroyed (with its scene,
/// for example) what waits is dropped and later posts are refused, so a connection that goes on
/// receiving keeps nothing alive.
/// </summary>
public class UnityInvokeScript : Behaviour
{
    readonly object syncRoot = new();
    List<Action?> simpleFunctions = new();
    List<Action<int>?> functions = new();
    List<int> functionsParams = new();
    // The lists of the previous drain, emptied, ready to take the next frame's posts; none while a drain runs.
    List<Action?>? _spareSimple = new();
    List<Action<int>?>? _spareFunctions = new();
    List<int>? _spareParams = new();
    bool _gone;

    public void Call(Action action)
    {
        lock (syncRoot)
        {
            if (!_gone) simpleFunctions.Add(action);
        }
    }

    public void Call(Action<int> action, int param)
    {
        lock (syncRoot)
        {
            if (_gone) return;
            functions.Add(action);
            functionsParams.Add(param);
        }
    }

    protected override void Update() => Drain();

    protected override void OnDestroy()
    {
        lock (syncRoot)
        {
            _gone = true;
            simpleFunctions.Clear();
            functions.Clear();
            functionsParams.Clear();
        }
    }

    /// <summary>Runs what was posted before this call; what is posted meanwhile waits for the next frame.</summary>
    public void Drain()
    {
        List<Action?> simple;
        List<Action<int>?> withParam;
        List<int> parameters;
        lock (syncRoot)
        {
            if (simpleFunctions.Count == 0 && functions.Count == 0) return;
            simple = simpleFunctions;
            withParam = functions;
            parameters = functionsParams;
            simpleFunctions = _spareSimple ?? new();
            functions = _spareFunctions ?? new();
            functionsParams = _spareParams ?? new();
            (_spareSimple, _spareFunctions, _spareParams) = (null, null, null);
        }
        for (int i = 0; i < simple.Count; i++) Run(simple[i]);
        for (int i = 0; i < withParam.Count; i++) Run(withParam[i], parameters[i]);
        simple.Clear();
        withParam.Clear();
        parameters.Clear();
        lock (syncRoot) (_spareSimple, _spareFunctions, _spareParams) = (simple, withParam, parameters);
    }

    static void Run(Action? action)
    {
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    static void Run(Action<int>? action, int param)
    {
        try
        {
            action?.Invoke(param);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
