namespace Client.Sdk;

/// <summary>The value the SDK's number animations tween.</summary>
public class TweenTarget
{
    public int textGo { get; set; }
}
