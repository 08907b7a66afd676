/*
 * Checks that roots and children keep a dense, correct order while objects are destroyed, moved
 * and reparented. Small cases fix the exact result of a few changes; the last test applies 2,000
 * random ones to a parent and a plain list alike and compares them. Names turns objects into one
 * comma-separated text, so a failed comparison shows the whole order.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Scene;

[Collection(EngineCollection.Name)]
public sealed class SiblingOrderTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    static string Names(IEnumerable<SceneObject> objects) => string.Join(",", objects.Select(o => o.name));

    [Fact]
    public void DestroyingEveryOtherRootAndChildInOneFrameKeepsTheOrderOfTheRest()
    {
        Engine.Scene scene = SceneManager.GetActiveScene();
        var parent = new SceneObject("p");
        var roots = Enumerable.Range(0, 8).Select(i => new SceneObject("r" + i)).ToArray();
        var children = Enumerable.Range(0, 8).Select(i => new SceneObject("c" + i)).ToArray();
        // The children begin as roots; moving them under p leaves p and r0 to r7 as the scene's
        // roots.
        foreach (SceneObject child in children) child.transform.SetParent(parent.transform, false);

        for (int i = 0; i < 8; i += 2)
        {
            EngineObject.Destroy(roots[i]);
            EngineObject.Destroy(children[i]);
        }
        // The eight removals fall in the same frame, so indices must close up over several gaps at
        // once.
        _engine.Step(0.1f);

        Assert.Equal("p,r1,r3,r5,r7", Names(scene.RootObjects));
        Assert.Equal("c1,c3,c5,c7", Names(parent.transform.children.Select(t => t.sceneObject)));
        Assert.Equal(new[] { 0, 1, 2, 3 }, children.Where((_, i) => i % 2 == 1).Select(c => c.transform.GetSiblingIndex()));
        // p takes index 0 and r1, r3, r5 take 1 to 3, leaving 4 for r7; likewise c5 follows c1 and
        // c3 at index 2.
        Assert.Equal(4, roots[7].transform.GetSiblingIndex());
        Assert.Same(children[5].transform, parent.transform.GetChild(2));
    }

    [Fact]
    public void SiblingsMovedAfterRemovalsLandWhereAsked()
    {
        var parent = new SceneObject("p").transform;
        var children = Enumerable.Range(0, 5).Select(i => new SceneObject("c" + i).transform).ToArray();
        foreach (Transform child in children) child.SetParent(parent, false);

        // The order goes from c0,c2,c3,c4 to c4,c0,c2,c3, then c4,c2,c3,c0, and ends as c4,c3,c0
        // once c2 leaves. Each move relies on indices already corrected by the step before.
        EngineObject.DestroyImmediate(children[1].sceneObject);
        children[4].SetSiblingIndex(0);
        children[0].SetAsLastSibling();
        children[2].SetParent(null);

        Assert.Equal("c4,c3,c0", Names(parent.children.Select(t => t.sceneObject)));
        Assert.Equal((0, 1, 2), (children[4].GetSiblingIndex(), children[3].GetSiblingIndex(), children[0].GetSiblingIndex()));
        Assert.Contains(children[2].sceneObject, SceneManager.GetActiveScene().RootObjects);
    }

    [Fact]
    public void ChangingTheChildrenWhileWalkingThemIsRefused()
    {
        var parent = new SceneObject("p").transform;
        for (int i = 0; i < 3; i++) new SceneObject("c" + i).transform.SetParent(parent, false);
        Assert.Throws<InvalidOperationException>(() =>
        {
            // The first SetParent changes the list being walked, so the enumeration must throw
            // rather than skip children.
            foreach (Transform child in parent.children) child.SetParent(null);
        });
    }

    [Fact]
    public void ChildrenFollowAPlainListThroughAnyMixOfChanges()
    {
        // A fixed seed repeats the same sequence of changes, so a failure can be reproduced.
        var random = new Random(20);
        var parent = new SceneObject("p").transform;
        var model = new List<Transform>();
        for (int step = 0; step < 2_000; step++)
        {
            int roll = random.Next(5);
            // An empty list has nothing to pick, so any roll then adds a child. Otherwise 1
            // destroys, 2 detaches, and 3 or 4 moves.
            if (roll == 0 || model.Count == 0)
            {
                var child = new SceneObject("c" + step).transform;
                child.SetParent(parent, false);
                model.Add(child);
            }
            else
            {
                Transform picked = model[random.Next(model.Count)];
                // Taken out first, so the index below counts positions without it. With three
                // children two remain, and the index runs from 0 to 2, where 2 means last;
                // SetSiblingIndex must read it the same way.
                model.Remove(picked);
                if (roll == 1) EngineObject.DestroyImmediate(picked.sceneObject);
                else if (roll == 2) picked.SetParent(null);
                else
                {
                    int index = random.Next(model.Count + 1);
                    picked.SetSiblingIndex(index);
                    model.Insert(index, picked);
                }
            }
            // Several changes pile up between checks, so stale indices get a chance to show.
            if (step % 7 == 0)
            {
                Assert.Equal(model, parent.children);
                for (int i = 0; i < model.Count; i++) Assert.Equal(i, model[i].GetSiblingIndex());
            }
        }
        // The last check in the loop is at step 1995; this covers the four changes after it.
        Assert.Equal(model, parent.children);
    }
}
