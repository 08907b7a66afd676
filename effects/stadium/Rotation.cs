using Engine;

namespace Client.Effects.Stadium;

/// <summary>Spins the object about its own up axis at <see cref="speed"/> degrees a second.</summary>
public sealed class Rotation : Behaviour
{
    public float speed = 100f;

    protected override void Update() => transform.Rotate(0f, speed * Time.deltaTime, 0f, Space.Self);
}
