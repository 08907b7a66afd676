/*
 * Tests the components that feed bone matrices to the shadow material, and those that swap a
 * player's mesh or bones. Model builds a small rig for the two player shadow controllers and
 * Player a skinned mesh for the detailed shadow and the bone replacement. Most tests set objects
 * up inactive or disabled, switch them on, step the engine once and read the result, often through
 * Fed, which returns the matrix array last given to the shadow's material. Expected values come
 * from bone positions chosen so that each matrix shows which bone it came from.
 */
using Client.Effects.Stadium;
using Engine;
using TestSupport;

namespace Stadium.Tests.Lights;

[Collection(LightsStateCollection.Name)]
public sealed class PlayerShadowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own engine and
    /// log.
    /// </summary>
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    // A model with the 18 bones in a chain under "Hips", a "shadow" child with its own material, optionally a ball.
    static SceneObject Model(bool withShadow = true, bool withBall = false, string? missing = null)
    {
        var root = new SceneObject("Model");
        // Returned inactive, so the caller can add a controller before anything starts; the caller
        // must then activate it.
        root.SetActive(false);
        root.transform.position = new Vector3(2f, 0f, 1f);
        Transform parent = new SceneObject("Hips").transform;
        parent.SetParent(root.transform, false);
        for (int k = 0; k < ShadowBones.Names.Length; k++)
        {
            // Leaves one named bone out while the others keep the offsets of their own index.
            if (ShadowBones.Names[k] == missing) continue;
            var bone = new SceneObject(ShadowBones.Names[k]);
            // Bone 0 hangs from Hips and then becomes the parent of bones 3, 6, 9, 12 and 15; the
            // rest hang directly from Hips. Moving bone 2 therefore leaves bone 0 where it was.
            bone.transform.SetParent(k % 3 == 0 ? parent : root.transform.Find("Hips")!, false);
            // Each bone gets its own offset and turn, so a mix-up between two bones would not
            // cancel out to an identity.
            bone.transform.localPosition = new Vector3(0.1f * k, 0.05f * k, -0.02f * k);
            bone.transform.localRotation = Quaternion.Euler(5f * k, 3f * k, 0f);
            if (k == 0) parent = bone.transform;
        }
        if (withShadow)
        {
            var shadow = new SceneObject(ShadowBones.ShadowChild);
            shadow.transform.SetParent(root.transform, false);
            shadow.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.UnlitName));
        }
        if (withBall)
        {
            var ballShadow = new SceneObject(PlayerShadowController.BallShadowChild);
            ballShadow.transform.SetParent(root.transform, false);
            var ball = new SceneObject(PlayerShadowController.BallModel);
            ball.transform.SetParent(parent, false);
            ball.transform.localPosition = new Vector3(0.3f, 0.2f, 0.1f);
        }
        return root;
    }

    static Matrix4x4[] Fed(SceneObject root) =>
        root.transform.Find(ShadowBones.ShadowChild)!.GetComponent<MeshRenderer>()!.material!.GetMatrixArray("_skeletalMatrix")!;

    /// <summary>
    /// Compares to four decimals, because a matrix times its inverse leaves small float errors.
    /// </summary>
    static void AssertIdentity(Matrix4x4 m)
    {
        for (int i = 0; i < 16; i++) Assert.Equal(Matrix4x4.identity[i], m[i], 4);
    }

    [Fact]
    public void AnUnmovedModelGivesIdentitiesAndAMovedBoneItsChangeInRootSpace()
    {
        SceneObject root = Model();
        var controller = root.AddComponent<PlayerShadowController>();
        root.SetActive(true);
        _engine.Step(0.02f);

        Matrix4x4[] still = Fed(root);
        Assert.Equal(18, still.Length);
        foreach (Matrix4x4 m in still) AssertIdentity(m);

        // Moving the whole model changes nothing; moving one bone gives that bone's move.
        root.transform.position += new Vector3(5f, 0f, -3f);
        Transform head = controller.bones[2]!;
        // Taken after the root has moved, so the point is the bone's rest position in root space.
        Vector3 before = root.transform.InverseTransformPoint(head.position);
        head.position += new Vector3(0f, 0.5f, 0f);
        _engine.Step(0.02f);
        Matrix4x4[] moved = Fed(root);
        AssertIdentity(moved[0]);
        Vector3 shifted = moved[2].MultiplyPoint3x4(before);
        // The root is neither turned nor scaled, so half a metre up in the world is 0.5 in root
        // space too.
        Assert.Equal(0.5f, shifted.y - before.y, 4);
    }

    [Fact]
    public void TheBallsShadowFollowsTheBallAndWithoutShadowOrBallTheirStepsAreSkipped()
    {
        SceneObject root = Model(withBall: true);
        root.AddComponent<PlayerShadowController>();
        root.SetActive(true);
        _engine.Step(0.02f);
        Transform ball = ShadowBones.DeepFind(root.transform, PlayerShadowController.BallModel)!;
        Assert.Equal(ball.position, root.transform.Find(PlayerShadowController.BallShadowChild)!.position);

        // Index 2 is the slot of HEAD, the bone left out here; it must stay null with an identity
        // bind pose, and the missing shadow and ball must log no error.
        SceneObject bare = Model(withShadow: false, missing: "HEAD");
        var controller = bare.AddComponent<PlayerShadowController>();
        bare.SetActive(true);
        _engine.Step(0.02f);
        Assert.Null(controller.bones[2]);
        Assert.Equal(Matrix4x4.identity, controller.bindPose[2]);
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void TheGuidedGameShadowStaysOnTheFloorUnderThePelvis()
    {
        SceneObject root = Model();
        var controller = root.AddComponent<PlayerShadowControllerGuideGame>();
        root.SetActive(true);
        // The pelvis is put 0.95 above the floor: the shadow must take its x and z but keep y at
        // 0.
        controller.bones[0]!.position = new Vector3(1f, 0.95f, -2f);
        _engine.Step(0.02f);

        Assert.Equal(new Vector3(1f, 0f, -2f), root.transform.Find(ShadowBones.ShadowChild)!.position);
        Matrix4x4[] fed = Fed(root);
        // Unlike the other controller's matrices, these are in world space: the bone's world
        // matrix times a fixed bind pose, with no root transform taken out.
        Matrix4x4 expected = controller.bones[5]!.localToWorldMatrix * PlayerShadowControllerGuideGame.BIND_POSES[5];
        for (int i = 0; i < 16; i++) Assert.Equal(expected[i], fed[5][i], 5);
    }

    /// <summary>
    /// Each case lists the top three rows of a matrix, row by row, so the entry at row 1, column 3
    /// is number 7.
    /// </summary>
    public static TheoryData<int, float[]> BindPoseRows => new()
    {
        { 0, [1, 0, 0, 0, 0, 0, -1, -0.02f, 0, 1, 0, -1.0f] },
        { 6, [1, 0, 0, 0.1037f, 0, 0, -1, 0.0658f, 0, 1, 0, -0.0319f] },
        { 9, [0.9999f, 0.0114f, -0.001f, -0.104f, 0.001f, -0.1689f, -0.9856f, 0.0701f, -0.0114f, 0.9856f, -0.1689f, -0.0192f] },
        { 17, [1, 0, 0, -0.676f, 0, 0, -1, 0.168f, 0, 1, 0, -1.275f] },
    };

    [Theory]
    [MemberData(nameof(BindPoseRows))]
    public void TheGuidedGameBindPosesAreTheTable(int index, float[] rows)
    {
        Matrix4x4 m = PlayerShadowControllerGuideGame.BIND_POSES[index];
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++) Assert.Equal(rows[r * 4 + c], m[r, c]);
        // The last row is not in the cases; it must be 0, 0, 0, 1 for the matrix to be affine.
        Assert.Equal(new Vector4(0, 0, 0, 1), new Vector4(m[3, 0], m[3, 1], m[3, 2], m[3, 3]));
    }

    // A skinned player whose bones carry the given names, each at x = its index.
    static SkinnedMeshRenderer Player(params string[] names)
    {
        var skin = new SceneObject("Player").AddComponent<SkinnedMeshRenderer>();
        var bones = new Transform?[names.Length];
        for (int j = 0; j < names.Length; j++)
        {
            bones[j] = new SceneObject(names[j]).transform;
            bones[j]!.position = new Vector3(j, 0f, 0f);
        }
        skin.bones = bones;
        return skin;
    }

    [Fact]
    public void TheDetailedShadowFindsItsBonesOnceALaterNameWinningAndUnscalesByItsParent()
    {
        // The name at 0 comes again at 3, so 3 must win; the left foot is at 2 and the right calf
        // at 4.
        SkinnedMeshRenderer skin = Player("Bip001 Spine1", "x", "Bip001 L Foot", "Bip001 Spine1", "Bip001 R Calf");
        var quad = new SceneObject("ShadowQuad");
        // Inactive until the mesh and the parent scale are set, since activation reads both.
        quad.SetActive(false);
        quad.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.UnlitName));
        var shadow = quad.AddComponent<HighPlayerShadowController>();
        shadow._playerMeshRenderer = skin;
        shadow.ParentScale = 2f;
        quad.SetActive(true);

        // One over the parent's scale of 2, which cancels that scale.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), quad.transform.localScale);
        // Slots 0, 2 and 6 find their bones at 3, 4 and 2. The other four find no match and keep
        // their own slot numbers: 1, 3, 4 and 5.
        Assert.Equal([3, 1, 4, 3, 4, 5, 2], Enumerable.Range(0, 7).Select(shadow.IndexOf));

        _engine.Step(0.02f);
        Matrix4x4[] fed = quad.GetComponent<MeshRenderer>()!.material!.GetMatrixArray("_skeletalMatrix")!;
        // Each bone stands at x equal to its index, so the translation column tells which bone was
        // used.
        Assert.Equal(3f, fed[0].GetColumn(3).x);
        Assert.Equal(4f, fed[2].GetColumn(3).x);
        Assert.Equal(2f, fed[6].GetColumn(3).x);
        // Indices past the mesh's bones give the identity.
        Assert.Equal(Matrix4x4.identity, fed[5]);

        // A swapped mesh keeps the first one's indices.
        SkinnedMeshRenderer other = Player("a", "b", "c", "d", "e", "f", "g");
        other.enabled = false;
        var inform = other.sceneObject.AddComponent<InformSkinnedMeshChange>();
        // Disabled while the controller is assigned, so that enabling it afterwards is what passes
        // the mesh on.
        inform.enabled = false;
        inform.shadowController = shadow;
        inform.enabled = true;
        Assert.Same(other, shadow._playerMeshRenderer);
        // None of the new mesh's names match, yet the index stays 3: the lookup was not repeated.
        Assert.Equal(3, shadow.Spine1_Id);
    }

    [Fact]
    public void AnInactiveShadowIsNotToldOfAMeshChange()
    {
        var quad = new SceneObject("ShadowQuad");
        var shadow = quad.AddComponent<HighPlayerShadowController>();
        // Same steps as with the swapped mesh, but the receiver is disabled, so it must keep its
        // null renderer.
        shadow.enabled = false;
        SkinnedMeshRenderer skin = Player("Bip001 Spine1");
        var inform = skin.sceneObject.AddComponent<InformSkinnedMeshChange>();
        inform.enabled = false;
        inform.shadowController = shadow;
        inform.enabled = true;
        Assert.Null(shadow._playerMeshRenderer);
    }

    [Fact]
    public void BoneReplaceTakesTheTargetsBonesByNameDepthFirstLoggingTwoLinesABone()
    {
        var target = new SceneObject("Target");
        var a = new SceneObject("A");
        a.transform.SetParent(target.transform, false);
        // This B lies under A, which comes before the other B, so a depth-first search meets it
        // first; a breadth-first one would take the direct child.
        var deepB = new SceneObject("B");
        deepB.transform.SetParent(a.transform, false);
        var b = new SceneObject("B");
        b.transform.SetParent(target.transform, false);
        SkinnedMeshRenderer skin = Player("B", "A", "Nowhere");
        var replace = skin.sceneObject.AddComponent<BoneReplace>();
        replace.CopyBonesFrom = target;

        _engine.Step(0.02f);

        Assert.Same(deepB.transform, skin.GetBone(0));
        Assert.Same(a.transform, skin.GetBone(1));
        // A name the target lacks leaves the slot null and does not keep the old bone.
        Assert.Null(skin.GetBone(2));
        string[] errors = _engine.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();
        // Two lines for each of the three bones, the unmatched one included, all logged at error
        // level.
        Assert.Equal(["3", "False", "3", "False", "3", "False"], errors);
    }
}
