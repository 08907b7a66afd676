using Client.Content.Match;
using Client.Effects;
using Engine;
using Platform.ArEngine;

namespace Client.Content.Stadium;

/// <summary>
/// The AR session objects, one per back end: the session controller and the input manager on the root,
/// and an inactive child "ARCamera", tagged "MainCamera", that follows the device's pose and clears to
/// the stand-in engine's flat backdrop where a phone would show its camera picture.
/// </summary>
public static class ArSessionTemplates
{
    public static ObjectTemplate Huawei() => ObjectTemplate.Create("ARHuawei", root =>
    {
        root.AddComponent<ARControllerHuawei>().WorldTrackingConfig = new ArWorldTrackingConfig();
        root.AddComponent<ARInputManager>();
        ARCamera(root.transform);
    });

    public static ObjectTemplate IOS() => ObjectTemplate.Create("ARiOS", root =>
    {
        root.AddComponent<ARControllerIOS>();
        root.AddComponent<ARInputManager>();
        ARCamera(root.transform);
    });

    static void ARCamera(Transform root)
    {
        var obj = new SceneObject(ARControllerBase.ARCameraName) { tag = "MainCamera" };
        obj.transform.SetParent(root, false);
        ArPose pose = ArDevice.CameraPose;
        obj.transform.localPosition = pose.position;
        obj.transform.localRotation = pose.rotation;
        Camera camera = obj.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = ArDevice.Backdrop;
        camera.fieldOfView = ArDevice.VerticalFieldOfView;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 100f;
        // The players' flattened shadows draw straight onto the placed court; their mirror images do not.
        camera.cullingMask = ~(1 << MatchScene.ReflectionLayer);
        obj.AddComponent<ArCameraPoseDriver>();
        obj.SetActive(false);
    }
}
