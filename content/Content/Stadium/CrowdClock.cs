using Engine;

namespace Client.Content.Stadium;

/// <summary>Hands the crowd models the game time they move by, once a frame.</summary>
public sealed class CrowdClock : Behaviour
{
    static readonly int TimeId = Shader.PropertyToID(CrowdShaders.Time);

    protected override void Update() => Shader.SetGlobalFloat(TimeId, Time.time);
}
