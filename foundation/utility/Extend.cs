using com.proto;
using Engine;

namespace Client.Foundation;

/// <summary>
/// Small operations the whole client calls on callbacks, scene objects and lists. An engine object
/// that is null or destroyed counts as absent; the operations do nothing (or answer none) for it.
/// Main thread only, except the search step of <see cref="FindAll{T}"/>.
/// </summary>
public static partial class Extend
{
    /// <summary>Calls the callback when it is set; answers whether it was set.</summary>
    public static bool NativeExecute(this Action? action)
    {
        if (action is null) return false;
        action();
        return true;
    }

    public static bool NativeExecute<T>(this Action<T>? action, T arg)
    {
        if (action is null) return false;
        action(arg);
        return true;
    }

    public static bool NativeExecute<T>(this EventHandler<T>? handler, object? sender, T e)
    {
        if (handler is null) return false;
        handler(sender, e);
        return true;
    }

    public static bool NativeExecute<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2)
    {
        if (action is null) return false;
        action(arg1, arg2);
        return true;
    }

    public static bool NativeExecute<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3)
    {
        if (action is null) return false;
        action(arg1, arg2, arg3);
        return true;
    }

    public static bool NativeExecute<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? action, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (action is null) return false;
        action(arg1, arg2, arg3, arg4);
        return true;
    }

    /// <summary>Activates the object when it is present and inactive itself.</summary>
    public static void Show(this SceneObject? obj)
    {
        if (obj.IsAlive() && !obj!.activeSelf) obj.SetActive(true);
    }

    /// <summary>Shows the object after <paramref name="delay"/> seconds of game time (at once when not above 0); the object is tested when the call fires.</summary>
    public static void Show(this SceneObject? obj, float delay)
    {
        if (delay > 0f) Go.DelayCall(() => obj.Show(), delay);
        else obj.Show();
    }

    /// <summary>Deactivates the object when it is present and active itself.</summary>
    public static void Hide(this SceneObject? obj)
    {
        if (obj.IsAlive() && obj!.activeSelf) obj.SetActive(false);
    }

    /// <summary>True when the object is null or destroyed.</summary>
    public static bool IsNull(this EngineObject? obj) => !obj.IsAlive();

    /// <summary>The object's <typeparamref name="T"/>, added first when it has none; none for an absent object.</summary>
    public static T? AttachUniqueComponent<T>(this SceneObject? obj) where T : Component, new() => obj.GetOrAddComponent<T>();

    /// <summary>The object's <typeparamref name="T"/>, added first when it has none; none for an absent object.</summary>
    public static T? GetOrAddComponent<T>(this SceneObject? obj) where T : Component, new()
    {
        if (!obj.IsAlive()) return null;
        T? existing = obj!.GetComponent<T>();
        return existing.IsAlive() ? existing : obj.AddComponent<T>();
    }

    /// <summary>The transform's <typeparamref name="T"/>, or none; none for an absent transform.</summary>
    public static T? GetComponentSafely<T>(this Transform? transform) where T : class =>
        transform.IsAlive() ? transform!.GetComponent<T>() : null;

    /// <summary>
    /// Searches <paramref name="list"/> on a worker thread and hands the matches, in order, to
    /// <paramref name="callback"/> on the main thread in a later frame. The predicate runs on the worker
    /// and must not touch scene objects; the caller must leave the list alone until the result arrives.
    /// A failing search delivers nothing (the dispatcher logs it); an absent list or predicate starts no search.
    /// </summary>
    public static void FindAll<T>(this List<T>? list, Predicate<T>? predicate, Action<List<T>>? callback)
    {
        if (list is null || predicate is null) return;
        MainThreadDispatcher.RunAsync(() =>
        {
            var matches = new List<T>();
            foreach (T element in list)
                if (predicate(element)) matches.Add(element);
            return matches;
        }, matches => callback.NativeExecute(matches));
    }

    /// <summary>The names from the root down to <paramref name="node"/>, joined with "." ("Canvas.Main.Buy").</summary>
    public static string GetNodePath(this Transform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var names = new List<string>();
        for (Transform? current = node; current is not null; current = current.parent) names.Add(current.name);
        names.Reverse();
        return string.Join(".", names);
    }

    /// <summary>
    /// Empties <paramref name="list"/>, then fills it with new pairs equal to those of <paramref name="cloneList"/>;
    /// nothing happens when either list is absent.
    /// </summary>
    public static void Clone(this List<KIVIPB>? list, List<KIVIPB>? cloneList)
    {
        if (list is null || cloneList is null) return;
        list.Clear();
        foreach (KIVIPB pair in cloneList) list.Add(new KIVIPB { key = pair.key, value = pair.value });
    }
}
