using Engine;

namespace Client.Foundation;

/// <summary>
/// The persistent host whose routines drive every wait source. It has no per-frame code of its own:
/// the engine's routine stepping resumes the waits.
/// </summary>
public sealed class TaskUpdateCoroutine : Behaviour
{
    static TaskUpdateCoroutine? _instance;

    static TaskUpdateCoroutine() => EngineHost.ProcessReset += () => _instance = null;

    /// <summary>The host, created on first use and again after the engine has destroyed it.</summary>
    public static TaskUpdateCoroutine Instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                var host = new SceneObject("Task");
                _instance = host.AddComponent<TaskUpdateCoroutine>();
            }
            return _instance!;
        }
    }

    protected override void Awake() => DontDestroyOnLoad(sceneObject);
}
