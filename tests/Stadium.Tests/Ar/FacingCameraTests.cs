/*
 * Tests a component that turns its child trails toward the AR camera and scales their width with
 * the AR stadium. ArRig supplies the engine and its frames; one test first brings it up to the
 * panel, the other leaves AR viewing unstarted. Both build the trails inactive, activate them and
 * step the engine before checking.
 */
using Client.Effects;
using Engine;

namespace Stadium.Tests.Ar;

/// <summary>Trails that face the AR camera and follow the AR stadium's size, and leave outside AR viewing.</summary>
[Collection(ArCollection.Name)]
public sealed class FacingCameraTests : IDisposable
{
    readonly ArRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The parent stays inactive while the component is added, so the caller picks when it starts:
    /// after the AR camera is up, or outside AR viewing.
    /// </summary>
    static SceneObject Trails(out Transform child)
    {
        var obj = new SceneObject("Trails");
        obj.SetActive(false);
        var trail = new SceneObject("Trail");
        trail.transform.SetParent(obj.transform, false);
        trail.transform.localPosition = new Vector3(1f, 0f, 0f);
        trail.AddComponent<TrailRenderer>();
        obj.AddComponent<FacingCamera>();
        child = trail.transform;
        return obj;
    }

    [Fact]
    public void OutsideARViewingItRemovesItselfAndNeverTurnsItsChildren()
    {
        SceneObject obj = Trails(out Transform child);
        obj.SetActive(true);
        _rig.Step(2);
        Assert.Null(obj.GetComponent<FacingCamera>());
        Assert.Equal(Quaternion.identity, child.localRotation);
    }

    [Fact]
    public void UnderTheARCameraTheChildrenFaceItAndTheTrailsTakeTheStadiumScale()
    {
        _rig.StartToPanel();
        SceneObject obj = Trails(out Transform child);
        obj.SetActive(true);
        _rig.Step();

        FacingCamera facing = obj.GetComponent<FacingCamera>()!;
        Assert.Same(ArRig.ARCamera, facing.cam);
        TrailRenderer trail = child.GetComponent<TrailRenderer>()!;
        Assert.Equal(0.1f, trail.widthMultiplier, 5);
        Assert.Equal(0.01f, trail.minVertexDistance, 5);
        Vector3 towardCamera = (ArRig.ARCamera!.transform.position - child.position).normalized;
        Assert.True(Vector3.Dot(child.forward, towardCamera) > 0.9999f);

        // Width follows the stadium's scale one to one and the vertex distance is a tenth of that:
        // 0.5 gives 0.5 and 0.05.
        _rig.ARStadium.localScale = Vector3.one * 0.5f;
        facing.AdjustTrailScale();
        Assert.Equal(0.5f, trail.widthMultiplier, 5);
        Assert.Equal(0.05f, trail.minVertexDistance, 5);
    }
}
