/*
 * Moves a camera relative to a target point from mouse input and keeps a marker cube for that
 * point. Init supplies the camera and the distance, and has to run before a button or the wheel is
 * used. Update turns mouse movement into orbit, turn, pan and zoom calls, which share _tag_pos and
 * dis: turning in place moves the target, orbiting and zooming move the camera, and panning moves
 * both. Init and SetTag also store the pose that Reset returns to.
 */
using System.Globalization;
using Engine;

namespace Client.Gameplay;

/// <summary>
/// On-screen camera editor for setting up match views: the left button orbits the target point, the
/// right turns the camera in place, the middle pans, the wheel moves toward the target. Development only.
/// </summary>
public sealed class CamraEditorUI : Behaviour
{
    public const string MarkerName = "targetObj";
    /// <summary>
    /// Vectors no longer than this count as having no direction and are not normalized.
    /// </summary>
    const float Epsilon = 0.00001f;

    public Camera? curCam;
    public float dis;
    public Vector3 _tag_pos;
    public SceneObject? _tagObj;
    public Vector3 _oriPos;
    public Quaternion _oriRotate = Quaternion.identity;
    public float _oriDis;
    /// <summary>
    /// In the two rotation pairs, _v blocks turning from horizontal mouse movement and _h from
    /// vertical; in the offset pair, _v blocks sideways panning and _h up and down.
    /// </summary>
    public bool lockRotaAround_v;
    public bool lockRotaAround_h;
    public bool lockRota_v;
    public bool lockRota_h;
    public bool lockOffset_v;
    public bool lockOffset_h;

    /// <summary>
    /// The speeds multiply the raw axis reading: 0.5 on "Mouse X" at speed 5 turns the camera by
    /// 2.5 degrees.
    /// </summary>
    float _angleSpeed = 5f;
    float _angleRotaSpeed = 5f;
    float _offsetSpeed = 5f;
    float _disSpeed = 5f;

    public float angleSpeed { get => _angleSpeed; set { if (_angleSpeed != value) _angleSpeed = value; } }
    public float angleRotaSpeed { get => _angleRotaSpeed; set { if (_angleRotaSpeed != value) _angleRotaSpeed = value; } }
    public float offsetSpeed { get => _offsetSpeed; set { if (_offsetSpeed != value) _offsetSpeed = value; } }
    public float disSpeed { get => _disSpeed; set { if (_disSpeed != value) _disSpeed = value; } }

    public void Init(Camera cam, float dis_value)
    {
        Log.Info("init:" + cam + " dis:" + Text(dis_value));
        curCam = cam;
        dis = dis_value;
        Transform t = cam.transform;
        Vector3 forward = t.forward;
        // The target lies dis ahead of the camera: from (0, 0, -10) facing +z with dis 10 it is
        // (0, 0, 0).
        _tag_pos = forward.magnitude > Epsilon ? t.position + forward.normalized * dis : t.position;
        // A marker that is still alive is reused, so repeated calls, including those from Reset,
        // do not add cubes.
        if (!_tagObj.IsAlive())
        {
            _tagObj = Primitives.CreatePrimitive(PrimitiveType.Cube);
            _tagObj.name = MarkerName;
            _tagObj.transform.localScale = new Vector3(50f, 50f, 50f);
            _tagObj.layer = 5;
        }
        _tagObj!.transform.position = _tag_pos;
        _oriPos = t.position;
        _oriRotate = t.rotation;
        _oriDis = dis;
    }

    public void SetTag(Vector3 tagPos)
    {
        if (!curCam.IsAlive()) return;
        Transform t = curCam!.transform;
        // The distance is measured anew because later turns in place put the target dis ahead of
        // the camera.
        dis = Vector3.Distance(t.position, tagPos);
        t.LookAt(tagPos);
        _tag_pos = tagPos;
        if (_tagObj.IsAlive()) _tagObj!.transform.position = tagPos;
        _oriPos = t.position;
        _oriRotate = t.rotation;
        _oriDis = dis;
    }

    public void Reset()
    {
        Transform t = curCam!.transform;
        t.SetPositionAndRotation(_oriPos, _oriRotate);
        // The pose must be restored first, since Init derives the target from the camera's current
        // position and direction.
        Init(curCam, _oriDis);
    }

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            float a = Input.GetAxis("Mouse X") * angleSpeed, b = Input.GetAxis("Mouse Y") * angleSpeed;
            Log.Info("mouse0:angle_v=" + Text(a) + "angle_h=" + Text(b) + " lockRota_v:" + lockRota_v + " lockRota_h:" + lockRota_h);
            if (!lockRotaAround_v) CamRotateAround_v(a);
            if (!lockRotaAround_h) CamRotateAround_h(b);
        }
        if (Input.GetMouseButton(1))
        {
            float a = Input.GetAxis("Mouse X") * angleRotaSpeed, b = Input.GetAxis("Mouse Y") * angleRotaSpeed;
            Log.Info("mouse1:angle_v=" + Text(a) + "angle_h=" + Text(b) + " lockRota_v:" + lockRota_v + " lockRota_h:" + lockRota_h);
            if (!lockRota_v) CamRota_v(a);
            if (!lockRota_h) CamRota_h(b);
        }
        if (Input.GetMouseButton(2))
        {
            // The negated axes move the camera against the mouse, so the scene appears to follow
            // the pointer.
            float x = offsetSpeed * -Input.GetAxis("Mouse X"), y = offsetSpeed * -Input.GetAxis("Mouse Y");
            Log.Info("mouse2:offset_x=" + Text(x) + "offset_y=" + Text(y));
            if (!lockOffset_v) CamOffset_v(x);
            if (!lockOffset_h) CamOffset_h(y);
        }
        float wheel = Input.GetAxis("Mouse ScrollWheel");
        if (wheel != 0f)
        {
            float d = wheel * disSpeed;
            Log.Info("offset_dis" + Text(d));
            SetCamDistanceOffset(d);
        }
    }

    public void CamRotateAround_v(float angle) => curCam!.transform.RotateAround(_tag_pos, Vector3.up, angle);

    public void CamRotateAround_h(float angle)
    {
        Vector3 toTarget = _tag_pos - curCam!.transform.position;
        // A horizontal axis at right angles to the line of sight: for toTarget (0, 0, 10) it is
        // (-10, 0, 0). With the camera straight above or below the target it shrinks to zero, and
        // the orbit is skipped.
        var axis = new Vector3(-toTarget.z, 0f, toTarget.x);
        if (axis.magnitude <= Epsilon) return;
        curCam.transform.RotateAround(_tag_pos, axis.normalized, angle);
    }

    public void CamRota_v(float angle)
    {
        curCam!.transform.Rotate(Vector3.up, angle, Space.Self);
        FollowForward();
    }

    public void CamRota_h(float angle)
    {
        curCam!.transform.Rotate(Vector3.right, -angle, Space.Self);
        FollowForward();
    }

    public void CamOffset_v(float offset) => Move(curCam!.transform.right * offset);

    public void CamOffset_h(float offset) => Move(curCam!.transform.up * offset);

    public void SetCamDistanceOffset(float dis_offset)
    {
        if (dis_offset == 0f) return;
        Transform t = curCam!.transform;
        t.position += (_tag_pos - t.position).normalized * dis_offset;
        // FollowForward relies on dis, so it has to match the new position: from 10 away, an
        // offset of 2 leaves 8.
        dis = Vector3.Distance(t.position, _tag_pos);
    }

    void FollowForward()
    {
        Transform t = curCam!.transform;
        // Turning in place changes what the camera looks at, so the target swings along at the
        // same distance.
        _tag_pos = t.position + t.forward * dis;
        if (_tagObj.IsAlive()) _tagObj!.transform.position = _tag_pos;
    }

    void Move(Vector3 by)
    {
        // Target and camera shift by the same vector, which leaves dis and the viewing direction
        // unchanged.
        _tag_pos += by;
        if (_tagObj.IsAlive()) _tagObj!.transform.position = _tag_pos;
        curCam!.transform.position += by;
    }

    static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
