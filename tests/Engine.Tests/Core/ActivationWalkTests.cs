namespace Engine.Tests.Core;

/// <summary>
/// Switching an object on or off walks a copy of its components, whether the copy sits on the stack
/// (a few components) or in a rented list (more): what callbacks add or remove does not upset the walk.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ActivationWalkTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public ActivationWalkTests() => Recorder.Journal.Clear();

    public void Dispose() => _engine.Dispose();

    sealed class Adder : Recorder
    {
        public Recorder? victim;

        protected override void OnEnable()
        {
            base.OnEnable();
            if (victim != null) EngineObject.DestroyImmediate(victim);
            var added = sceneObject.AddComponent<Recorder>();
            added.label = "added";
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            sceneObject.AddComponent<Recorder>().label = "late";
        }
    }

    // Behaviours besides the transform: 2 and 3 fit on the stack, 4 and 6 do not.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void CallbacksThatAddAndDestroyComponentsLeaveTheWalkOverTheCopy(int behaviours)
    {
        var obj = new SceneObject("o");
        obj.SetActive(false);
        var adder = obj.AddComponent<Adder>();
        adder.label = "adder";
        var others = new List<Recorder>();
        for (int i = 1; i < behaviours; i++)
        {
            var r = obj.AddComponent<Recorder>();
            r.label = "r" + i;
            others.Add(r);
        }
        adder.victim = others[0];

        obj.SetActive(true);
        // The added one awakes inside AddComponent, before its label is set.
        var expected = new List<string> { "adder.Awake", "adder.OnEnable", "r.Awake", "r.OnEnable" };
        foreach (Recorder r in others.Skip(1)) expected.AddRange([r.label + ".Awake", r.label + ".OnEnable"]);
        Assert.Equal(expected, Recorder.Journal);

        Recorder.Journal.Clear();
        obj.SetActive(false);
        expected = ["adder.OnDisable", .. others.Skip(1).Select(r => r.label + ".OnDisable"), "added.OnDisable"];
        Assert.Equal(expected, Recorder.Journal);
    }
}
