/*
 * Checks that a search by tag returns active objects in scene order and leaves out inactive or
 * destroyed ones. Each test builds its objects in a fresh HeadlessEngine and compares the names
 * found, so both membership and order count.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Scene;

[Collection(EngineCollection.Name)]
public sealed class FindObjectsWithTagTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EveryActiveObjectOfTheTagIsFoundInSceneOrderAndInactiveOnesAreNot()
    {
        var root = new SceneObject("root") { tag = "Crowd" };
        var child = new SceneObject("child") { tag = "Crowd" };
        child.transform.SetParent(root.transform, false);
        var hidden = new SceneObject("hidden") { tag = "Crowd" };
        hidden.transform.SetParent(root.transform, false);
        hidden.SetActive(false);
        // Never switched off itself, but its parent is inactive, which must be enough to hide it;
        // the object named deep repeats this under an inactive root.
        var underHidden = new SceneObject("underHidden") { tag = "Crowd" };
        underHidden.transform.SetParent(hidden.transform, false);
        new SceneObject("other") { tag = "Floor" }.transform.SetParent(root.transform, false);
        var inactiveParent = new SceneObject("off");
        inactiveParent.SetActive(false);
        new SceneObject("deep") { tag = "Crowd" }.transform.SetParent(inactiveParent.transform, false);
        new SceneObject("second") { tag = "Crowd" };

        SceneObject[] found = SceneObject.FindGameObjectsWithTag("Crowd");

        Assert.Equal(["root", "child", "second"], found.Select(o => o.name));
        // An unused tag gives an empty array, not null.
        Assert.Empty(SceneObject.FindGameObjectsWithTag("Nobody"));
    }

    [Fact]
    public void ADestroyedObjectIsNoLongerFound()
    {
        var a = new SceneObject("a") { tag = "T" };
        new SceneObject("b") { tag = "T" };
        EngineObject.Destroy(a);
        // Gives Destroy a frame to take effect before the search.
        _engine.Step(0.1f);
        Assert.Equal(["b"], SceneObject.FindGameObjectsWithTag("T").Select(o => o.name));
    }
}
