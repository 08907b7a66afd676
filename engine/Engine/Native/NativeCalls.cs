/*
 * Runs native calls for NativeClass and NativeObject: Guard invokes the delegate and unifies its
 * failures, then Convert casts the answer when the caller wants one.
 */
namespace Engine;

/// <summary>What every native call shares: failures surface as <see cref="NativeException"/>, answers are converted to the asked type.</summary>
internal static class NativeCalls
{
    public static object? Guard(Func<object?> call, string member)
    {
        try
        {
            return call();
        }
        catch (NativeException)
        {
            // Passes through unwrapped, keeping its own message and stack trace.
            throw;
        }
        catch (Exception e)
        {
            throw new NativeException($"Native call '{member}' failed: {e.Message}", e);
        }
    }

    public static T? Convert<T>(object? answer, string member)
    {
        switch (answer)
        {
            case null:
                // For a value type null becomes its default, so Convert<int> gives 0.
                return default;
            // Unboxing needs the exact type: a boxed int asked for as long falls through to the
            // throw.
            case T typed:
                return typed;
            case INativeInstance instance when typeof(T) == typeof(NativeObject):
                return (T)(object)NativeObject.Wrap(instance.GetType().Name, instance);
        }
        if (typeof(T) == typeof(string)) return (T)(object)(System.Convert.ToString(answer, System.Globalization.CultureInfo.InvariantCulture) ?? "");
        throw new NativeException($"Native call '{member}' answered a {answer.GetType().Name}, not a {typeof(T).Name}");
    }
}
