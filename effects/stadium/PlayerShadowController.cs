using Engine;

namespace Client.Effects.Stadium;

/// <summary>
/// Feeds a player's shadow mesh 18 bone matrices relative to the model's root, against the pose the
/// model had at start, and keeps the ball's shadow under the ball. The array is new each frame.
/// </summary>
public sealed class PlayerShadowController : Behaviour
{
    public const int BoneLen = 18;
    public const string BallShadowChild = "ballShadow";
    public const string BallModel = "Basketball_Lowmesh_New";

    public Transform?[] bones = new Transform?[BoneLen];
    public Matrix4x4[] bindPose = new Matrix4x4[BoneLen];

    public static Transform? DeepFind(Transform? obj, string name) => ShadowBones.DeepFind(obj, name);

    protected override void Start()
    {
        Transform root = transform;
        Matrix4x4 rootInverse = root.worldToLocalMatrix;
        for (int k = 0; k < BoneLen; k++)
        {
            bones[k] = DeepFind(root, ShadowBones.Names[k]);
            // A bone the model lacks stays at the identity.
            bindPose[k] = bones[k].IsAlive() ? (rootInverse * bones[k]!.localToWorldMatrix).inverse : Matrix4x4.identity;
        }
    }

    protected override void LateUpdate()
    {
        Transform root = transform;
        Matrix4x4 rootInverse = root.worldToLocalMatrix;
        var matrices = new Matrix4x4[BoneLen];
        for (int k = 0; k < BoneLen; k++)
            matrices[k] = bones[k].IsAlive() ? rootInverse * bones[k]!.localToWorldMatrix * bindPose[k] : Matrix4x4.identity;

        Transform? ballShadow = ShadowBones.DirectChild(root, BallShadowChild);
        Transform? ball = ballShadow == null ? null : DeepFind(root, BallModel);
        if (ballShadow != null && ball != null) ballShadow.position = ball.position;

        ShadowBones.FeedShadow(root, matrices);
    }
}
