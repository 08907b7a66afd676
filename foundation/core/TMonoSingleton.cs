using Engine;

namespace Client.Foundation;

/// <summary>
/// A scene component that registers itself as the one instance of its type while it exists; the
/// last one created wins.
/// </summary>
public class TMonoSingleton<T> : Behaviour where T : TMonoSingleton<T>
{
    static T? ms_instance;

    /// <summary>The registered component or none; never creates one.</summary>
    public static T? Me => ms_instance;

    protected override void Awake() => ms_instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ms_instance, this)) ms_instance = null;
    }
}
