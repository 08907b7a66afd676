using Client.Effects.Stadium;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The top lights' visible cones, one under each spot light, with their own material copies made by a
/// <see cref="TopLightMaterialController"/>; and "TopLightAnchor", whose children mark the light sources.
/// </summary>
public static class FixturesCones
{
    public const string Name = "TopLights";
    public const string ConePrefix = "Cone";

    /// <summary>Builds the cones at <paramref name="sources"/> (the lights' positions, pointing down) under <paramref name="stadium"/>.</summary>
    public static TopLightMaterialController Build(Transform stadium, Vector3[] sources, float angle, float length)
    {
        var anchor = new SceneObject(LightBuilder.AnchorName);
        anchor.transform.SetParent(stadium, false);
        var parent = new SceneObject(Name);
        parent.SetActive(false);
        parent.transform.SetParent(stadium, false);
        Mesh cone = LightsMeshes.Cone();
        for (int i = 0; i < sources.Length; i++)
        {
            var source = new SceneObject("Source" + i);
            source.transform.SetParent(anchor.transform, false);
            source.transform.localPosition = sources[i];

            var obj = new SceneObject(ConePrefix + i);
            obj.transform.SetParent(parent.transform, false);
            obj.transform.localPosition = sources[i];
            obj.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            obj.AddComponent<MeshFilter>().sharedMesh = cone;
            obj.AddComponent<MeshRenderer>();
            obj.AddComponent<ConeScaler>();
            obj.AddComponent<ShowGizmos>();
        }
        TopLightMaterialController controller = parent.AddComponent<TopLightMaterialController>();
        controller.ConeMeshMaterial = FixturesRig.Material(LightsShaders.Cone, null);
        controller.ConeAngle = angle;
        controller.ConeLength = length;
        controller.ConeNearClip = 0.5f;
        parent.AddComponent<LightBuilder>();
        parent.SetActive(true);
        return controller;
    }
}
