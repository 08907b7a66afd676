/*
 * Checks how a scene transform derives world values from local ones, and how reparenting, sibling
 * order, path lookup, rotation helpers and replacement of the transform itself behave. xUnit
 * builds a new instance of the class for each test, so a headless engine exists before the test
 * body runs and is disposed after it; scene objects are created without being handed that engine.
 * MakeParent supplies a moved, turned and scaled parent to the tests on composition, and Names
 * turns child order into an array that can be compared.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Scene;

[Collection(EngineCollection.Name)]
public sealed class TransformTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// All three parts differ from identity, so leaving one out of the composition changes the
    /// result. The scale is uniform, which lets a turned child have an exact lossyScale, and the
    /// three position components differ, so swapped axes show.
    /// </summary>
    static Transform MakeParent()
    {
        var parent = new SceneObject("parent").transform;
        parent.position = new Vector3(1f, 2f, 3f);
        parent.rotation = Quaternion.Euler(0f, 90f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        return parent;
    }

    [Fact]
    public void ChildWorldValuesComposeRotatedScaledParent()
    {
        Transform parent = MakeParent();
        var child = new SceneObject("child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0f, 0f, 1f);
        child.localRotation = Quaternion.Euler(0f, 90f, 0f);

        // Local +z, scaled by 2 and turned 90° about y, points along world +x.
        Approx.Near(new Vector3(3f, 2f, 3f), child.position);
        Approx.Near(Quaternion.Euler(0f, 180f, 0f), child.rotation);
        Approx.Near(new Vector3(2f, 2f, 2f), child.lossyScale);
        // The matrix must agree with the position property, since the local origin maps to the
        // child's own position.
        Approx.Near(child.position, child.localToWorldMatrix.MultiplyPoint(Vector3.zero));
    }

    [Fact]
    public void WorldAndLocalRoundTripUnderAnyParent()
    {
        Transform parent = MakeParent();
        var child = new SceneObject("child").transform;
        child.SetParent(parent, false);
        var world = new Vector3(-4f, 7f, 0.5f);
        child.position = world;
        Approx.Near(world, child.position);
        // By hand: world minus (1, 2, 3) is (-5, 5, -2.5), turned back by 90° it is (2.5, 5, -5),
        // and halved it gives a local position of (1.25, 2.5, -2.5).
        Approx.Near(world, parent.TransformPoint(child.localPosition));
        Approx.Near(child.localPosition, parent.InverseTransformPoint(world));
        Approx.Near(new Vector3(0.25f, -1f, 3f), child.InverseTransformPoint(child.TransformPoint(new Vector3(0.25f, -1f, 3f))));

        Quaternion turn = Quaternion.Euler(10f, 20f, 30f);
        child.rotation = turn;
        Approx.Near(turn, child.rotation);
        Approx.Near(turn * Vector3.forward, child.forward);
        // Directions take the rotation but not the parent's scale of 2, so the result keeps length
        // 1.
        Approx.Near(turn * Vector3.up, child.TransformDirection(Vector3.up));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldOrLocalValues(bool worldPositionStays)
    {
        Transform parent = MakeParent();
        var child = new SceneObject("child").transform;
        child.position = new Vector3(5f, 0f, 0f);
        child.rotation = Quaternion.Euler(0f, 0f, 45f);
        child.localScale = new Vector3(4f, 4f, 4f);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Approx.Near(new Vector3(5f, 0f, 0f), child.position);
            Approx.Near(Quaternion.Euler(0f, 0f, 45f), child.rotation);
            // A world scale of 4 under a parent scaled by 2 means that the local scale has become
            // 2.
            Approx.Near(new Vector3(4f, 4f, 4f), child.lossyScale);
        }
        else
        {
            Approx.Near(new Vector3(5f, 0f, 0f), child.localPosition);
            Approx.Near(new Vector3(4f, 4f, 4f), child.localScale);
            // The kept local (5, 0, 0) doubles to (10, 0, 0), turns to (0, 0, -10) and, with the
            // parent's offset, lands at (1, 2, -7).
            Approx.Near(parent.TransformPoint(new Vector3(5f, 0f, 0f)), child.position);
        }
    }

    [Fact]
    public void MovingAParentMovesItsChildrenAfterTheirWorldValuesWereRead()
    {
        Transform parent = MakeParent();
        var child = new SceneObject("child").transform;
        child.SetParent(parent, false);
        var grandchild = new SceneObject("grandchild").transform;
        grandchild.SetParent(child, false);
        grandchild.localPosition = Vector3.up;
        // The discarded read yields (1, 4, 3) before the move, so a world value remembered from
        // here would show up as a stale answer below.
        _ = grandchild.position;

        parent.position = Vector3.zero;
        parent.rotation = Quaternion.identity;
        // The parent keeps its scale of 2, so a local height of 1 becomes 2.
        Approx.Near(new Vector3(0f, 2f, 0f), grandchild.position);
    }

    [Fact]
    public void SiblingOrderFollowsInsertionAndSetSiblingIndex()
    {
        var parent = new SceneObject("p").transform;
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        var c = new SceneObject("c").transform;
        a.SetParent(parent);
        b.SetParent(parent);
        c.SetParent(parent);
        // The order goes from a, b, c to c, a, b here, and the next call moves a behind b.
        c.SetSiblingIndex(0);
        a.SetAsLastSibling();
        Assert.Equal(new[] { "c", "b", "a" }, Names(parent));
        Assert.Equal(2, a.GetSiblingIndex());
        b.SetParent(null);
        Assert.Equal(new[] { "c", "a" }, Names(parent));
        // c is a child of parent, so this would close a loop in the hierarchy and must be refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(c));
    }

    static string[] Names(Transform parent)
    {
        var names = new string[parent.childCount];
        for (int i = 0; i < names.Length; i++) names[i] = parent.GetChild(i).name;
        return names;
    }

    [Fact]
    public void FindByPathIncludesInactiveChildrenButSceneFindDoesNot()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a");
        a.transform.SetParent(root.transform);
        var b = new SceneObject("b");
        b.transform.SetParent(a.transform);
        // b is not switched off itself; being inactive through its parent is enough to hide it
        // from the scene-wide search.
        a.SetActive(false);

        // A transform's path starts at its children, so root's own name is left out, while
        // SceneObject.Find takes a path from the top or a bare name.
        Assert.Same(b.transform, root.transform.Find("a/b"));
        Assert.Same(a.transform, b.transform.Find(".."));
        Assert.Null(root.transform.Find("a/missing"));
        Assert.Null(SceneObject.Find("root/a/b"));
        Assert.Null(SceneObject.Find("b"));
        a.SetActive(true);
        Assert.Same(b, SceneObject.Find("root/a/b"));
        Assert.Same(b, SceneObject.Find("b"));
    }

    [Fact]
    public void RotateAroundMovesAndTurns()
    {
        var t = new SceneObject("t").transform;
        t.position = new Vector3(2f, 0f, 0f);
        // The offset from the pivot is (1, 0, 0), which turns to (0, 0, -1) before the pivot is
        // added back.
        t.RotateAround(new Vector3(1f, 0f, 0f), Vector3.up, 90f);
        // A left-handed turn of +90° about y takes +x to -z.
        Approx.Near(new Vector3(1f, 0f, -1f), t.position);
        Approx.Near(Quaternion.Euler(0f, 90f, 0f), t.rotation);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTargetWithUpKeptUp()
    {
        var t = new SceneObject("t").transform;
        t.position = new Vector3(1f, 1f, 1f);
        var target = new Vector3(4f, 5f, 1f);
        t.LookAt(target);
        // The difference (3, 4, 0) has length 5, so forward is (0.6, 0.8, 0).
        Approx.Near((target - t.position).normalized, t.forward);
        Assert.True(Vector3.Dot(t.up, Vector3.up) > 0f);
        Quaternion before = t.rotation;
        // Looking at its own position gives a zero-length direction, which defines no rotation, so
        // the old one must stay.
        t.LookAt(t.position);
        Approx.Near(before, t.rotation);
    }

    [Fact]
    public void LocalEulerAnglesComeBackInZeroTo360()
    {
        var t = new SceneObject("t").transform;
        t.localEulerAngles = new Vector3(-30f, 400f, 10f);
        // -30 wraps up to 330 and 400 wraps down to 40, while 10 is already in range.
        Approx.Near(new Vector3(330f, 40f, 10f), t.localEulerAngles, 1e-2f);
    }

    /// <summary>A transform of another kind, as a layout rectangle is: adding it replaces the plain one.</summary>
    public sealed class PlacedTransform : Transform
    {
    }

    [Fact]
    public void AReplacingTransformMovesTheChildrenItAdopts()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child").transform;
        child.SetParent(parent.transform, false);
        child.localPosition = new Vector3(1f, 0f, 0f);
        Approx.Near(new Vector3(1f, 0f, 0f), child.position);

        // The child was attached to the plain transform, so both its parent link and its world
        // position must now follow the replacement: 10 + 1 = 11.
        PlacedTransform placed = parent.AddComponent<PlacedTransform>();
        placed.position = new Vector3(10f, 0f, 0f);

        Assert.Same(placed, child.parent);
        Approx.Near(new Vector3(11f, 0f, 0f), child.position);
    }
}
