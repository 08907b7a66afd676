using Engine;

namespace Client.Effects.Stadium;

/// <summary>A curve evaluated at a parameter.</summary>
public interface ILineBase
{
    Vector3 GetValue(float t);
}
