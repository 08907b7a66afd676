namespace Client.Effects;

/// <summary>The other phone family's hit test: it never finds a surface.</summary>
public sealed class ARHitTestIOS : ARHitTestBase
{
    public override bool DoAHitTest() => false;
}
