using System.Collections;
using System.Globalization;
using System.Text;
using Client.Foundation;
using Client.Resources;
using Engine;

namespace Client.Services;

/// <summary>
/// The persistent app object: one component kept across every scene load, hosting the frame-stepped
/// routines of plain objects.
/// </summary>
public sealed partial class MonoObject : Behaviour
{
    public const string PATH = "AppDelegate/Prefabs/MonoGameObject";

    static MonoObject? _instance;

    static MonoObject() => EngineHost.ProcessReset += () =>
    {
        _instance = null;
        AutoLogin = false;
    };

    /// <summary>The component, or none before <see cref="Initialize"/>.</summary>
    public static MonoObject? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Makes the object from its template once; later calls find it and do nothing.</summary>
    public static void Initialize()
    {
        if (Instance != null) return;
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(PATH);
        if (template == null)
        {
            Log.Error("MonoObject template missing: " + PATH);
            return;
        }
        Instantiate<EngineObject>(template);
    }

    /// <summary>Starts a routine here; its first step runs now. It ends on its own or when this component's routines are stopped.</summary>
    public Routine Coroutine(IEnumerator arg) => StartRoutine(arg);

    /// <summary>A copy of <paramref name="obj"/> when it is a scene object, otherwise none.</summary>
    public SceneObject? InstantiateObj(EngineObject obj) => Instantiate(obj) as SceneObject;

    protected override void Awake()
    {
        _instance = this;
        DontDestroyOnLoad(sceneObject);
        InitHooks();
    }

    /// <summary>Stops the hosted routines and leaves the run's load-time report, when there is one.</summary>
    protected override void OnDestroy()
    {
        StopAllRoutines();
        if (ReferenceEquals(_instance, this)) _instance = null;
        WriteLoadTimeReport();
    }

    static void WriteLoadTimeReport()
    {
        List<string> lines = ResMgr.LoadAssetsTimeSpend;
        if (lines.Count == 0) return;
        var report = new StringBuilder();
        foreach (string line in lines) report.Append(line).Append("\n\n");
        string stamp = DeviceClock.LocalNow().ToString("_MM_dd_hh_mm_ss", CultureInfo.InvariantCulture);
        FileUtil.Instance.SaveFileText(Application.persistentDataPath + "/loadAssetTest" + stamp + ".txt", report.ToString(), false);
    }
}
