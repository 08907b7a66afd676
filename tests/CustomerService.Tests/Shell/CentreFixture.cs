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
public sealed class CentreFixture : CentreScreen
{
    public static readonly Vector2 Centre = new(640f, 360f);

    public CentreFixture(string language = "EN", bool landscape = true) : base(settleFrames: 60)
    {
        Screen.SetSize(1280, 720);
        Stage(language, landscape);
        Canvas = NewCanvas(out VornSDKUIAtlasController atlases, out VornPopupManager manager);
        (Atlases, Manager) = (atlases, manager);
    }

    public SceneObject Canvas { get; }
    public VornSDKUIAtlasController Atlases { get; }
    public VornPopupManager Manager { get; }

    /// <summary>The names of the open modules, bottom first.</summary>
    public string[] Open => Manager.ShowList.Select(p => p.ModuleName ?? "").ToArray();

    /// <summary>The screen point of a rectangle's centre (the canvas is an overlay: world units are pixels).</summary>
    public static Vector2 ScreenPoint(Transform t) => new(t.position.x, t.position.y);

    /// <summary>The view component of the open module's panel, found under the canvas.</summary>
    public T? View<T>() where T : Component => Canvas.GetComponentsInChildren<T>(true).LastOrDefault();
}
