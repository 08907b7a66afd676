using System.Collections;
using Client.Foundation;
using Engine;

namespace Client.Effects;

/// <summary>
/// A developer script of the globe's satellite scene, on the globe camera: its "Anim" command flies the
/// camera on a curve round the earth's centre from a start point in orbit to an end point, then flies
/// the satellite along a short fixed path into the camera's view. Main thread only.
/// </summary>
public sealed class Test : Behaviour
{
    const float DegreesToRadians = 0.017453292f;

    /// <summary>The satellite's path after its start, in the camera's own space: it ends straight ahead.</summary>
    static readonly Vector3[] SatelliteLocalPath =
    [
        new(0f, 0.798f, 0.51f), new(0.066f, 0.667f, 1.47f), new(0.066f, 0.584f, 1.52f),
        new(0.08f, 0.367f, 1.59f), new(0.04f, 0.035f, 1.62f), new(0f, 0f, 1.62f),
    ];

    public Animation? anim;
    public Transform? satellite;
    public float animBreakFlag = 0.8f;
    public float animTime = 1.5f;
    public float satelliteAnimTime = 1f;
    public float startR = 9000f;
    public float endR = 19800f;
    public Vector2 startAng = Vector2.zero;
    public Vector2 endAng = Vector2.zero;
    public Vector3 startRotateOffset = new(-23f, 0f, 0f);
    public Vector3 endRotateOffset = new(-5f, 0f, 0f);
    public Vector2 currentAng;
    public float currentRadius;
    public Vector3 currentOffset;
    public bool isAnimating;

    public Test() => Reset();

    /// <summary>Back to the start values, as when the component is made.</summary>
    public void Reset()
    {
        currentAng = startAng;
        currentRadius = startR;
        currentOffset = startRotateOffset;
    }

    /// <summary>The context command: restarts the default animation and runs the camera flight, then the satellite's.</summary>
    public void Anim()
    {
        if (anim.IsAlive())
        {
            anim!.Stop();
            anim.Play();
        }
        StartCoroutine(CameraFlight());
    }

    public static float PathLength(IReadOnlyList<Vector3> path)
    {
        float length = 0f;
        for (int i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        return length;
    }

    /// <summary>The point at the share <paramref name="lerp"/> of the polyline's length; a target exactly at a joint is taken from the segment after it.</summary>
    public static Vector3 PathLerp(IReadOnlyList<Vector3> path, float pathLength, float lerp)
    {
        float target = pathLength * lerp, sum = 0f;
        for (int i = 1; i < path.Count; i++)
        {
            Vector3 segment = path[i] - path[i - 1];
            float length = segment.magnitude;
            sum += length;
            if (sum > target) return path[i - 1] + segment.normalized * (length - (sum - target));
        }
        return path[^1];
    }

    IEnumerator CameraFlight()
    {
        currentAng = startAng;
        currentOffset = startRotateOffset;
        currentRadius = startR;
        float timer = 0f;
        isAnimating = true;
        Vector2 from = startAng * DegreesToRadians, to = endAng * DegreesToRadians;
        if (satellite.IsAlive()) satellite!.sceneObject.SetActive(false);
        while (timer <= animTime)
        {
            timer += Time.deltaTime;
            float e = Expo.EaseInOut(timer / animTime, 0f, 1f, 1f);
            if (timer / animTime > animBreakFlag)
            {
                timer = animTime + 1f;
                e = 1f;
            }
            float c = Mathf.Clamp01(e);
            currentAng = from + (to - from) * c;
            currentRadius = startR + c * (endR - startR);
            transform.position = EarthCalculator.GeoAngleToPos(currentAng, currentRadius);
            transform.LookAt(Vector3.zero, Vector3.up);
            currentOffset = startRotateOffset + c * (endRotateOffset - startRotateOffset);
            transform.Rotate(currentOffset, Space.Self);
            yield return null;
        }
        yield return SatelliteFlight();
    }

    IEnumerator SatelliteFlight()
    {
        var path = new List<Vector3>(SatelliteLocalPath.Length + 1)
        {
            EarthCalculator.GeoAngleToPos(endAng * DegreesToRadians, endR) + transform.up,
        };
        Matrix4x4 toWorld = transform.localToWorldMatrix;
        foreach (Vector3 local in SatelliteLocalPath) path.Add(toWorld.MultiplyPoint3x4(local));
        if (satellite.IsAlive())
        {
            satellite!.position = path[0];
            satellite.sceneObject.SetActive(true);
        }
        float length = PathLength(path), timer = 0f;
        while (timer <= satelliteAnimTime)
        {
            timer += Time.deltaTime;
            float e = Expo.EaseOut(timer / satelliteAnimTime, 0f, 1f, 1f);
            float share = timer > satelliteAnimTime ? 1f : e;
            if (satellite.IsAlive()) satellite!.position = PathLerp(path, length, share);
            yield return null;
        }
        isAnimating = false;
    }
}
