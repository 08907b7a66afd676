/*
 * Checks ray casts against box and sphere colliders, pointer presses, trigger notices and layer
 * names. Most tests place colliders with Box, cast a ray whose hit can be worked out by hand, and
 * compare distance, point and normal. The pointer test instead feeds Input.State and steps the
 * engine, which turns a press into a ray and calls the handlers that Clickable records. Layer
 * names and the picking delegate are static, so the class shares the engine's xunit collection.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class PhysicsTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The collider keeps its default size, a unit cube centred on position, so a box at z = 5 is
    /// hit at 4.5.
    /// </summary>
    static BoxCollider Box(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        return obj.AddComponent<BoxCollider>();
    }

    [Fact]
    public void TheNearestActiveColliderOnTheMaskIsHit()
    {
        BoxCollider far = Box("far", new Vector3(0f, 0f, 10f));
        BoxCollider near = Box("near", new Vector3(0f, 0f, 5f));
        var ray = new Ray(Vector3.zero, Vector3.forward);

        Assert.True(Engine.Physics.Raycast(ray, out RaycastHit hit));
        Assert.Same(near, hit.collider);
        Approx.Near(4.5f, hit.distance);
        Approx.Near(new Vector3(0f, 0f, 4.5f), hit.point);
        Approx.Near(Vector3.back, hit.normal);

        // Disabling the collider and deactivating its object are separate ways out of the cast;
        // each is undone before the next check.
        near.enabled = false;
        Assert.True(Engine.Physics.Raycast(ray, out hit));
        Assert.Same(far, hit.collider);
        near.enabled = true;
        near.sceneObject.SetActive(false);
        Assert.Same(far, Engine.Physics.Raycast(ray, out hit) ? hit.collider : null);
        near.sceneObject.SetActive(true);

        // A cast without a mask leaves out the Ignore Raycast layer, while AllLayers brings the
        // near box back.
        near.sceneObject.layer = LayerMask.NameToLayer("Ignore Raycast");
        Assert.Same(far, Engine.Physics.Raycast(ray, out hit) ? hit.collider : null);
        Assert.Same(near, Engine.Physics.Raycast(ray, out hit, 100f, Engine.Physics.AllLayers) ? hit.collider : null);
        // Neither box is on the UI layer, and a reach of 4 ends before the near face at 4.5, so
        // both casts miss.
        Assert.False(Engine.Physics.Raycast(ray, out _, 100f, LayerMask.GetMask("UI")));
        Assert.False(Engine.Physics.Raycast(ray, out _, 4f, Engine.Physics.AllLayers));
    }

    [Fact]
    public void BoxesFollowTheirTransformsRotationAndScale()
    {
        BoxCollider box = Box("b", new Vector3(10f, 0f, 0f));
        box.size = new Vector3(1f, 1f, 4f);
        box.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        box.transform.localScale = new Vector3(1f, 1f, 2f);
        // Turned about y, the box's long local z axis (4 × 2 = 8 long) lies along world x.
        Bounds b = box.bounds;
        // Half of 8 on either side of x = 10 gives 6 to 14; the other two axes keep half extents
        // of 0.5.
        Approx.Near(new Vector3(6f, -0.5f, -0.5f), b.min);
        Approx.Near(new Vector3(14f, 0.5f, 0.5f), b.max);

        Assert.True(box.Raycast(new Ray(Vector3.zero, Vector3.right), out RaycastHit hit, 100f));
        Approx.Near(6f, hit.distance);
        Approx.Near(Vector3.left, hit.normal);
        // A ray at z = 0.6 passes just outside the half extent of 0.5, and one that starts inside
        // the box reports no hit.
        Assert.False(box.Raycast(new Ray(new Vector3(0f, 0f, 0.6f), Vector3.right), out _, 100f));
        Assert.False(box.Raycast(new Ray(new Vector3(10f, 0f, 0f), Vector3.right), out _, 100f));
    }

    [Fact]
    public void SpheresScaleWithTheirLargestAxis()
    {
        var obj = new SceneObject("s");
        obj.transform.position = new Vector3(0f, 10f, 0f);
        obj.transform.localScale = new Vector3(1f, 3f, 2f);
        var sphere = obj.AddComponent<SphereCollider>();
        // The largest scale, 3, makes the world radius 3: the surface below y = 10 is met at 7,
        // the bounds are 6 across, and a ray at x = 3.1 misses.
        sphere.radius = 1f;
        Assert.True(Engine.Physics.Raycast(new Ray(Vector3.zero, Vector3.up), out RaycastHit hit));
        Approx.Near(7f, hit.distance);
        Approx.Near(Vector3.down, hit.normal);
        Approx.Near(new Vector3(6f, 6f, 6f), sphere.bounds.size);
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(3.1f, 0f, 0f), Vector3.up), out _));
    }

    [Fact]
    public void TemplatePartsAndDestroyedCollidersTakeNoPart()
    {
        // The template's collider stays at its default place and the box at z = 3 is destroyed; a
        // hit on the ray along z would mean one of them still takes part.
        ObjectTemplate.Create("t", root => root.AddComponent<BoxCollider>());
        BoxCollider box = Box("b", new Vector3(0f, 0f, 3f));
        EngineObject.Destroy(box.sceneObject);
        _engine.Step(0.1f);
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0f, 0f, -3f), Vector3.forward), out _));
    }

    /// <summary>
    /// Mixes both ways of being told: the interface method for the 3D press, and private methods
    /// found by name for the rest.
    /// </summary>
    public sealed class Clickable : Behaviour, IPointerDownHandler3D
    {
        public readonly List<string> got = new();
        public void OnPointerDown3D(RaycastHit hit) => got.Add($"down:{hit.collider!.name}");
        void OnMouseDown() => got.Add("OnMouseDown");
        void OnTriggerEnter(Collider other) => got.Add($"enter:{other.name}");
        void OnTriggerExit(Collider other) => got.Add($"exit:{other.name}");
    }

    [Fact]
    public void APressCastsFromTheCameraAndTellsOnlyTheNearestObject()
    {
        BoxCollider front = Box("front", new Vector3(0f, 0f, 5f));
        BoxCollider back = Box("back", new Vector3(0f, 0f, 9f));
        Clickable f = front.sceneObject.AddComponent<Clickable>();
        Clickable b = back.sceneObject.AddComponent<Clickable>();
        var asked = new List<Vector2>();
        // Takes the camera's place: screen (100, 100) gives a ray from the origin along z, and
        // (300, 100) one from x = 200, clear of both boxes.
        PointerPicking.ScreenPointToRay = p => { asked.Add(p); return new Ray(new Vector3(p.x - 100f, p.y - 100f, 0f), Vector3.forward); };

        Input.State.SetMousePosition(new Vector2(100f, 100f));
        // Moving the pointer without a press must cast no ray.
        _engine.Step(0.1f);
        Assert.Empty(asked);

        Input.State.SetMouseButton(0, true);
        _engine.Step(0.1f);
        // The button is still held in this second step, which must neither cast nor notify again.
        _engine.Step(0.1f);
        Assert.Equal(new[] { "down:front", "OnMouseDown" }, f.got);
        Assert.Empty(b.got);
        Assert.Single(asked);

        Input.State.SetMouseButton(0, false);
        // The release gets its own step, so that the button going down again is a new press.
        _engine.Step(0.1f);
        Input.State.SetMousePosition(new Vector2(300f, 100f));
        Input.State.SetMouseButton(0, true);
        _engine.Step(0.1f);
        Assert.Equal(2, f.got.Count);
    }

    [Fact]
    public void TriggerNoticesReachTheComponentsThatDeclareThem()
    {
        BoxCollider zone = Box("zone", Vector3.zero);
        zone.isTrigger = true;
        BoxCollider visitor = Box("visitor", Vector3.zero);
        Clickable c = zone.sceneObject.AddComponent<Clickable>();
        // Sent by hand, without stepping the engine; the notice goes to the components on zone's
        // object and names the other collider.
        zone.NotifyTriggerEnter(visitor);
        zone.NotifyTriggerExit(visitor);
        Assert.Equal(new[] { "enter:visitor", "exit:visitor" }, c.got);
    }

    [Fact]
    public void LayersHaveBuiltInNamesAndMoreCanBeNamed()
    {
        Assert.Equal(new[] { 0, 1, 2, 4, 5 }, new[] { "Default", "TransparentFX", "Ignore Raycast", "Water", "UI" }.Select(LayerMask.NameToLayer));
        Assert.Equal("UI", LayerMask.LayerToName(5));
        // Layer 3 has no name and 40 lies beyond the 32 bits of a mask; both read as empty text
        // rather than throwing.
        Assert.Equal("", LayerMask.LayerToName(3));
        Assert.Equal("", LayerMask.LayerToName(40));
        Assert.Equal(-1, LayerMask.NameToLayer("Court"));
        LayerMask.SetLayerName(8, "Court");
        Assert.Equal(8, LayerMask.NameToLayer("Court"));
        // 256 | 32 = 288; the unknown name adds no bit.
        Assert.Equal((1 << 8) | (1 << 5), LayerMask.GetMask("Court", "UI", "Nothing"));
        Assert.Throws<InvalidOperationException>(() => LayerMask.SetLayerName(5, "Other"));
        // A new host forgets names given at run time.
        EngineHost.CreateHeadless();
        Assert.Equal(-1, LayerMask.NameToLayer("Court"));
    }
}
