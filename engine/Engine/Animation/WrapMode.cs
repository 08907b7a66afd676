namespace Engine;

/// <summary>What happens past the end of a clip or curve.</summary>
public enum WrapMode
{
    /// <summary>The clip's or curve's own setting.</summary>
    Default = 0,
    /// <summary>Plays once and stops (a curve holds its end values).</summary>
    Once = 1,
    Clamp = 1,
    Loop = 2,
    PingPong = 4,
    /// <summary>Plays to the end and holds the last frame, still playing.</summary>
    ClampForever = 8,
}
