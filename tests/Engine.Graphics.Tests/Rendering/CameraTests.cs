/*
 * Checks the camera's matrices, its conversions between screen and world, its viewport and the
 * choice of the main camera. No frame is rendered; each test builds cameras with MakeCamera and
 * reads their properties. The constructor creates a new headless host and fixes the screen at 800
 * x 400, and the expected pixel positions and the aspect of 2 follow from that size.
 */
using Engine;

namespace Engine.Graphics.Tests.Rendering;

[Collection(EngineStateCollection.Name)]
public class CameraTests
{
    public CameraTests()
    {
        EngineHost.CreateHeadless();
        Screen.SetSize(800, 400);
    }

    static Camera MakeCamera(Vector3 position, Quaternion rotation)
    {
        var obj = new SceneObject("Camera");
        obj.transform.position = position;
        obj.transform.rotation = rotation;
        return obj.AddComponent<Camera>();
    }

    [Fact]
    public void PerspectiveMatrixFollowsFieldOfViewAndAspect()
    {
        Camera cam = MakeCamera(Vector3.zero, Quaternion.identity);
        cam.fieldOfView = 90f;
        Assert.Equal(2f, cam.aspect, 5);
        Matrix4x4 p = cam.projectionMatrix;
        // At a 90 degree field of view m11 is 1 / tan(45°) = 1, and m00 is that divided by the
        // aspect: 1 / 2 = 0.5.
        Assert.Equal(0.5f, p.m00, 5);
        Assert.Equal(1f, p.m11, 5);
    }

    [Fact]
    public void ACustomProjectionStaysUntilReset()
    {
        Camera cam = MakeCamera(Vector3.zero, Quaternion.identity);
        Matrix4x4 custom = Matrix4x4.Ortho(-1f, 1f, -1f, 1f, 0.1f, 10f);
        cam.projectionMatrix = custom;
        // An assigned matrix takes precedence, so a change to the field of view must not show
        // until the reset.
        cam.fieldOfView = 20f;
        Assert.Equal(custom, cam.projectionMatrix);
        cam.ResetProjectionMatrix();
        Assert.NotEqual(custom, cam.projectionMatrix);
    }

    [Fact]
    public void WorldToCameraMatrixFollowsTheTransformUntilSet()
    {
        Camera cam = MakeCamera(new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 90f, 0f));
        // Turned 90 degrees about y, the camera at (1, 2, 3) looks along +x. The point lies 5
        // units that way, so it lands at (0, 0, 5): depth in front of the camera is positive z
        // here.
        Vector3 inFront = cam.worldToCameraMatrix.MultiplyPoint3x4(new Vector3(6f, 2f, 3f));
        Assert.True((inFront - new Vector3(0f, 0f, 5f)).magnitude < 1e-4f, inFront.ToString());
        var other = MakeCamera(Vector3.zero, Quaternion.identity);
        // The second camera stands unrotated at the origin, so its own transform would give a
        // different matrix; equality shows the assigned one is used.
        other.worldToCameraMatrix = cam.worldToCameraMatrix;
        Assert.Equal(cam.worldToCameraMatrix, other.worldToCameraMatrix);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenAndWorldPointsRoundTrip(bool orthographic)
    {
        Camera cam = MakeCamera(new Vector3(0f, 1f, -10f), Quaternion.Euler(10f, 20f, 0f));
        cam.orthographic = orthographic;
        var world = new Vector3(0.5f, 0.3f, 2f);
        // The z of the screen point holds the depth, and ScreenToWorldPoint needs it to find the
        // way back.
        Vector3 screen = cam.WorldToScreenPoint(world);
        Vector3 back = cam.ScreenToWorldPoint(screen);
        Assert.True((back - world).magnitude < 1e-3f, $"{back} vs {world}");
    }

    [Fact]
    public void ScreenCentreRayLooksForward()
    {
        Camera cam = MakeCamera(new Vector3(0f, 0f, -10f), Quaternion.identity);
        Ray ray = cam.ScreenPointToRay(new Vector3(400f, 200f, 0f));
        Assert.Equal(Vector3.forward, ray.direction);
        // The ray starts on the near plane, not at the camera's position.
        Assert.Equal(-10f + cam.nearClipPlane, ray.origin.z, 4);
        // The depth is measured from the camera itself: the origin is 10 units ahead, with the
        // near distance not subtracted.
        Assert.Equal(new Vector3(400f, 200f, 10f), cam.WorldToScreenPoint(Vector3.zero));
    }

    [Fact]
    public void ScreenCornerRayPassesThroughTheFrustumEdge()
    {
        Camera cam = MakeCamera(Vector3.zero, Quaternion.identity);
        cam.fieldOfView = 90f;
        Ray ray = cam.ScreenPointToRay(new Vector3(800f, 400f, 0f));
        // Since the ray starts on the near plane and runs at a slant, the distance to depth 1 is
        // the remaining z divided by the direction's z. At 90 degrees the view is 1 high and 2
        // wide from the centre at that depth, hence (2, 1, 1).
        Vector3 atDepth1 = ray.GetPoint((1f - ray.origin.z) / ray.direction.z);
        Assert.True((atDepth1 - new Vector3(2f, 1f, 1f)).magnitude < 1e-3f, atDepth1.ToString());
    }

    [Fact]
    public void ViewportUsesTheTargetTextureSize()
    {
        Camera cam = MakeCamera(Vector3.zero, Quaternion.identity);
        cam.targetTexture = new RenderTexture(256, 128, 16);
        cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // The texture's size replaces the screen's: half of 256 is 128 wide by 128 high, so the
        // aspect is 1 and not 2.
        Assert.Equal(new Rect(128f, 0f, 128f, 128f), cam.pixelRect);
        Assert.Equal(1f, cam.aspect, 5);
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraTaggedMainCamera()
    {
        Camera a = MakeCamera(Vector3.zero, Quaternion.identity);
        Camera b = MakeCamera(Vector3.zero, Quaternion.identity);
        b.sceneObject.tag = "MainCamera";
        // Camera a was made first and is enabled but has no tag, so being first is not enough.
        Assert.Same(b, Camera.main);
        b.enabled = false;
        Assert.Null(Camera.main);
        // Disabled cameras are not counted, which leaves only a.
        Assert.Equal(1, Camera.allCamerasCount);
        _ = a;
    }
}
