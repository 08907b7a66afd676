using Client.Content;
using Client.Content.CustomerService;
using Client.CustomerService;
using Client.Sdk;
using Engine;
using Engine.UI;
using TestSupport;
using VornAccount;

namespace CustomerService.Tests.Shell;

/// <summary>
/// A headless 1280 x 720 screen with an event system and the centre's canvas carrying its popup
/// manager and atlas cache, as the facade sets them up; frames step at 60 per second of game time.
/// </summary>
public sealed class CentreFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public static readonly Vector2 Centre = new(640f, 360f);

    readonly HeadlessEngine _engine = new();

    public CentreFixture(string language = "EN", bool landscape = true)
    {
        Screen.SetSize(1280, 720);
        RenderPipeline.Attach(_engine.Host, new NullRenderBackend());
        BuiltInContent.Register();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        VornSDKLanguageService.Instance.VornSdkLanguage = new VornSDKLanguageInfo(language);
        VornCSCDataManager store = VornCSCDataManager.Instance;
        store.isLandscape = landscape;
        store.VornCscPath = landscape ? VornCSCDataManager.VornCscPath_Landscape : VornCSCDataManager.VornCscPath_Portrait;
        Canvas = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>(CustomerCanvasTemplate.PATH)!);
        Atlases = Canvas.AddComponent<VornSDKUIAtlasController>();
        Manager = Canvas.AddComponent<VornPopupManager>();
    }

    public SceneObject Canvas { get; }
    public VornSDKUIAtlasController Atlases { get; }
    public VornPopupManager Manager { get; }
    public CapturingLogSink Log => _engine.Log;

    /// <summary>The names of the open modules, bottom first.</summary>
    public string[] Open => Manager.ShowList.Select(p => p.ModuleName ?? "").ToArray();

    public void Step(int frames = 1) => _engine.StepFrames(frames, Frame);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Frame) + 1);

    public void Click(Vector2 point)
    {
        Input.State.SetMousePosition(point);
        Step();
        Input.State.SetMouseButton(0, true);
        Step();
        Input.State.SetMouseButton(0, false);
        Step();
    }

    /// <summary>The screen point of a rectangle's centre (the canvas is an overlay: world units are pixels).</summary>
    public static Vector2 ScreenPoint(Transform t) => new(t.position.x, t.position.y);

    public void Type(string text)
    {
        foreach (char c in text) Input.State.AddTypedCharacter(c);
        Step();
    }

    /// <summary>The view component of the open module's panel, found under the canvas.</summary>
    public T? View<T>() where T : Component => Canvas.GetComponentsInChildren<T>(true).LastOrDefault();

    public void Dispose() => _engine.Dispose();
}
