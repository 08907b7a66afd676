using Client.Content.Match;
using Client.Effects;
using Client.Gameplay;
using Engine;
using Engine.UI;

namespace Client.App;

/// <summary>
/// The "--dev-tools" additions to the match view: the mesh converter's buttons (over a head part of the
/// shipped content), the player model converter's buttons, the camera editor on the main camera, and a
/// translucent court area on the screen.
/// </summary>
internal static class MatchDevTools
{
    public static void Add(MatchScene.Objects scene)
    {
        var tools = new SceneObject("MatchDevTools");
        var shown = new SceneObject("ConvertedMesh");
        shown.transform.position = new Vector3(0f, 3f, 0f);
        BytesToMesh converter = tools.AddComponent<BytesToMesh>();
        converter._MeshRenderer = shown.AddComponent<MeshFilter>();
        shown.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.UnlitName));
        converter._asset = ResourceRegistry.Load<TextAsset>(MatchContent.PartsFolder + "Face0");
        converter.AAA = scene.ShadowMesh;
        PlayerModelProcess process = tools.AddComponent<PlayerModelProcess>();
        process._smr = PlayerModelSource.Make(scene.ShadowMesh, scene.Rig);

        CamraEditorUI editor = tools.AddComponent<CamraEditorUI>();
        editor.Init(scene.MainCamera, 20f);
        // The editor drives the camera; the follow camera would pull it back every frame.
        scene.Follow.enabled = false;

        var canvasObject = new SceneObject("DevCanvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var areaObject = new SceneObject("Area");
        areaObject.transform.SetParent(canvasObject.transform, false);
        var areaRect = areaObject.AddComponent<RectTransform>();
        areaRect.anchorMin = areaRect.anchorMax = Vector2.zero;
        areaRect.pivot = Vector2.zero;
        for (int i = 0; i < 4; i++)
        {
            var corner = new SceneObject("Corner" + i);
            corner.transform.SetParent(areaObject.transform, false);
            var rect = corner.AddComponent<RectTransform>();
            rect.anchorMin = rect.anchorMax = Vector2.zero;
            rect.pivot = Vector2.zero;
            rect.sizeDelta = Vector2.zero;
        }
        Area area = areaObject.AddComponent<Area>();
        area.AreaColor = new Color(1f, 1f, 0.3f, 0.35f);
        area.SetDate([new Vector3(20f, 20f, 0f), new Vector3(20f, 140f, 0f), new Vector3(220f, 160f, 0f), new Vector3(240f, 30f, 0f)]);
    }
}
