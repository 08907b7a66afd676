namespace Client.Sdk;

/// <summary>
/// Small helpers of the SDK framework. Callbacks are optional everywhere, so they are invoked through
/// <c>Execute</c>, which skips an unset one.
/// </summary>
public static partial class VornSDKExtends
{
    /// <summary>Calls <paramref name="self"/> when it is set; answers whether it was set.</summary>
    public static bool Execute(this Action? self)
    {
        if (self is null) return false;
        self();
        return true;
    }

    public static bool Execute<T>(this Action<T>? self, T t)
    {
        if (self is null) return false;
        self(t);
        return true;
    }

    public static bool Execute<T>(this EventHandler<T>? self, object? sender, T e)
    {
        if (self is null) return false;
        self(sender, e);
        return true;
    }

    public static bool Execute<T1, T2>(this Action<T1, T2>? self, T1 t1, T2 t2)
    {
        if (self is null) return false;
        self(t1, t2);
        return true;
    }

    public static bool Execute<T1, T2, T3>(this Action<T1, T2, T3>? self, T1 t1, T2 t2, T3 t3)
    {
        if (self is null) return false;
        self(t1, t2, t3);
        return true;
    }

    public static bool Execute<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? self, T1 t1, T2 t2, T3 t3, T4 t4)
    {
        if (self is null) return false;
        self(t1, t2, t3, t4);
        return true;
    }
}
