using Engine;

namespace Client.Effects.Stadium;

/// <summary>
/// Moves the global "_LightmapBlend" up toward its target at its speed, frame by frame; it never moves
/// down by itself, only when set at once.
/// </summary>
public sealed class TourLightMapBlender : Behaviour
{
    public const string LightmapBlend = "_LightmapBlend";
    static readonly int BlendId = Shader.PropertyToID(LightmapBlend);

    public float _target;
    public float _temp;
    public float _speed;

    protected override void Update()
    {
        if (!(_temp < _target)) return;
        _temp = Math.Min(_temp + Time.deltaTime * _speed, _target);
        Shader.SetGlobalFloat(BlendId, _temp);
    }

    /// <summary>Heads for <paramref name="target"/> at <paramref name="speed"/> blend units a second over the next frames.</summary>
    public void SetBlendFactorWithTeween(float target, float speed)
    {
        _target = target;
        _speed = speed;
    }

    /// <summary>Jumps to <paramref name="target"/> now.</summary>
    public void SetBlendFactor(float target)
    {
        _target = target;
        _temp = target;
        Shader.SetGlobalFloat(BlendId, target);
    }
}
