using System.Collections;
using Engine;

namespace Client.Sdk;

/// <summary>The SDK's routine host: a component on which the SDK and the customer-service centre start their routines.</summary>
public class VornSDKMonoObject : Behaviour
{
    private static VornSDKMonoObject? _instance;
    private static readonly string PATH = "AppDelegate/Prefabs/[MonoGameObject]";
    public static bool AutoLogin;

    static VornSDKMonoObject() => EngineHost.ProcessReset += () =>
    {
        _instance = null;
        AutoLogin = false;
    };

    public static VornSDKMonoObject? Instance => _instance;

    /// <summary>The resource path of the host's template.</summary>
    public static string TemplatePath => PATH;

    protected override void Awake() => _instance = this;

    /// <summary>Makes the host from its template when there is none (the template carries the component).</summary>
    public static void Initialize()
    {
        if (_instance.IsAlive()) return;
        SceneObject? template = VornSDKMVCResourceManager.Load<SceneObject>(PATH);
        if (template != null) Instantiate(template);
    }

    public Routine Coroutine(IEnumerator routine) => StartRoutine(routine);
}
