/*
 * Builds one skinned figure and its shadow from a single bone table. The table drives both the
 * transforms and the box mesh, so a row's index is also the bone index its box is bound to. Build
 * places the root, lays out the bones, skins the body to them, then gives the resulting renderer
 * to the shadow's controller. The root is activated last, once these links exist.
 */
using Client.Content.Match;
using Client.Effects.Stadium;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The mascot at the far side line's centre: a bulky figure on "Bip001 …" bones whose shadow is a soft
/// disc under each of the seven bones a <see cref="HighPlayerShadowController"/> feeds. Other stadium
/// pieces (the depth of field) find it by <see cref="Name"/>.
/// </summary>
public static class FixturesMascot
{
    public const string Name = "Mascot";
    public const string ShadowName = "MascotShadow";

    public static readonly Color32 Fur = new(250, 150, 30, 255);
    public static readonly Color32 Belly = new(255, 235, 190, 255);

    static readonly Vector2 Jersey = KitAtlas.Jersey, Shorts = KitAtlas.Shorts, Skin = KitAtlas.Skin;

    /// <summary>
    /// A parent must come before its children, since the rig looks it up among bones already made.
    /// Positions are in the root's space, not the parent's. The first row has thickness 0, so it
    /// gets a transform but no box.
    /// </summary>
    static readonly FixturesRig.Bone[] Table =
    [
        new("Bip001", -1, new(0f, 0.9f, 0f), new(0f, 0.9f, 0f), 0f, Jersey),
        new("Bip001 Pelvis", 0, new(0f, 0.9f, 0f), new(0f, 1.05f, 0f), 0.55f, Shorts),
        new("Bip001 Spine", 1, new(0f, 1.05f, 0f), new(0f, 1.3f, 0f), 0.6f, Jersey),
        new("Bip001 Spine1", 2, new(0f, 1.3f, 0f), new(0f, 1.55f, 0f), 0.58f, Jersey),
        new("Bip001 Head", 3, new(0f, 1.6f, 0f), new(0f, 2.05f, 0f), 0.5f, Skin),
        new("Bip001 R Thigh", 1, new(0.16f, 0.88f, 0f), new(0.17f, 0.5f, 0f), 0.22f, Shorts),
        new("Bip001 R Calf", 5, new(0.17f, 0.5f, 0f), new(0.17f, 0.12f, 0f), 0.18f, Jersey),
        new("Bip001 R Foot", 6, new(0.17f, 0.08f, 0.02f), new(0.17f, 0.08f, 0.22f), 0.16f, Skin),
        new("Bip001 L Thigh", 1, new(-0.16f, 0.88f, 0f), new(-0.17f, 0.5f, 0f), 0.22f, Shorts),
        new("Bip001 L Calf", 8, new(-0.17f, 0.5f, 0f), new(-0.17f, 0.12f, 0f), 0.18f, Jersey),
        new("Bip001 L Foot", 9, new(-0.17f, 0.08f, 0.02f), new(-0.17f, 0.08f, 0.22f), 0.16f, Skin),
    ];

    /// <summary>Builds the mascot under <paramref name="stadium"/> and answers its root.</summary>
    public static SceneObject Build(Transform stadium)
    {
        var root = new SceneObject(Name);
        // Held inactive so the shadow controller is not enabled before its renderer is assigned.
        root.SetActive(false);
        root.transform.SetParent(stadium, false);
        root.transform.localPosition = new Vector3(StadiumMeshes.CourtHalfWidth + 0.9f, 0f, 0f);
        // Turns the figure's forward +z, where its toes point, to -x, towards the court.
        root.transform.localRotation = Quaternion.Euler(0f, -90f, 0f);
        Transform[] bones = FixturesRig.Bones(root.transform, Table);
        Material costume = FixturesRig.Material(LightsShaders.CheerLeader, MatchTextures.Kit(Name, Fur, Belly));
        // Bind poses are taken from the bones' current placement, so they must not be posed before
        // this call.
        SkinnedMeshRenderer skin = FixturesRig.Skin(root.transform, bones, FixturesRig.Body("MascotBody", Table), costume);

        var shadow = new SceneObject(ShadowName);
        shadow.transform.SetParent(root.transform, false);
        shadow.AddComponent<MeshFilter>().sharedMesh = LightsMeshes.BoneBlobs(HighPlayerShadowController.BoneCount, 0.5f);
        shadow.AddComponent<MeshRenderer>().sharedMaterial = FixturesRig.Material(LightsShaders.MascotShadow, null);
        shadow.AddComponent<HighPlayerShadowController>()._playerMeshRenderer = skin;
        root.SetActive(true);
        return root;
    }
}
