using Engine;

namespace Client.Effects.Stadium;

/// <summary>
/// The guided-game model's shadow: 18 bone matrices in world space against a fixed bind-pose table,
/// the shadow mesh kept on the floor under the pelvis. The array is new each frame.
/// </summary>
public sealed class PlayerShadowControllerGuideGame : Behaviour
{
    public const int BoneLen = 18;

    /// <summary>The guided-game model's bind poses, in the order of <see cref="ShadowBones.Names"/>.</summary>
    public static readonly Matrix4x4[] BIND_POSES =
    [
        Upright(0f, -0.02f, -1.0f), Upright(0f, -0.004f, -1.241f), Upright(0f, 0.025f, -1.632f), Upright(0f, 0.05f, -1.6735f),
        Upright(0.086f, 0.012f, -0.567f), Upright(0.097f, -0.046f, -0.117f), Upright(0.1037f, 0.0658f, -0.0319f),
        Upright(-0.086f, 0.012f, -0.567f), Upright(-0.097f, -0.046f, -0.117f),
        Rows(0.9999f, 0.0114f, -0.001f, -0.104f, 0.001f, -0.1689f, -0.9856f, 0.0701f, -0.0114f, 0.9856f, -0.1689f, -0.0192f),
        Upright(0.033f, 0.073f, -1.531f), Upright(0.203f, -0.004f, -1.543f), Upright(0.467f, 0.039f, -1.386f), Upright(0.676f, 0.168f, -1.275f),
        Upright(-0.033f, 0.073f, -1.531f), Upright(-0.203f, -0.004f, -1.543f), Upright(-0.467f, 0.039f, -1.386f), Upright(-0.676f, 0.168f, -1.275f),
    ];

    public Transform?[] bones = new Transform?[BoneLen];
    public Matrix4x4[] bindPose = new Matrix4x4[BoneLen];

    public static Transform? DeepFind(Transform? obj, string name) => ShadowBones.DeepFind(obj, name);

    protected override void Awake()
    {
        for (int k = 0; k < BoneLen; k++) bones[k] = DeepFind(transform, ShadowBones.Names[k]);
        bindPose = (Matrix4x4[])BIND_POSES.Clone();
    }

    protected override void LateUpdate()
    {
        var matrices = new Matrix4x4[BoneLen];
        for (int k = 0; k < BoneLen; k++)
            matrices[k] = bones[k].IsAlive() ? bones[k]!.localToWorldMatrix * bindPose[k] : Matrix4x4.identity;
        Transform? shadow = ShadowBones.FeedShadow(transform, matrices);
        if (shadow == null || !bones[0].IsAlive()) return;
        Vector3 pelvis = bones[0]!.position;
        shadow.position = new Vector3(pelvis.x, 0f, pelvis.z);
    }

    // A turn of +90° about x, then a move by (x, y, z).
    static Matrix4x4 Upright(float x, float y, float z) => Rows(1f, 0f, 0f, x, 0f, 0f, -1f, y, 0f, 1f, 0f, z);

    static Matrix4x4 Rows(float m00, float m01, float m02, float m03, float m10, float m11, float m12, float m13, float m20, float m21, float m22, float m23)
    {
        Matrix4x4 m = Matrix4x4.identity;
        m[0, 0] = m00; m[0, 1] = m01; m[0, 2] = m02; m[0, 3] = m03;
        m[1, 0] = m10; m[1, 1] = m11; m[1, 2] = m12; m[1, 3] = m13;
        m[2, 0] = m20; m[2, 1] = m21; m[2, 2] = m22; m[2, 3] = m23;
        return m;
    }
}
