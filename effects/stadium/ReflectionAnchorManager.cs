using Engine;

namespace Client.Effects.Stadium;

/// <summary>Puts the reflection probe's object at the court's centre, 0.56 up, at start.</summary>
public sealed class ReflectionAnchorManager : Behaviour
{
    public static readonly Vector3 ProbePosition = new(0f, 0.56f, 0f);

    public SceneObject? anchoredReflectionProbe;

    protected override void Start()
    {
        if (anchoredReflectionProbe.IsAlive()) anchoredReflectionProbe!.transform.position = ProbePosition;
    }
}
