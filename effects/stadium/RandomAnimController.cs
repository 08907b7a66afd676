using Engine;

namespace Client.Effects.Stadium;

/// <summary>Starts an animated mesh's copies at random frames: <see cref="Count"/> offsets at start.</summary>
public sealed class RandomAnimController : Behaviour
{
    public int Count;

    [NonSerialized] public System.Random? random;

    protected override void Start() => FrameOffsets.Apply(sceneObject, Count, random ?? FrameOffsets.Shared);
}
