using Engine;

namespace Client.Content.Match;

/// <summary>
/// Hands the match light's shadow strength to the shaders that draw the match's shadows (the court
/// floor under the players and the ball's shadow), as a global value set before every frame is drawn,
/// so a change to it, an animated one included, shows at once.
/// </summary>
public sealed class ShadowStrengthFeed : Behaviour
{
    static readonly int StrengthId = Shader.PropertyToID(MatchShaders.ShadowStrength);

    Light? _light;

    protected override void Awake() => _light = GetComponent<Light>();

    protected override void OnEnable() => Feed();

    protected override void LateUpdate() => Feed();

    void Feed()
    {
        if (_light.IsAlive()) Shader.SetGlobalFloat(StrengthId, _light!.shadowStrength);
    }
}
