/*
 * Exercises ComponentUtil.CopyComponent, which adds a component of the source's type to a target
 * object and carries its values over. The nested behaviours supply the cases: an inherited field,
 * a writable property, a getter-only one and one whose setter throws. Each test works under a
 * headless engine host, and Dispose resets the process-wide engine state before the next test.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class UINodeCopyTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    public void Dispose() => EngineHost.ResetProcessState();

    public class UINodeCopyBase : Behaviour
    {
        public int inherited;
    }

    public sealed class UINodeCopySample : UINodeCopyBase
    {
        public string label = "";
        public static int shared;
        public float Speed { get; set; }
        public int ReadOnly => 5;
        /// <summary>
        /// The getter works and the setter throws, so a copy fails on this property alone.
        /// </summary>
        public int Fragile { get => 1; set => throw new InvalidOperationException("no"); }
    }

    [Fact]
    public void CopiesPublicFieldsAndPropertiesAndWarnsOncePerFailingProperty()
    {
        var source = new SceneObject("Source").AddComponent<UINodeCopySample>();
        source.label = "shine";
        source.inherited = 4;
        source.Speed = 2.5f;
        source.enabled = false;
        var target = new SceneObject("Target");
        using CapturingLogSink log = CapturingLogSink.Attach();

        UINodeCopySample copy = ComponentUtil.CopyComponent(source, target)!;

        Assert.NotSame(source, copy);
        Assert.Same(copy, target.GetComponent<UINodeCopySample>());
        Assert.Equal(("shine", 4, 2.5f, false), (copy.label, copy.inherited, copy.Speed, copy.enabled));
        // The name belongs to the scene object, so it stays that of the target.
        Assert.Equal("Target", copy.name);
        // Exactly one warning: ReadOnly, having no setter, must be passed over silently.
        string warning = Assert.Single(log.MessagesAt(LogLevel.Warning));
        Assert.Equal("[ComponentUtil] Copy property 'Fragile' failed on Target. Error: no", warning);
    }

    [Fact]
    public void AnAbsentOriginalOrDestinationCopiesNothing()
    {
        var source = new SceneObject("Source").AddComponent<UINodeCopySample>();
        var target = new SceneObject("Target");
        var destroyed = new SceneObject("Gone");
        // Leaves a non-null reference to a dead object, which must be treated like null.
        EngineObject.DestroyImmediate(destroyed);

        Assert.Null(ComponentUtil.CopyComponent<UINodeCopySample>(null, target));
        Assert.Null(ComponentUtil.CopyComponent(source, null));
        Assert.Null(ComponentUtil.CopyComponent(source, destroyed));
        Assert.Null(target.GetComponent<UINodeCopySample>());
    }
}
