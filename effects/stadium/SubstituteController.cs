using Engine;

namespace Client.Effects.Stadium;

/// <summary>The substitutes' bench: nine random frame offsets at start.</summary>
public sealed class SubstituteController : Behaviour
{
    public const int Substitutes = 9;

    [NonSerialized] public System.Random? random;

    protected override void Start() => FrameOffsets.Apply(sceneObject, Substitutes, random ?? FrameOffsets.Shared);
}
