/*
 * Tests the object pools that ResourceManager keeps by template path, and the scroll source built
 * on them. The constructor registers a cell template; Init then starts a pool and steps frames
 * until its task completes, and only after that can objects be taken synchronously. Most tests
 * compare the free and in-use counts after taking and returning objects. A pool makes one object
 * more than asked for, and it grows while one is still left, so the expected counts are one off
 * from the obvious ones.
 */
using Client.Foundation;
using Client.Resources;
using Engine;
using SG;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class ScenePoolTests : WidgetFixture
{
    const string Cell = "Tests/Pool/Cell";

    public ScenePoolTests()
    {
        ObjectTemplate cell = ObjectTemplate.Create("Cell", root => root.AddComponent<ReturnCounter>());
        CodeAddressableContent.Shared.Register(Cell, () => cell);
    }

    /// <summary>
    /// Counts returns on each cell. ScrollCellReturn is private and has no caller here; it is
    /// reached by its name, so renaming it would leave the count at zero.
    /// </summary>
    sealed class ReturnCounter : Behaviour
    {
        public int returns;
        void ScrollCellReturn() => returns++;
    }

    bool Init(string name, int size, PoolInflationType type = PoolInflationType.DOUBLE)
    {
        GTask<bool> task = ResourceManager.Instance.InitPool(name, size, type);
        StepUntilDone(task);
        return task.Result.result;
    }

    /// <summary>
    /// For pools that are known to exist; a missing one gives null in spite of the exclamation
    /// mark, and the test fails at its next use.
    /// </summary>
    static Pool PoolOf(string name) => ResourceManager.Instance.GetPool(name)!;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    public void APoolStartsWithOneMoreObjectThanAskedFor(int size, int made)
    {
        Assert.True(Init(Cell, size));
        Assert.Equal(made, PoolOf(Cell).AvailableCount);
    }

    [Fact]
    public void FreeObjectsWaitHiddenUnderTheRootWithSlashesInTheirNameReplaced()
    {
        Init(Cell, 1);
        Transform root = ResourceManager.Instance.transform.GetChild(0);
        // The root keeps the slashes of the path and adds "Pool"; only the objects below it have
        // them replaced by underscores.
        Assert.Equal(Cell + "Pool", root.sceneObject.name);
        Assert.Equal(2, root.childCount);
        Assert.All(root.children, c =>
        {
            Assert.Equal("Tests_Pool_Cell", c.sceneObject.name);
            Assert.False(c.sceneObject.activeSelf);
            Assert.True(c.sceneObject.GetComponent<PoolObject>()!.isPooled);
        });
    }

    [Fact]
    public void AnIncrementPoolGrowsByOneWhenOneIsLeft()
    {
        Init(Cell, 0, PoolInflationType.INCREMENT);
        // Size 0 gives one object. Taking it while it is the last one first adds another, so one
        // is handed out and one stays free.
        SceneObject? taken = ResourceManager.Instance.GetObjectFromPoolSync(Cell);
        Assert.NotNull(taken);
        Assert.True(taken!.activeSelf);
        Assert.Equal(1, PoolOf(Cell).AvailableCount);
        Assert.Equal(1, PoolOf(Cell).ObjectsInUse);
    }

    [Fact]
    public void ADoublePoolGrowsByAllItHolds()
    {
        // Size 3 makes four objects. Three takes leave one free, and the fourth first adds as many
        // as the pool holds, 1 + 3 = 4, so five are free before one goes out and four remain.
        Init(Cell, 3);
        for (int i = 0; i < 3; i++) ResourceManager.Instance.GetObjectFromPoolSync(Cell);
        Assert.Equal((1, 3), (PoolOf(Cell).AvailableCount, PoolOf(Cell).ObjectsInUse));
        ResourceManager.Instance.GetObjectFromPoolSync(Cell);
        Assert.Equal((4, 4), (PoolOf(Cell).AvailableCount, PoolOf(Cell).ObjectsInUse));
    }

    [Fact]
    public void ASecondReturnOnlyLowersTheCountBelowZeroEventually()
    {
        Init(Cell, 2);
        SceneObject taken = ResourceManager.Instance.GetObjectFromPoolSync(Cell)!;
        ResourceManager.Instance.ReturnObjectToPool(taken);
        // The first return brings the counts to three free and none in use. The second adds no
        // free object but still lowers the in-use count, to -1.
        ResourceManager.Instance.ReturnObjectToPool(taken);
        Assert.Equal(-1, PoolOf(Cell).ObjectsInUse);
        Assert.Equal(3, PoolOf(Cell).AvailableCount);
    }

    [Fact]
    public void AnObjectOfAnotherPoolIsRefusedWithAnError()
    {
        Init(Cell, 1);
        var stranger = new SceneObject("Stranger").AddComponent<PoolObject>();
        stranger.poolName = "elsewhere";
        PoolOf(Cell).ReturnObjectToPool(stranger);
        Assert.Contains("Trying to add object to incorrect pool elsewhere " + Cell, Engine.Log.MessagesAt(LogLevel.Error));
    }

    [Fact]
    public void AutoCreateMakesAnIncrementPoolAndHandsOneOut()
    {
        // The pool is set up with 3 + 1 = 4 objects, and handing one out leaves three.
        GTask<SceneObject?> task = ResourceManager.Instance.GetObjectFromPool(Cell, true, 3);
        StepUntilDone(task);
        Assert.NotNull(task.Result.result);
        Assert.Equal(3, PoolOf(Cell).AvailableCount);
    }

    [Fact]
    public void TwoSetUpsStartedTogetherLeaveOnePool()
    {
        // Both set-ups start before any frame runs, so they overlap. Each must report success, yet
        // only one pool root may remain.
        GTask<bool> first = ResourceManager.Instance.InitPool(Cell, 1);
        GTask<bool> second = ResourceManager.Instance.InitPool(Cell, 1);
        Engine.StepUntil(() => first.IsCompleted && second.IsCompleted, "both", Frame);
        Assert.True(first.Result.result && second.Result.result);
        Assert.Single(ResourceManager.Instance.transform.children);
    }

    [Fact]
    public void AMissingTemplateAnswersFalseAndRegistersNothing()
    {
        Assert.False(Init("Tests/Pool/Missing", 2));
        Assert.Null(ResourceManager.Instance.GetPool("Tests/Pool/Missing"));
        Assert.False(Init("", 2));
    }

    [Fact]
    public void DeletingAPoolDestroysFreeObjectsAndLeavesThoseInUse()
    {
        Init(Cell, 1);
        SceneObject taken = ResourceManager.Instance.GetObjectFromPoolSync(Cell)!;
        // At the top level the object is no child of the pool's root, so removing the root cannot
        // take it along.
        taken.transform.SetParent(null, false);
        ResourceManager.Instance.DeletePool(Cell);
        Step();
        Assert.True(taken.IsAlive());
        Assert.Empty(ResourceManager.Instance.transform.children);
        // With its pool gone, returning the object leaves it active instead of hiding it.
        ResourceManager.Instance.ReturnObjectToPool(taken);
        Assert.True(taken.activeSelf);
    }

    [Fact]
    public void TheScrollSourceServesCellsOnlyAfterItsPoolIsUp()
    {
        var source = new LoopScrollPrefabSource { prefabName = Cell, poolSize = 2 };
        // Before Init has finished the source answers null and does not create the pool by itself.
        Assert.Null(source.GetObject());
        GTask<bool> init = source.Init();
        StepUntilDone(init);
        Assert.True(source.Inited);
        SceneObject cell = source.GetObject()!;
        source.ReturnObject(cell.transform);
        Assert.Equal(1, cell.GetComponent<ReturnCounter>()!.returns);
        Assert.True(cell.GetComponent<PoolObject>()!.isPooled);
    }
    [Theory]
    [InlineData(PoolInflationType.INCREMENT)]
    [InlineData(PoolInflationType.DOUBLE)]
    public void APoolWithoutATemplateAnswersNoneWithAClearError(PoolInflationType type)
    {
        // The pool is built directly with a null template, so none of the two objects asked for
        // can be made. Taking gives null, and returning a stray object must not add to the free
        // count.
        var pool = new Pool("Tests/NoTemplate", null, new SceneObject("Root"), 2, type);
        Assert.Null(pool.NextAvailableObject(true));
        PoolObject stray = new SceneObject("Stray").AddComponent<PoolObject>();
        stray.poolName = "";
        pool.ReturnObjectToPool(stray);
        Assert.Equal(0, pool.AvailableCount);
        Assert.Contains(Engine.Log.MessagesAt(LogLevel.Error), m => m.Contains("has no template"));
    }
}
