namespace Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class RequiredComponentTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public sealed class Needed : Behaviour
    {
        public bool seenBy;
    }

    public sealed class AlsoNeeded : Behaviour { }

    public abstract class AbstractNeed : Behaviour { }

    [RequireComponent(typeof(Needed))]
    [RequireComponent(typeof(AlsoNeeded))]
    public sealed class Needy : Behaviour
    {
        protected override void Awake()
        {
            Needed? n = GetComponent<Needed>();
            if (n != null) n.seenBy = true;
        }
    }

    [RequireComponent(typeof(Needed))]
    public class NeedyBase : Behaviour { }

    public sealed class NeedyChild : NeedyBase { }

    [RequireComponent(typeof(RoundB))]
    public sealed class RoundA : Behaviour { }

    [RequireComponent(typeof(RoundA))]
    public sealed class RoundB : Behaviour { }

    [RequireComponent(typeof(AbstractNeed))]
    public sealed class NeedsAbstract : Behaviour { }

    public static IEnumerable<object[]> Cases() => new[]
    {
        new object[] { typeof(Needy), new[] { typeof(Needed), typeof(AlsoNeeded), typeof(Needy) } },
        new object[] { typeof(NeedyChild), new[] { typeof(Needed), typeof(NeedyChild) } },
        new object[] { typeof(RoundA), new[] { typeof(RoundB), typeof(RoundA) } },
        new object[] { typeof(NeedsAbstract), new[] { typeof(NeedsAbstract) } },
        new object[] { typeof(Needed), new[] { typeof(Needed) } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AddingAComponentFirstAddsWhatItRequiresOnce(Type added, Type[] expected)
    {
        var obj = new SceneObject("o");
        obj.AddComponent(added);
        obj.AddComponent(added);
        var seen = new List<Type>();
        foreach (Behaviour b in obj.GetComponents<Behaviour>()) seen.Add(b.GetType());
        Assert.Equal(expected.Concat(new[] { added }), seen);
    }

    [Fact]
    public void ARequiredComponentAlreadyThereIsKeptAndSeenFromTheFirstCallback()
    {
        var obj = new SceneObject("o");
        Needed own = obj.AddComponent<Needed>();
        obj.AddComponent<Needy>();
        Assert.Same(own, obj.GetComponent<Needed>());
        Assert.Single(obj.GetComponents<Needed>());
        Assert.True(own.seenBy);
    }
}
