namespace Client.Foundation;

/// <summary>A lazily made instance that any thread may ask for; two threads asking at once get the same one.</summary>
public class TSingleton<T> where T : class
{
    static volatile T? _Instance;
    static readonly object Locker = new();

    public static T Me
    {
        get
        {
            if (_Instance != null) return _Instance;
            lock (Locker)
            {
                // The constructor may be private: singletons hide it so that only this can make one.
                _Instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
            }
            return _Instance;
        }
    }
}
