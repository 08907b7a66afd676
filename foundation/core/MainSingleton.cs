using Engine;

namespace Client.Foundation;

/// <summary>A plain process-wide instance, made on first use; main thread only, so no lock.</summary>
public class MainSingleton<T> where T : new()
{
    static T? _instance;

    public static T Instance => _instance ??= new T();

    /// <summary>Forgets the instance of this class; the next <see cref="Instance"/> makes a new one.</summary>
    public void SetInstanceNull() => _instance = default;

    /// <summary>The scene component variant, nested here for code that reaches it through this class.</summary>
    public class TMonoSingleton<U> : Behaviour where U : TMonoSingleton<U>
    {
        static U? ms_instance;

        /// <summary>The registered component or none; never creates one.</summary>
        public static U? Me => ms_instance;

        protected override void Awake() => ms_instance = (U)this;

        protected override void OnDestroy()
        {
            if (ReferenceEquals(ms_instance, this)) ms_instance = null;
        }
    }
}
