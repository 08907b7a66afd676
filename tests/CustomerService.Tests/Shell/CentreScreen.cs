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
/// What the centre's page fixtures share: a headless engine stepped at 60 frames per second of game
/// time, the stage the facade sets up (built-in content, an event system, the language and the layout
/// in the state store, the centre's canvas with its atlas cache and popup manager), and a player's
/// taps and typing through the engine's input.
/// </summary>
public abstract class CentreScreen : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly int _settleFrames;

    /// <param name="settleFrames">How many frames <see cref="Settle"/> steps.</param>
    protected CentreScreen(int settleFrames) => _settleFrames = settleFrames;

    protected HeadlessEngine Engine { get; } = new();

    public CapturingLogSink Log => Engine.Log;

    /// <summary>
    /// The engine draws nowhere; the centre's content is registered (with the texts and pictures copied
    /// beside the tests when <paramref name="resourceFolder"/> is on); the language and the layout are set.
    /// </summary>
    protected void Stage(string language, bool landscape, bool resourceFolder = false)
    {
        RenderPipeline.Attach(Engine.Host, new NullRenderBackend());
        BuiltInContent.Register();
        if (resourceFolder) ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        VornSDKLanguageService.Instance.VornSdkLanguage = new VornSDKLanguageInfo(language);
        VornCSCDataManager store = VornCSCDataManager.Instance;
        store.isLandscape = landscape;
        store.VornCscPath = landscape ? VornCSCDataManager.VornCscPath_Landscape : VornCSCDataManager.VornCscPath_Portrait;
    }

    /// <summary>The centre's canvas as the facade makes it, carrying its atlas cache and popup manager.</summary>
    protected static SceneObject NewCanvas(out VornSDKUIAtlasController atlases, out VornPopupManager manager)
    {
        SceneObject canvas = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>(CustomerCanvasTemplate.PATH)!);
        atlases = canvas.AddComponent<VornSDKUIAtlasController>();
        manager = canvas.AddComponent<VornPopupManager>();
        return canvas;
    }

    public void Step(int frames = 1) => Engine.StepFrames(frames, Frame);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Frame) + 1);

    /// <summary>Frames until <paramref name="condition"/> holds; replies arrive on worker threads, so time passes.</summary>
    public void Until(Func<bool> condition, string what) => Engine.StepUntil(condition, what, Frame);

    /// <summary>Lets whatever is in flight land, for a check that nothing more happens: frames, each with a moment for replies to arrive.</summary>
    public void Settle()
    {
        for (int i = 0; i < _settleFrames; i++)
        {
            Engine.Step(Frame);
            Thread.Sleep(2);
        }
    }

    /// <summary>A press and release at <paramref name="point"/> on the screen, a frame each.</summary>
    public void Click(Vector2 point)
    {
        Input.State.SetMousePosition(point);
        Step();
        Input.State.SetMouseButton(0, true);
        Step();
        Input.State.SetMouseButton(0, false);
        Step();
    }

    public void Type(string text)
    {
        foreach (char c in text) Input.State.AddTypedCharacter(c);
        Step();
    }

    public virtual void Dispose() => Engine.Dispose();
}
