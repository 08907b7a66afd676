using Client.City;
using Engine;

namespace Client.Content.City;

/// <summary>Box buildings on building rectangles (clipped to the area), set in from the roads around them.</summary>
public static class CityBuildingBuilder
{
    const float Inset = 0.08f;

    /// <summary>The height of the building at list position <paramref name="index"/>: three storeys of heights in turn.</summary>
    public static float Height(int index) => 0.2f + 0.12f * (index % 3);

    public static SceneObject Build(Transform parent, IReadOnlyList<Rect> buildings)
    {
        var root = new SceneObject("Buildings");
        root.transform.SetParent(parent, false);
        for (int k = 0; k < buildings.Count; k++)
        {
            if (!BuildingArea.TryClip(buildings[k], out int x, out int y, out int w, out int h)) continue;
            float s = RoadController.scaler;
            float height = Height(k);
            var size = new Vector3(w * s - 2f * Inset, height, h * s - 2f * Inset);
            var centre = new Vector3(s * (x + w * 0.5f), height * 0.5f, s * (y + h * 0.5f));
            var building = new SceneObject("building " + (k + 1));
            building.transform.SetParent(root.transform, false);
            building.AddComponent<MeshFilter>().sharedMesh = CityMeshes.Box(size, centre);
            float shade = 0.7f + 0.1f * (k % 3);
            building.AddComponent<MeshRenderer>().sharedMaterial = CityModelBuilder.Lit("Building", new Color(shade, shade * 0.92f, shade * 0.85f, 1f));
        }
        return root;
    }
}
