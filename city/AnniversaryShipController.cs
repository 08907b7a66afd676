using Engine;

namespace Client.City;

/// <summary>
/// Sails a decorative ship from a start point toward an end point, steering away from obstacles on
/// the layer "HomeEffect" and turning gradually; on arrival it starts again from the start point.
/// </summary>
public sealed class AnniversaryShipController : Behaviour
{
    public const string ObstacleLayer = "HomeEffect";
    const float ArrivalDistance = 0.05f;
    const float MinDistance = 0.00001f;

    public float _speed;
    public Vector3 _from, _to;
    public Vector3 _dir;
    public float minimumDistToAvoid;
    public float force;
    public float curSpeed;
    public Quaternion rot = Quaternion.identity;
    public float rotationSpeed;
    public int layerMask;

    protected override void Awake()
    {
        minimumDistToAvoid = 0.5f;
        force = 2f;
        rotationSpeed = 0.2f;
        layerMask = LayerMask.GetMask(ObstacleLayer);
    }

    /// <summary>Starts a voyage: the ship stands 40 % of the way along, facing the end point.</summary>
    public void MoveFromTo(Vector3 from, Vector3 to, float speed)
    {
        _from = from;
        _to = to;
        _speed = speed;
        _dir = Heading(from, to);
        transform.position = from + (to - from) * 0.4f;
        transform.LookAt(to);
    }

    protected override void Update()
    {
        Transform t = transform;
        if (Vector3.Distance(t.position, _to) < ArrivalDistance)
        {
            t.position = _from;
            t.LookAt(_to);
        }
        _dir = Heading(t.position, _to);
        Vector3 forward = t.forward;
        if (Physics.Raycast(t.position, forward, out RaycastHit hit, minimumDistToAvoid, layerMask))
        {
            Vector3 n = hit.normal;
            // The middle term is the start point's height, not the normal's.
            _dir = forward + new Vector3(n.x, _from.y, n.z) * force;
        }
        curSpeed = _speed * Time.deltaTime;
        rot = Quaternion.LookRotation(_dir);
        t.rotation = Quaternion.Slerp(t.rotation, rot, rotationSpeed * Time.deltaTime);
        t.position += t.forward * curSpeed;
    }

    static Vector3 Heading(Vector3 from, Vector3 to)
    {
        Vector3 d = to - from;
        return d.magnitude > MinDistance ? d / d.magnitude : Vector3.zero;
    }
}
