/*
 * Checks that a forced layout rebuild runs at once, handles children before their parents and
 * skips inactive objects. RecordingGroup adds its object's name to the static Order list whenever
 * its layout is applied, and the tests compare that list after ForceRebuildLayoutImmediate,
 * without any canvas update.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

[Collection(EngineStateCollection.Name)]
public class LayoutRebuilderTests
{
    readonly UIFixture _ui = new();

    /// <summary>
    /// Static so that components created by AddComponent can reach it. It outlives a single test,
    /// so each test clears it before building anything.
    /// </summary>
    static readonly List<string> Order = new();

    sealed class RecordingGroup : HorizontalOrVerticalLayoutGroup
    {
        protected override bool isVertical => true;

        public override void ApplyLayout()
        {
            // Logged before the base call, so the list shows the order in which layouts begin.
            Order.Add(name);
            base.ApplyLayout();
        }
    }

    static RectTransform Node(string name, Transform parent, float height = 10f)
    {
        RectTransform rt = UIFixture.Rect(name, parent, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.zero, new Vector2(100f, height));
        return rt;
    }

    [Fact]
    public void ChildrenAreLaidOutBeforeTheirParentsAtOnce()
    {
        Order.Clear();
        Canvas canvas = _ui.Canvas("Root");
        RectTransform outer = Node("Outer", canvas.transform);
        outer.sceneObject.AddComponent<RecordingGroup>();
        RectTransform first = Node("First", outer);
        first.sceneObject.AddComponent<RecordingGroup>();
        RectTransform leaf = Node("Leaf", first);
        // The leaf starts 10 wide. Ending at First's width of 100 proves that the layout was
        // really applied and not merely visited.
        leaf.sizeDelta = new Vector2(10f, 10f);
        RectTransform second = Node("Second", outer);
        second.sceneObject.AddComponent<RecordingGroup>();
        RectTransform hidden = Node("Hidden", outer);
        hidden.sceneObject.AddComponent<RecordingGroup>();
        hidden.sceneObject.SetActive(false);

        LayoutRebuilder.ForceRebuildLayoutImmediate(outer);

        // Siblings run in their child order, and Hidden is absent because it is inactive.
        Assert.Equal(new[] { "First", "Second", "Outer" }, Order);
        Assert.Equal(100f, leaf.rect.width);
    }

    [Fact]
    public void AnInactiveRootLaysOutNothing()
    {
        Order.Clear();
        Canvas canvas = _ui.Canvas("Root");
        RectTransform outer = Node("Outer", canvas.transform);
        outer.sceneObject.AddComponent<RecordingGroup>();
        outer.sceneObject.SetActive(false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(outer);
        Assert.Empty(Order);
    }
}
