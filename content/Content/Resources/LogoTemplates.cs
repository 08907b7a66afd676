using Client.Resources;
using Engine;

namespace Client.Content.Resources;

/// <summary>The logo camera and the logo widgets the rendered team logos are made of.</summary>
public static class LogoTemplates
{
    /// <summary>The layer the logo camera alone renders.</summary>
    public const int LogoLayer = 8;

    /// <summary>Half the height the logo camera sees; a widget spans about 2 units.</summary>
    public const float ViewHalfHeight = 1.05f;

    /// <summary>"UI/TeamLogo/LogoDiyCamera": an orthographic camera with a transparent clear that sees only "LogoRoot"'s layer.</summary>
    public static ObjectTemplate Camera() => ObjectTemplate.Create("LogoDiyCamera", root =>
    {
        Engine.Camera camera = root.AddComponent<Engine.Camera>();
        camera.orthographic = true;
        camera.orthographicSize = ViewHalfHeight;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0, 0, 0, 0);
        camera.cullingMask = 1 << LogoLayer;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 20f;
        camera.depth = -10;
        root.AddComponent<LogoDiyCameraController>();
        var logoRoot = new SceneObject("LogoRoot") { layer = LogoLayer };
        logoRoot.transform.SetParent(root.transform, false);
        logoRoot.transform.localPosition = new Vector3(0, 0, 5);
    });

    /// <summary>"logos/logoPrefab/logo{id}": a widget with the three part nodes "root/0", "root/1" and "root/2".</summary>
    public static ObjectTemplate Widget(int id) => ObjectTemplate.Create("logo" + id, root =>
    {
        root.AddComponent<LogoDiyController>();
        var parts = new SceneObject("root");
        parts.transform.SetParent(root.transform, false);
        for (int part = 0; part < 3; part++)
        {
            var node = new SceneObject(part.ToString(System.Globalization.CultureInfo.InvariantCulture));
            node.transform.SetParent(parts.transform, false);
            node.transform.localPosition = new Vector3(0, 0, -0.01f * part);
            LogoShapes.AddPart(node, id, part);
        }
    });
}
