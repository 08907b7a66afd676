using Client.Content;
using Client.Content.Match;
using Client.Effects;
using Client.Services;
using Engine;
using Engine.UI;
using Platform.ArEngine;
using TestSupport;

namespace Stadium.Tests.Ar;

/// <summary>
/// A headless match scene with the built-in content, the persistent app object, the scripted AR engine
/// and (unless told otherwise) the AR mode turned on and a match UI set; frames step by 1/60 s.
/// </summary>
public sealed class ArRig : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly string _folder = Path.Combine(Path.GetTempPath(), "ar-tests-" + Guid.NewGuid().ToString("N"));

    public ArRig(bool arMode = true, bool withUI = true, int? tutorialSetting = null)
    {
        Engine = new HeadlessEngine();
        RenderPipeline.Attach(Engine.Host, new NullRenderBackend());
        Application.SetPersistentDataPath(_folder);
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        BuiltInContent.Register();
        MonoObject.Initialize();
        Scene = MatchScene.Build();
        if (withUI) Scene.Controller.UIObject = new SceneObject("MatchUI");
        ARCenter.Instance.SetARMode(arMode);
        if (tutorialSetting is int value) PlayerPrefs.SetInt(ARSessionPanelController.saveKey, value);
    }

    public HeadlessEngine Engine { get; }
    public MatchScene.Objects Scene { get; }
    public int Callbacks { get; private set; }

    public static ARCenter Center => ARCenter.Instance;
    public SceneObject NormalStadium => SceneObject.Find("StadiumSceneRoot")!.transform.Find("StadiumRoot")!.sceneObject;
    public Transform ARStadium => SceneObject.Find("StadiumSceneRoot")!.transform.Find("ARStadiumRoot")!;
    public Transform Players => Scene.Controller.transform.Find("Players")!;
    public static ARControllerBase? Controller => ARCenter.Instance.Controller;
    public static ARSessionPanelController? Panel => Controller?.PanelController;
    public static Camera? ARCamera => Controller?.transform.Find("ARCamera")?.GetComponent<Camera>();

    /// <summary>The engine calls that are not the per-frame steps, in order.</summary>
    public static List<string> SessionCalls() => ArSession.Calls.Where(c => c is not ("Update" or "StepTasks")).ToList();

    /// <summary>Starts the mode with a callback that counts its runs.</summary>
    public void Start() => Center.StartGame(() => Callbacks++).Coroutine();

    public void Step(int frames = 1) => Engine.StepFrames(frames, Frame);

    /// <summary>Steps whole frames until <paramref name="seconds"/> more have passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Starts the mode and runs it to the open panel (the switch and its fade, 1.5 s, and a frame for the panel).</summary>
    public void StartToPanel()
    {
        Start();
        Run(1.5f);
        Step(2);
        Assert.NotNull(Panel);
    }

    /// <summary>Presses a button of the panel as a click would.</summary>
    public static void Press(string button)
        => Panel!.transform.Find(button)!.GetComponent<Button>()!.onClick.Invoke();

    public static SceneObject PanelChild(string path) => Panel!.transform.Find(path)!.sceneObject;

    public static string InstructionText => PanelChild("TextInstruction/Text").GetComponent<Text>()!.text;

    public static bool Shown(string path) => PanelChild(path).activeInHierarchy;

    /// <summary>A touch away from the UI: down at <paramref name="at"/>, moved by <paramref name="delta"/> pixels, released.</summary>
    public void Swipe(Vector2 at, Vector2 delta, bool release = true)
    {
        InputState input = Input.State;
        input.SetMousePosition(at);
        input.SetMouseButton(0, true);
        Step();
        input.SetMousePosition(at + delta);
        Step();
        if (!release) return;
        input.SetMouseButton(0, false);
        Step();
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
