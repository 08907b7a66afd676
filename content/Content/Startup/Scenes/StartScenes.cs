/*
 * Gives SceneManager a builder for each start-up scene, so their content comes from code. Register
 * has to run before either scene is loaded, and the popup template must already be registered when
 * the start scene is built.
 */
using Client.Boot;
using Client.Content.Widgets;
using Engine;
using Engine.UI;
using Quorrin.Core;

namespace Client.Content.Startup.Scenes;

/// <summary>
/// The two scenes of the start-up: "AppDelegate", the start scene with the popup root and the boot
/// component (no class binding), and "Login", whose panel the game code's login view is bound to.
/// </summary>
public static class StartScenes
{
    /// <summary>
    /// Held as text, so the compiler won't notice if the class is renamed.
    /// </summary>
    public const string LoginViewClass = "Hotfix.LoginView";

    public static void Register()
    {
        SceneManager.RegisterScene(AppDelegate.StartSceneName, _ => BuildStartScene());
        SceneManager.RegisterScene(AppDelegate.LoginSceneName, _ => BuildLoginScene());
    }

    static void BuildStartScene()
    {
        ObjectTemplate? popups = ResourceRegistry.Load<ObjectTemplate>(PopupRootTemplate.PATH);
        // Without a popup template the scene is still built, just with no popup root. The root
        // comes before AppDelegate, so it exists when that component is added.
        if (popups != null) EngineObject.Instantiate<EngineObject>(popups);
        new SceneObject("AppDelegate").AddComponent<AppDelegate>();
    }

    static void BuildLoginScene()
    {
        var login = new SceneObject("Login");
        UiBuild.AddOverlayCanvas(login, 10);
        UiBuild.Image("Bg", login.transform, new Vector2(1920f, 1080f), new Color(0.05f, 0.12f, 0.3f, 1f));
        Text title = UiBuild.Label("Title", login.transform, new Vector2(800f, 120f), "", 72, new Vector2(0f, 160f));
        Text version = UiBuild.Label("Version", login.transform, new Vector2(800f, 60f), "", 40, new Vector2(0f, 0f));
        Text label = UiBuild.Label("Label", login.transform, new Vector2(800f, 60f), "", 32, new Vector2(0f, -80f));
        var record = new _ClassBind { Class = LoginViewClass, RequireBindFields = true };
        // Each pair ties a field name to the object holding its Text; the names must match the
        // fields of LoginViewClass.
        foreach (var (field, text) in new[] { ("titleText", title), ("versionText", version), ("labelText", label) })
            record.Fields.Add(new _ClassField { fieldType = _ClassField.FieldType.UnityComponent, fieldName = field, gameObject = text.gameObject });
        login.AddComponent<ClassBind>().ScriptsToBind = [record];
    }
}
