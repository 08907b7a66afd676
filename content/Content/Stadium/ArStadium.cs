using Client.Content.Match;
using Client.Effects;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The AR court under "ARStadiumRoot": the court and its two baskets in plain colours, with no
/// screen-space shadow or reflection images, since those follow the normal camera, not the AR one.
/// Like the session's reset, the scene keeps it far above at a tenth of its size until it is placed.
/// </summary>
public static class ArStadium
{
    /// <summary>Fills "ARStadiumRoot" of the built match scene; nothing when the scene has none.</summary>
    public static void Build()
    {
        Transform? root = SceneObject.Find(ARCenter.StadiumSceneRootName)?.transform.Find(ARCenter.ARStadiumName);
        if (root == null) return;
        root.localPosition = ARControllerBase.ParkedStadiumPosition;
        root.localScale = Vector3.one * ARControllerBase.ParkedStadiumScale;
        SceneObject court = Drawn("ARCourt", StadiumMeshes.Court(), Textured(MatchTextures.Court()));
        court.transform.SetParent(root, false);
        court.transform.localPosition = new Vector3(0f, -0.005f, 0f);
        foreach (int end in new[] { 1, -1 })
        {
            var basket = new SceneObject("AR" + MatchScene.BasketName(end));
            basket.transform.SetParent(root, false);
            foreach ((string name, Mesh mesh, Color32 colour) in new[]
            {
                ("Stand", Baskets.Stand(end), Baskets.FrameColour),
                ("Backboard", Baskets.Board(end), Baskets.BoardColour),
                ("Rim", Baskets.Rim(end), Baskets.RimColour),
                ("Net", Baskets.Net(end), Baskets.NetColour),
            })
                Drawn(name, mesh, Textured(MatchTextures.Plain("plain", colour))).transform.SetParent(basket.transform, false);
        }
    }

    static SceneObject Drawn(string name, Mesh mesh, Material material)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<MeshFilter>().sharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().sharedMaterial = material;
        return obj;
    }

    static Material Textured(Texture2D texture) => new(Shader.Find(Shader.UnlitName)) { name = texture.name, mainTexture = texture };
}
