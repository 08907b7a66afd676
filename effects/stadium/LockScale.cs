using Engine;

namespace Client.Effects.Stadium;

/// <summary>Holds the object at one uniform scale: after every frame's updates any other change is undone.</summary>
public sealed class LockScale : Behaviour
{
    public float scale = 1.18f;
    [NonSerialized] public Vector3 myScale;
    [NonSerialized] public Transform? myTransform;

    protected override void Awake()
    {
        myTransform = transform;
        myScale = new Vector3(scale, scale, scale);
    }

    protected override void LateUpdate()
    {
        if (myTransform.IsAlive()) myTransform!.localScale = myScale;
    }
}
