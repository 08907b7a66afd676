using Engine;

namespace Client.Effects;

/// <summary>A placement hit test of one AR back end: moves <see cref="m_HitTransform"/> onto a surface under the screen centre.</summary>
public abstract class ARHitTestBase
{
    /// <summary>The transform a successful hit moves.</summary>
    public Transform? m_HitTransform;

    /// <summary>True when the transform was moved onto a surface.</summary>
    public abstract bool DoAHitTest();
}
