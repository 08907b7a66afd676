/*
 * Checks the object pools, the shared message pool and the component pool. The first class uses
 * plain objects that record the calls made on them, so hook order and reuse order can be compared
 * exactly. The second class needs a headless engine host, because component pools clone scene
 * objects and some destruction completes on a host step. It therefore belongs to the collection
 * that runs without parallel tests.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

public class PoolTests
{
    /// <summary>
    /// Reset and the hooks write to the same list, which makes their relative order visible.
    /// </summary>
    public sealed class Item : IResetable
    {
        public readonly List<string> calls = new();

        public void Reset() => calls.Add("Reset");
    }

    [Fact]
    public void SimplePoolRunsOneTimeHookOnNewAndResetHookOnReuse()
    {
        var pool = new ObjectPoolSimple<Item>(2, i => i.calls.Add("reset hook"), i => i.calls.Add("init hook"));
        Item made = pool.New();
        Assert.Equal(new[] { "init hook" }, made.calls);
        pool.Store(made);
        Assert.Same(made, pool.New());
        // Item implements IResetable, yet no "Reset" entry appears: this pool runs its hooks and
        // leaves the interface alone.
        Assert.Equal(new[] { "init hook", "reset hook" }, made.calls);
    }

    [Fact]
    public void PoolResetsTheObjectBeforeTheResetHook()
    {
        // A capacity of 0 does not stop the pool from keeping a stored object, and a null init
        // hook leaves a new one untouched.
        var pool = new ObjectPool<Item>(0, i => i.calls.Add("reset hook"), null);
        Item made = pool.New();
        Assert.Empty(made.calls);
        pool.Store(made);
        Assert.Same(made, pool.New());
        Assert.Equal(new[] { "Reset", "reset hook" }, made.calls);
    }

    [Fact]
    public void PoolsHandOutTheLastStoredFirstAndTrustTheCaller()
    {
        var pool = new ObjectPoolSimple<Item>(4);
        Item a = pool.New(), b = pool.New();
        pool.Store(a);
        pool.Store(b);
        // The pool does not notice the duplicate, so two later calls receive the same b. Storing
        // an object once is the caller's duty.
        pool.Store(b);
        Assert.Same(b, pool.New());
        Assert.Same(b, pool.New());
        Assert.Same(a, pool.New());
        pool.Store(a);
        pool.Clear();
        Assert.NotSame(a, pool.New());
    }

    public sealed class Message
    {
        public int value;
    }

    public sealed class OtherMessage
    {
    }

    [Fact]
    public void MessagePoolKeepsObjectsPerTypeUnchangedOldestFirst()
    {
        // The instance is shared by the process, so the fresh fetch below relies on no other code
        // leaving a Message in it.
        MessagePool pool = MessagePool.Instance;
        Message fresh = pool.Fetch<Message>();
        Assert.Equal(0, fresh.value);
        var first = new Message { value = 1 };
        var second = new Message { value = 2 };
        pool.Recycle(first);
        pool.Recycle(second);
        pool.Recycle(new OtherMessage());
        Assert.Same(first, pool.Fetch(typeof(Message)));
        Assert.Same(second, pool.Fetch<Message>());
        // The value is still 2: recycled messages come back with their old contents, and the
        // caller must overwrite them.
        Assert.Equal(2, second.value);
        // Both recycled messages are taken by now, and the waiting OtherMessage is not offered in
        // their place.
        Assert.NotSame(first, pool.Fetch<Message>());
        Assert.IsType<OtherMessage>(pool.Fetch<OtherMessage>());
    }
}

[Collection(TaskEngineCollection.Name)]
public class PoolComponentTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    public sealed class Cell : Behaviour
    {
        public int number;
    }

    static Cell Template(string name)
    {
        var template = new SceneObject(name).AddComponent<Cell>();
        // A value other than the default proves that clones copy the template's fields.
        template.number = 7;
        return template;
    }

    [Fact]
    public void PoolClonesUnderANamedHolderAndGrowsOnDemand()
    {
        var root = new SceneObject("root");
        var pool = new ComponentPool<Cell>(Template("Item"), 3, root.transform);
        SceneObject holder = pool.PoolEntity!;
        Assert.Equal("[Item Pool]", holder.name);
        Assert.Same(root.transform, holder.transform.parent);
        Assert.Equal(new[] { "Item_0", "Item_1", "Item_2" }, Children(holder));
        // Three clones were built ahead, so the fourth Get has to make one, and it continues the
        // numbering as Item_3.
        var got = new[] { pool.Get(), pool.Get(), pool.Get(), pool.Get() };
        Assert.Equal("Item_3", got[3].sceneObject.name);
        Assert.All(got, c => Assert.Equal(7, c.number));
        Assert.All(got, c => Assert.Same(holder.transform, c.transform.parent));
    }

    [Fact]
    public void ReleaseParksOwnClonesOnceAndIgnoresForeignOnes()
    {
        var pool = new ComponentPool<Cell>(Template("Cell"), 0, null);
        Cell a = pool.Get();
        var elsewhere = new SceneObject("elsewhere");
        a.transform.SetParent(elsewhere.transform);
        a.transform.position = new Vector3(3, 4, 5);
        pool.Release(a);
        // If the second release parked the clone again, both Get calls at the end would return a.
        pool.Release(a);
        Assert.Same(pool.PoolEntity!.transform, a.transform.parent);
        Assert.Equal(Vector3.zero, a.transform.position);
        Cell foreign = Template("Foreign");
        pool.Release(foreign);
        // The foreign cell was released last, yet Get returns a, so the release of a component the
        // pool did not make had no effect here.
        Assert.Same(a, pool.Get());
        Assert.NotSame(a, pool.Get());
    }

    [Fact]
    public void ReleaseAllParksEveryCloneAndClearDestroysThem()
    {
        var pool = new ComponentPool<Cell>(Template("Cell"), 0, null);
        Cell a = pool.Get(), b = pool.Get();
        pool.ReleaseAll();
        // Compared as sets because the order in which released clones return is not part of the
        // rule.
        var back = new HashSet<Cell> { pool.Get(), pool.Get() };
        Assert.Equal(new HashSet<Cell> { a, b }, back);
        SceneObject holder = pool.PoolEntity!;
        pool.Clear();
        // The step lets the destruction started by Clear finish before the objects are checked.
        _host.Step(0.1f);
        Assert.False(a.IsAlive());
        Assert.False(holder.IsAlive());
        Assert.Null(pool.PoolEntity);
    }

    [Fact]
    public void MissingTemplateIsRefusedWithTheTypeName()
    {
        var error = Assert.Throws<ArgumentException>(() => new ComponentPool<Cell>(null!, 2, null));
        Assert.Equal(typeof(Cell).FullName + " == null ", error.Message);
    }

    /// <summary>
    /// A destroyed component is still a non-null reference, so a plain reference test would let it
    /// through. Capacity 0 shows that the refusal does not depend on cloning anything up front.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    public void ADestroyedTemplateIsRefusedAndLeavesNoHolderBehind(int capacity, bool immediately)
    {
        Cell template = Template("Gone");
        if (immediately) EngineObject.DestroyImmediate(template.sceneObject);
        else
        {
            EngineObject.Destroy(template.sceneObject);
            _host.Step(0.1f);
        }
        var error = Assert.Throws<ArgumentException>(() => new ComponentPool<Cell>(template, capacity, null));
        Assert.Equal(typeof(Cell).FullName + " == null ", error.Message);
        // Gives a holder that was made and then queued for destruction the chance to vanish before
        // the search by name.
        _host.Step(0.1f);
        Assert.Null(SceneObject.Find("[Gone Pool]"));
    }

    static string[] Children(SceneObject holder)
    {
        var names = new string[holder.transform.childCount];
        for (int i = 0; i < names.Length; i++) names[i] = holder.transform.GetChild(i).sceneObject.name;
        return names;
    }
}
