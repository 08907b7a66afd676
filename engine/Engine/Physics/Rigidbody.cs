namespace Engine;

/// <summary>
/// A body the physics step moves. There is no simulation: the body's pose is its object's transform,
/// and moves asked with <see cref="MovePosition"/> and <see cref="MoveRotation"/> take effect at the next fixed step.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    Vector3? _pendingPosition;
    Quaternion? _pendingRotation;

    public bool isKinematic;
    public bool useGravity = true;

    /// <summary>The body's position; setting it moves the body at once.</summary>
    public Vector3 position { get => transform.position; set => transform.position = value; }

    /// <summary>The body's rotation; setting it turns the body at once.</summary>
    public Quaternion rotation { get => transform.rotation; set => transform.rotation = value; }

    /// <summary>Moves the body to <paramref name="target"/> at the next fixed step; a later call before that step wins.</summary>
    public void MovePosition(Vector3 target) => _pendingPosition = target;

    /// <summary>Turns the body to <paramref name="target"/> at the next fixed step; a later call before that step wins.</summary>
    public void MoveRotation(Quaternion target) => _pendingRotation = target;

    protected override void FixedUpdate()
    {
        if (_pendingPosition is { } p) transform.position = p;
        if (_pendingRotation is { } r) transform.rotation = r;
        _pendingPosition = null;
        _pendingRotation = null;
    }
}
