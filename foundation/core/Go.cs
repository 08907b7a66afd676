using System.Collections;
using Engine;
using Platform.Tweening;

namespace Client.Foundation;

/// <summary>
/// Acting later in scaled game time: delayed calls run as routines on the tween host, so a slowed or
/// paused game stretches them and destroying the host drops them uncalled. Main thread only.
/// </summary>
public static class Go
{
    static readonly List<IDelayCallObject> delaycallList = new();

    static Go() => EngineHost.ProcessReset += delaycallList.Clear;

    /// <summary>The pending calls, oldest first.</summary>
    public static IReadOnlyList<IDelayCallObject> PendingDelayCalls => delaycallList;

    /// <summary>Calls <paramref name="action"/> after <paramref name="delayTime"/> game seconds; at once when the delay is 0 or less.</summary>
    public static void DelayCall(Action action, float delayTime)
    {
        TweenHost? host = TweenHost.Instance;
        if (host == null) return;
        host.StartRoutine(waitThenCallback(delayTime, action));
    }

    public static void DelayCall<T>(Action<T> action, float delayTime, T param)
    {
        TweenHost? host = TweenHost.Instance;
        if (host == null) return;
        host.StartRoutine(waitThenCallback(delayTime, action, param));
    }

    /// <summary>Cancels every pending parameterless call of this callback.</summary>
    public static void CancelDelayCall(Action action) =>
        CancelWhere(static (entry, a) => entry is DelayCallObject plain && Equals(plain.callback, a), action);

    /// <summary>Cancels every pending call of this callback with a parameter of type T.</summary>
    public static void CancelDelayCall<T>(Action<T> action) =>
        CancelWhere(static (entry, a) => entry is DelayCallObject<T> withParam && Equals(withParam.callback, a), action);

    public static IEnumerator waitThenCallback(float delayTime, Action callback)
    {
        var entry = new DelayCallObject { callback = callback, delayTime = delayTime };
        delaycallList.Add(entry);
        float remaining = delayTime;
        while (!entry.isCancled)
        {
            if (remaining > 0f)
            {
                remaining -= Time.deltaTime;
                yield return null;
                continue;
            }
            delaycallList.Remove(entry);
            try
            {
                callback?.Invoke();
            }
            catch (Exception e)
            {
                Log.Error("waitThenCallback: " + e + ",name:" + callback?.Target);
            }
            break;
        }
        entry.callback = null;
    }

    public static IEnumerator waitThenCallback<T>(float delayTime, Action<T> callback, T param)
    {
        var entry = new DelayCallObject<T> { callback = callback, delayTime = delayTime, param = param };
        delaycallList.Add(entry);
        float remaining = delayTime;
        while (!entry.isCancled)
        {
            if (remaining > 0f)
            {
                remaining -= Time.deltaTime;
                yield return null;
                continue;
            }
            delaycallList.Remove(entry);
            try
            {
                callback?.Invoke(param);
            }
            catch (Exception e)
            {
                Log.Error("waitThenCallback<T>: " + e + ",parma:" + param);
            }
            break;
        }
        entry.callback = null;
    }

    public static void ActivateGB(SceneObject? obj)
    {
        if (obj.IsAlive()) obj!.SetActive(true);
    }

    public static void DeActivateGB(SceneObject? obj)
    {
        if (obj.IsAlive()) obj!.SetActive(false);
    }

    public static void DelayActivate(SceneObject? obj, float delayTime) => DelayCall<SceneObject?>(ActivateGB, delayTime, obj);

    public static void DelayDeActivate(SceneObject? obj, float delayTime) => DelayCall<SceneObject?>(DeActivateGB, delayTime, obj);

    /// <summary>Cancels the pending delayed activations and deactivations of <paramref name="obj"/> only.</summary>
    public static void CancelActivation(SceneObject? obj) =>
        CancelWhere(static (entry, o) => entry is DelayCallObject<SceneObject?> call
            && ReferenceEquals(call.param, o)
            && (Equals(call.callback, (Action<SceneObject?>)ActivateGB) || Equals(call.callback, (Action<SceneObject?>)DeActivateGB)), obj);

    static void CancelWhere<TArg>(Func<IDelayCallObject, TArg, bool> matches, TArg arg)
    {
        for (int i = 0; i < delaycallList.Count;)
        {
            IDelayCallObject entry = delaycallList[i];
            if (matches(entry, arg))
            {
                entry.isCancled = true;
                delaycallList.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }
}
