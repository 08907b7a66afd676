using Engine;

namespace com.diroredova.orvelane.Service.Sockets;

/// <summary>
/// Runs, on the main thread once a frame, the callbacks other threads posted: first those without an
/// argument, then those with one, each in the order posted. A failing callback is logged on its own
/// and the rest of the frame's callbacks still run.
/// </summary>
public class UnityInvokeScript : Behaviour
{
    readonly object syncRoot = new();
    List<Action?> simpleFunctions = new();
    List<Action<int>?> functions = new();
    List<int> functionsParams = new();

    public void Call(Action action)
    {
        lock (syncRoot) simpleFunctions.Add(action);
    }

    public void Call(Action<int> action, int param)
    {
        lock (syncRoot)
        {
            functions.Add(action);
            functionsParams.Add(param);
        }
    }

    protected override void Update() => Drain();

    /// <summary>Runs what was posted before this call; what is posted meanwhile waits for the next frame.</summary>
    public void Drain()
    {
        List<Action?> simple;
        List<Action<int>?> withParam;
        List<int> parameters;
        lock (syncRoot)
        {
            if (simpleFunctions.Count == 0 && functions.Count == 0) return;
            (simple, simpleFunctions) = (simpleFunctions, new List<Action?>());
            (withParam, functions) = (functions, new List<Action<int>?>());
            (parameters, functionsParams) = (functionsParams, new List<int>());
        }
        foreach (Action? action in simple)
        {
            if (action == null) continue;
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        for (int i = 0; i < withParam.Count; i++)
        {
            try
            {
                withParam[i]?.Invoke(parameters[i]);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
