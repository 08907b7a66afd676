using Client.Content.Match;
using Client.Content.Stadium;
using Client.Effects;
using Client.Gameplay;
using Engine;
using Engine.Raylib;
using Engine.UI;

namespace Client.App;

/// <summary>
/// The "--ar" development view over the match view: AR viewing turned on (the support check never
/// would) on the scripted AR engine, which has no camera picture. The match waits; the view starts the
/// mode, whose callback sets it playing, gives the match its UI object so the stadium can be turned and
/// scaled, and presses the panel's place button at 9 s and its start button at 11 s, as a player would.
/// The tutorial is walked every run.
/// </summary>
public sealed class ArView : Behaviour
{
    public const float PlaceAt = 9f;
    public const float GoAt = 11f;

    public MatchView? match;

    float _startedAt;
    bool _placed;
    bool _went;

    /// <summary>Builds the match view with the mode on and starts the mode.</summary>
    public static ArView Build(string? file, bool devTools, int? crowdSeed = null)
    {
        foreach (ArShaders.Program p in ArShaders.Programs) RaylibShaderLibrary.Register(p.Name, p.Vertex, p.Fragment, p.Properties);
        MatchView match = MatchView.Build(file, devTools, crowdSeed);
        foreach (string shader in MatchShaders.FollowTheStadium) ShaderKeywordUniforms.Declare(shader, MatchShaders.ARModeKeyword);
        GameCoreController controller = match.scene!.Controller;
        // The round waits for the mode's callback.
        controller.GameStateValue = GameStateConst.NOT_STARTED;
        controller.UIObject = new SceneObject("MatchUI");
        PlayerPrefs.DeleteKey(ARSessionPanelController.saveKey);

        var view = new SceneObject("ArView").AddComponent<ArView>();
        view.match = match;
        view._startedAt = Time.time;
        ARCenter.Instance.SetARMode(true);
        ARCenter.Instance.StartGame(() => view.Play()).Coroutine();
        return view;
    }

    // As the game code does when the mode lets the match begin: the ball takes the placed stadium's size, and the round plays.
    void Play()
    {
        MatchScene.Objects scene = match!.scene!;
        Transform? stadium = SceneObject.Find(ARCenter.StadiumSceneRootName)?.transform.Find(ARCenter.ARStadiumName);
        if (stadium != null) scene.Ball.transform.localScale = Vector3.one * stadium.localScale.x;
        scene.Controller.GameStateValue = GameStateConst.PLAYING;
    }

    protected override void Update()
    {
        float elapsed = Time.time - _startedAt;
        if (!_placed && elapsed >= PlaceAt) _placed = Press("AllocateButton");
        if (!_went && elapsed >= GoAt) _went = Press("GoButton");
    }

    // True once the press happened (or there is no panel to press any more).
    static bool Press(string button)
    {
        ARSessionPanelController? panel = ARCenter.Instance.Controller?.PanelController;
        if (!panel.IsAlive()) return true;
        panel!.transform.Find(button)?.GetComponent<Button>()?.onClick.Invoke();
        return true;
    }
}
