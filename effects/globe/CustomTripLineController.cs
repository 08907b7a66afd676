using Engine;

namespace Client.Effects;

/// <summary>
/// An arc between two marker objects of the scene, on a sphere of radius <see cref="R"/>; markers are
/// kept on the sphere and the arc is redrawn whenever they move, its direction or its shown share
/// changes. Main thread only.
/// </summary>
public sealed class CustomTripLineController : Behaviour
{
    public Transform? startPosObj;
    public Transform? endPosObj;
    public LineRenderer? lr;
    public float R = 6371f;
    public float visiblePercent;
    public bool isForward = true;
    public Vector3 _startPos;
    public Vector3 _endPos;
    public float _visiblePercent;
    public bool _isForward = true;
    public List<Vector3> _subPoints = new();
    public List<SceneObject> _pointList = new();

    protected override void Update()
    {
        if (!startPosObj.IsAlive() || !endPosObj.IsAlive()) return;
        bool redraw = false;
        if (startPosObj!.position != _startPos || endPosObj!.position != _endPos)
        {
            startPosObj.position = OnSphere(startPosObj.position);
            endPosObj!.position = OnSphere(endPosObj.position);
            _startPos = startPosObj.position;
            _endPos = endPosObj.position;
            BuildArc();
            redraw = true;
        }
        if (isForward != _isForward)
        {
            _isForward = isForward;
            BuildArc();
            redraw = true;
        }
        if (visiblePercent != _visiblePercent)
        {
            _visiblePercent = visiblePercent;
            redraw = true;
        }
        // A rebuilt arc is shown at once, so the line follows moved markers.
        if (redraw) UpdateLine();
    }

    /// <summary>Draws the arc from <paramref name="startV"/> to <paramref name="endV"/> over the sphere.</summary>
    public void InitLine(Vector3 startV, Vector3 endV)
    {
        Reset();
        TripArc.Build(_subPoints, startV, endV, R);
        UpdateLine();
    }

    /// <summary>Empties the arc.</summary>
    public void Reset()
    {
        _subPoints.Clear();
        if (lr.IsAlive()) lr!.positionCount = 0;
    }

    Vector3 OnSphere(Vector3 position) => position.normalized * R;

    void BuildArc()
    {
        _subPoints.Clear();
        if (_isForward) TripArc.Build(_subPoints, _startPos, _endPos, R);
        else TripArc.Build(_subPoints, _endPos, _startPos, R);
    }

    void UpdateLine()
    {
        if (!lr.IsAlive()) return;
        foreach (SceneObject marker in _pointList)
            if (marker.IsAlive()) Destroy(marker);
        _pointList.Clear();
        if (_subPoints.Count > 0) TripArc.Show(lr!, _subPoints, _visiblePercent);
        else lr!.positionCount = 0;
    }
}
