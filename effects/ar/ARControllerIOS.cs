namespace Client.Effects;

/// <summary>The session controller of the other phone family's AR engine: the base behaviour, nothing of its own.</summary>
public sealed class ARControllerIOS : ARControllerBase
{
}
