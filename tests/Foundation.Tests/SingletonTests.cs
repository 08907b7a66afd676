/*
 * Covers the ways a single instance is made and forgotten: on first use, between explicit create
 * and destroy calls, under a lock, and as a scene component that registers itself. The instances
 * live in static state that outlasts a test, so tests on Service forget the old instance or
 * compare differences instead of absolute counts.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

public class SingletonTests
{
    public sealed class Service : MainSingleton<Service>
    {
        public static int made;

        public Service() => made++;
    }

    public sealed class Explicit
    {
    }

    public sealed class Guarded
    {
        public static int made;

        Guarded()
        {
            // Counted atomically because a broken lock would let several constructors run at once;
            // the sleep widens the window in which that would show.
            Interlocked.Increment(ref made);
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void MainSingletonIsMadeOnceUntilForgotten()
    {
        Service first = Service.Instance;
        Assert.Same(first, Service.Instance);
        first.SetInstanceNull();
        Service second = Service.Instance;
        Assert.NotSame(first, second);
        Assert.Same(second, Service.Instance);
    }

    [Fact]
    public void MainSingletonIsNotMadeBeforeFirstUse()
    {
        // Forgets whatever an earlier test left, so the next use has to build a new instance.
        Service.Instance.SetInstanceNull();
        int before = Service.made;
        Assert.Equal(before, Service.made);
        _ = Service.Instance;
        _ = Service.Instance;
        Assert.Equal(before + 1, Service.made);
    }

    [Fact]
    public void ExplicitSingletonExistsOnlyBetweenCreateAndDestroy()
    {
        Assert.Null(TSingletonX<Explicit>.Me);
        TSingletonX<Explicit>.CreateSingleton();
        Explicit first = TSingletonX<Explicit>.Me!;
        // A second create keeps the existing instance instead of replacing it.
        TSingletonX<Explicit>.CreateSingleton();
        Assert.Same(first, TSingletonX<Explicit>.Me);
        TSingletonX<Explicit>.DestroySingleton();
        Assert.Null(TSingletonX<Explicit>.Me);
    }

    [Fact]
    public void LockedSingletonGivesEveryThreadTheSameInstanceWithAPrivateConstructor()
    {
        var seen = new Guarded[8];
        Parallel.For(0, seen.Length, i => seen[i] = TSingleton<Guarded>.Me);
        Assert.All(seen, g => Assert.Same(seen[0], g));
        // An absolute count works because this is the one test that uses Guarded.
        Assert.Equal(1, Guarded.made);
    }
}

[Collection(TaskEngineCollection.Name)]
public class SingletonComponentTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    public sealed class Panel : TMonoSingleton<Panel>
    {
    }

    /// <summary>
    /// Uses the component base nested inside MainSingleton; the Service argument merely closes the
    /// outer generic type.
    /// </summary>
    public sealed class Nested : MainSingleton<SingletonTests.Service>.TMonoSingleton<Nested>
    {
    }

    public static TheoryData<string> Kinds => new() { "plain", "nested" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void LastCreatedComponentIsRegisteredUntilDestroyed(string kind)
    {
        // Held as a function so that each check reads the registration afresh.
        Func<Component?> me = kind == "plain" ? () => Panel.Me : () => Nested.Me;
        Type type = kind == "plain" ? typeof(Panel) : typeof(Nested);
        Assert.Null(me());
        Component first = new SceneObject("a").AddComponent(type);
        Component second = new SceneObject("b").AddComponent(type);
        Assert.Same(second, me());
        EngineObject.Destroy(first.sceneObject);
        _host.Step(0.1f);
        // The older component's destruction must not clear the registration, which by now belongs
        // to the second one.
        Assert.Same(second, me());
        EngineObject.Destroy(second.sceneObject);
        _host.Step(0.1f);
        Assert.Null(me());
    }
}
