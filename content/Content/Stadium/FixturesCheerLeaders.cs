using Client.Content.Match;
using Client.Effects.Stadium;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The cheerleaders beside the far side line: 18-bone figures that play "Dance", share one spot-lit
/// material, and throw a shadow fed by their own <see cref="PlayerShadowController"/>.
/// </summary>
public static class FixturesCheerLeaders
{
    public const string Prefix = "CheerLeader";
    public const float SideX = StadiumMeshes.CourtHalfWidth + 0.8f;

    /// <summary>Where they stand along the side line.</summary>
    public static readonly float[] Zs = [-6.5f, -5.3f, 5.3f, 6.5f];

    public static readonly Color32 Top = new(236, 64, 150, 255);
    public static readonly Color32 Skirt = new(245, 245, 250, 255);

    static readonly Vector2 Jersey = KitAtlas.Jersey, Shorts = KitAtlas.Shorts, Skin = KitAtlas.Skin, Hair = KitAtlas.Hair;

    // The bones in the shadow's order, each standing where a figure 1.7 m tall has it.
    static readonly FixturesRig.Bone[] Table =
    [
        new("PELVIS", -1, new(0f, 0.95f, 0f), new(0f, 1.05f, 0f), 0.3f, Shorts),
        new("CHEST", 0, new(0f, 1.2f, 0f), new(0f, 1.45f, 0f), 0.32f, Jersey),
        new("HEAD", 1, new(0f, 1.52f, 0f), new(0f, 1.62f, 0f), 0.2f, Skin),
        new("HEAD1", 2, new(0f, 1.68f, 0f), new(0f, 1.74f, -0.04f), 0.2f, Hair),
        new("LEFT_LEG", 0, new(-0.1f, 0.88f, 0f), new(-0.1f, 0.48f, 0f), 0.14f, Shorts),
        new("LEFT_FOOT", 4, new(-0.1f, 0.48f, 0f), new(-0.1f, 0.06f, 0f), 0.1f, Skin),
        new("L Toe", 5, new(-0.1f, 0.04f, 0.02f), new(-0.1f, 0.04f, 0.14f), 0.08f, Hair),
        new("RIGHT_LEG", 0, new(0.1f, 0.88f, 0f), new(0.1f, 0.48f, 0f), 0.14f, Shorts),
        new("RIGHT_FOOT", 7, new(0.1f, 0.48f, 0f), new(0.1f, 0.06f, 0f), 0.1f, Skin),
        new("R Toe", 8, new(0.1f, 0.04f, 0.02f), new(0.1f, 0.04f, 0.14f), 0.08f, Hair),
        new("LEFT_SHOULDER", 1, new(-0.12f, 1.42f, 0f), new(-0.2f, 1.42f, 0f), 0.1f, Jersey),
        new("LEFT_ARM", 10, new(-0.22f, 1.42f, 0f), new(-0.3f, 1.62f, 0f), 0.08f, Skin),
        new("LEFT_FOREARM", 11, new(-0.3f, 1.62f, 0f), new(-0.34f, 1.86f, 0f), 0.07f, Skin),
        new("LEFT_HAND", 12, new(-0.34f, 1.88f, 0f), new(-0.35f, 1.96f, 0f), 0.07f, Skin),
        new("RIGHT_SHOULDER", 1, new(0.12f, 1.42f, 0f), new(0.2f, 1.42f, 0f), 0.1f, Jersey),
        new("RIGHT_ARM", 14, new(0.22f, 1.42f, 0f), new(0.3f, 1.62f, 0f), 0.08f, Skin),
        new("RIGHT_FOREARM", 15, new(0.3f, 1.62f, 0f), new(0.34f, 1.86f, 0f), 0.07f, Skin),
        new("RIGHT_HAND", 16, new(0.34f, 1.88f, 0f), new(0.35f, 1.96f, 0f), 0.07f, Skin),
    ];

    /// <summary>Builds them under <paramref name="stadium"/>; <paramref name="shared"/> is the material they all draw with.</summary>
    public static Animator[] Build(Transform stadium, Material shared)
    {
        Mesh body = FixturesRig.Body("CheerLeaderBody", Table);
        Material shadow = FixturesRig.Material(LightsShaders.CheerLeaderShadow, null);
        AnimatorController dance = Dance();
        var animators = new Animator[Zs.Length];
        for (int i = 0; i < Zs.Length; i++)
        {
            var root = new SceneObject(Prefix + i);
            root.SetActive(false);
            root.transform.SetParent(stadium, false);
            root.transform.localPosition = new Vector3(SideX, 0f, Zs[i]);
            // Facing the camera's side of the court.
            root.transform.localRotation = Quaternion.Euler(0f, -90f, 0f);
            Transform[] bones = FixturesRig.Bones(root.transform, Table);
            FixturesRig.Skin(root.transform, bones, body, shared);

            var shadowObject = new SceneObject(ShadowBones.ShadowChild);
            shadowObject.transform.SetParent(root.transform, false);
            shadowObject.AddComponent<MeshFilter>().sharedMesh = body;
            shadowObject.AddComponent<MeshRenderer>().sharedMaterial = shadow;

            root.AddComponent<PlayerShadowController>();
            animators[i] = root.AddComponent<Animator>();
            animators[i].runtimeAnimatorController = dance;
            // Each a little out of step with the others.
            animators[i].speed = 1f + 0.07f * i;
            root.SetActive(true);
        }
        return animators;
    }

    // A bounce and a sway of the whole figure, on the root so no bone is looked up by path each frame.
    static AnimatorController Dance()
    {
        var clip = new AnimationClip("Dance") { wrapMode = WrapMode.Loop, length = 1.2f };
        clip.SetCurve("", typeof(Transform), "localPosition.y", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.3f, 0.18f), new Keyframe(0.6f, 0f), new Keyframe(0.9f, 0.18f), new Keyframe(1.2f, 0f)));
        clip.SetCurve("", typeof(Transform), "localEulerAngles.y", new AnimationCurve(
            new Keyframe(0f, -90f), new Keyframe(0.6f, -70f), new Keyframe(1.2f, -90f)));
        var controller = new AnimatorController("CheerLeaders");
        controller.AddState("Dance", clip);
        return controller;
    }
}
