/*
 * Pins down the contract of EventController: order of handlers, removal, signature checks, changes
 * made during a trigger, and the untyped trigger. Each test gets a fresh bus and a fresh _calls
 * list from xUnit, registers handlers that write to that list, triggers, and then compares the
 * list or the bus's EventTable. A name holds handlers of one signature at a time, and several
 * tests check that a refused call leaves the table and the handlers as they were. Exact error
 * texts are asserted too, odd characters included.
 */
using Client.Foundation;

namespace Foundation.Tests;

public class EventBusTests
{
    const string Name = "SOME_EVENT";
    readonly EventController _bus = new();
    readonly List<string> _calls = new();

    /// <summary>
    /// Listeners made here write to the same list, so its order shows how the calls of different
    /// owners interleave.
    /// </summary>
    EventBusListener Listener(string name) => new(name, _calls);

    [Fact]
    public void HandlersRunInOrderOfAdditionAndDuplicatesRunEachTime()
    {
        EventBusListener a = Listener("A"), b = Listener("B");
        _bus.AddEventListener(Name, a.OnEvent);
        _bus.AddEventListener(Name, b.OnEvent);
        _bus.AddEventListener(Name, a.OnEvent);

        _bus.TriggerEvent(Name);

        Assert.Equal(["A", "B", "A"], _calls);
    }

    /// <summary>
    /// The handler passed for removal is a new delegate, equal by target and method. From A, B, A
    /// the last A goes, leaving A, B; taking the first would leave B, A.
    /// </summary>
    [Fact]
    public void RemovingWithAFreshEqualHandlerTakesTheLastOccurrence()
    {
        EventBusListener a = Listener("A"), b = Listener("B");
        _bus.AddEventListener<int>(Name, a.OnInt);
        _bus.AddEventListener<int>(Name, b.OnInt);
        _bus.AddEventListener<int>(Name, a.OnInt);

        _bus.RemoveEventListener<int>(Name, a.OnInt);
        _bus.TriggerEvent(Name, 1);

        Assert.Equal(["A:1", "B:1"], _calls);
    }

    /// <summary>
    /// An empty entry must not stay in the table, because its old signature would block the name.
    /// Here the name moves from Action to Action&lt;float&gt; once its only handler is gone.
    /// </summary>
    [Fact]
    public void RemovingTheLastHandlerDropsTheNameAndFreesItsSignature()
    {
        EventBusListener a = Listener("A");
        _bus.AddEventListener(Name, a.OnEvent);
        _bus.RemoveEventListener(Name, a.OnEvent);

        Assert.False(_bus.EventTable.ContainsKey(Name));

        _bus.AddEventListener<float>(Name, a.OnFloat);
        _bus.TriggerEvent(Name, 2.5f);
        Assert.Equal(["A:2.5"], _calls);
    }

    /// <summary>
    /// Two different misses: a name that was never added, which must not gain an entry, and a
    /// handler of the right signature that is not in the list, which must leave A in place.
    /// </summary>
    [Fact]
    public void RemovingFromAnAbsentNameOrAnUnregisteredHandlerChangesNothing()
    {
        EventBusListener a = Listener("A"), b = Listener("B");
        _bus.RemoveEventListener("NOBODY", a.OnEvent);
        _bus.AddEventListener(Name, a.OnEvent);
        _bus.RemoveEventListener(Name, b.OnEvent);

        _bus.TriggerEvent(Name);

        Assert.False(_bus.EventTable.ContainsKey("NOBODY"));
        Assert.Equal(["A"], _calls);
    }

    /// <summary>
    /// Each row pairs a first add with a second one of another signature. They are lambdas because
    /// the type arguments have to be fixed at compile time. The int and object row shows that a
    /// handler taking object is not accepted as a wider match.
    /// </summary>
    public static TheoryData<Action<EventController, EventBusListener>, Action<EventController, EventBusListener>> MismatchedAdds => new()
    {
        { (bus, l) => bus.AddEventListener(Name, l.OnEvent), (bus, l) => bus.AddEventListener<float>(Name, l.OnFloat) },
        { (bus, l) => bus.AddEventListener<int>(Name, l.OnInt), (bus, l) => bus.AddEventListener<float>(Name, l.OnFloat) },
        { (bus, l) => bus.AddEventListener<float>(Name, l.OnFloat), (bus, l) => bus.AddEventListener(Name, l.OnEvent) },
        { (bus, l) => bus.AddEventListener<int, string>(Name, l.OnIntString), (bus, l) => bus.AddEventListener<int, int, int>(Name, l.OnThree) },
        { (bus, l) => bus.AddEventListener<int>(Name, l.OnInt), (bus, l) => bus.AddEventListener<object>(Name, l.OnObject) },
    };

    [Theory]
    [MemberData(nameof(MismatchedAdds))]
    public void AddingAnotherSignatureFailsAndKeepsTheTable(
        Action<EventController, EventBusListener> first, Action<EventController, EventBusListener> second)
    {
        EventBusListener a = Listener("A");
        first(_bus, a);
        // Delegates are immutable and combining two gives a new instance, so the Same check below
        // proves that the entry was not replaced, even by an equal one.
        Delegate? before = _bus.EventTable[Name];

        Exception error = Assert.ThrowsAny<Exception>(() => second(_bus, a));

        Assert.StartsWith("Add listener " + Name + "\f", error.Message);
        Assert.Same(before, _bus.EventTable[Name]);
        Assert.Single(_bus.EventTable[Name]!.GetInvocationList());
    }

    [Fact]
    public void AddErrorNamesTheShortTypesAfterAFormFeed()
    {
        EventBusListener a = Listener("A");
        _bus.AddEventListener(Name, a.OnEvent);

        Exception error = Assert.ThrowsAny<Exception>(() => _bus.AddEventListener<float>(Name, a.OnFloat));

        // ThrowsAny also accepts derived exceptions, so this line pins the exact type.
        Assert.Equal(typeof(Exception), error.GetType());
        Assert.Equal("Add listener SOME_EVENT\u000Cailed, Current type is Action, adding type is Action`1.", error.Message);
    }

    /// <summary>
    /// Differs from the add error: a double quote follows the event name and the types are given by
    /// full name, though the text still says "adding type".
    /// </summary>
    [Fact]
    public void RemoveErrorNamesTheFullTypesAndSaysAdding()
    {
        EventBusListener a = Listener("A");
        _bus.AddEventListener(Name, a.OnEvent);

        Exception error = Assert.ThrowsAny<Exception>(() => _bus.RemoveEventListener<float>(Name, a.OnFloat));

        Assert.Equal(typeof(Exception), error.GetType());
        // The full name of a closed generic type includes the assembly identity of its argument,
        // which depends on the runtime, so it is computed instead of written out.
        Assert.Equal($"Remove listener SOME_EVENT\" failed, Current type is System.Action, adding type is {typeof(Action<float>).FullName}.",
            error.Message);
        // The refused removal must leave the original handler registered and working.
        _bus.TriggerEvent(Name);
        Assert.Equal(["A"], _calls);
    }

    /// <summary>
    /// The literals choose the type arguments: 1 infers int, which does not match a float handler.
    /// In the last row "text" infers string; contravariance would let an Action&lt;object&gt; be
    /// cast to Action&lt;string&gt;, so the expected failure requires a comparison of exact
    /// delegate types.
    /// </summary>
    public static TheoryData<Action<EventController, EventBusListener>, Action<EventController>> MismatchedTriggers => new()
    {
        { (bus, l) => bus.AddEventListener<float>(Name, l.OnFloat), bus => bus.TriggerEvent(Name) },
        { (bus, l) => bus.AddEventListener<float>(Name, l.OnFloat), bus => bus.TriggerEvent(Name, 1) },
        { (bus, l) => bus.AddEventListener<float>(Name, l.OnFloat), bus => bus.TriggerEvent(Name, 1f, 2f) },
        { (bus, l) => bus.AddEventListener(Name, l.OnEvent), bus => bus.TriggerEvent(Name, 1f) },
        { (bus, l) => bus.AddEventListener<int, string>(Name, l.OnIntString), bus => bus.TriggerEvent(Name, "x", 1) },
        { (bus, l) => bus.AddEventListener<int, int, int>(Name, l.OnThree), bus => bus.TriggerEvent(Name, 1, 2, 3, 4) },
        { (bus, l) => bus.AddEventListener<int, int, int, int>(Name, l.OnFour), bus => bus.TriggerEvent(Name, 1, 2, 3) },
        { (bus, l) => bus.AddEventListener<object>(Name, l.OnObject), bus => bus.TriggerEvent(Name, "text") },
    };

    [Theory]
    [MemberData(nameof(MismatchedTriggers))]
    public void TriggeringWithAnotherSignatureFailsBeforeAnyHandlerRuns(
        Action<EventController, EventBusListener> register, Action<EventController> trigger)
    {
        // With two handlers registered, the empty list at the end shows that the check comes
        // before the whole pass, not between handlers.
        register(_bus, Listener("A"));
        register(_bus, Listener("B"));

        Exception error = Assert.ThrowsAny<Exception>(() => trigger(_bus));

        Assert.Equal("TriggerEvent SOME_EVENT error: types of parameters are not match.", error.Message);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// OnThree and OnFour record sums, so 1, 2, 3 gives 6 and 1, 2, 3, 4 gives 10.
    /// </summary>
    [Fact]
    public void EveryArityDeliversItsArguments()
    {
        EventBusListener a = Listener("A");
        _bus.AddEventListener<int>("one", a.OnInt);
        _bus.AddEventListener<int, string>("two", a.OnIntString);
        _bus.AddEventListener<int, int, int>("three", a.OnThree);
        _bus.AddEventListener<int, int, int, int>("four", a.OnFour);

        _bus.TriggerEvent("one", 7);
        _bus.TriggerEvent("two", 3, "data");
        _bus.TriggerEvent("three", 1, 2, 3);
        _bus.TriggerEvent("four", 1, 2, 3, 4);

        Assert.Equal(["A:7", "A:3:data", "A:6", "A:10"], _calls);
    }

    /// <summary>
    /// Neither the typed nor the untyped trigger may throw or create an entry for a name nobody
    /// listens to.
    /// </summary>
    [Fact]
    public void TriggeringAnAbsentNameDoesNothing()
    {
        _bus.TriggerEvent("NOBODY");
        _bus.TriggerEvent("NOBODY", 1, 2, 3, 4);
        _bus.DynamicTriggerEvent("NOBODY", 1, 2);
        Assert.Empty(_bus.EventTable);
    }

    /// <summary>
    /// A trigger works on the handler list as it stood at the start. In the first pass A removes B,
    /// yet B still runs; the second pass finds only A, and its repeated removal of B does nothing.
    /// That gives A, B, A.
    /// </summary>
    [Fact]
    public void AHandlerRemovedDuringATriggerStillRunsInThatTrigger()
    {
        EventBusListener b = Listener("B");
        _bus.AddEventListener(Name, () => { _calls.Add("A"); _bus.RemoveEventListener(Name, b.OnEvent); });
        _bus.AddEventListener(Name, b.OnEvent);

        _bus.TriggerEvent(Name);
        _bus.TriggerEvent(Name);

        Assert.Equal(["A", "B", "A"], _calls);
    }

    [Fact]
    public void AHandlerAddedDuringATriggerFirstRunsOnTheNextTrigger()
    {
        EventBusListener late = Listener("late");
        // Without this flag the handler would add another late listener on every pass, and the
        // expected second pass would not hold.
        bool added = false;
        _bus.AddEventListener(Name, () =>
        {
            _calls.Add("A");
            if (added) return;
            added = true;
            _bus.AddEventListener(Name, late.OnEvent);
        });

        _bus.TriggerEvent(Name);
        Assert.Equal(["A"], _calls);

        _bus.TriggerEvent(Name);
        Assert.Equal(["A", "A", "late"], _calls);
    }

    /// <summary>
    /// Only the outermost call triggers again, which ends the recursion. The outer pass logs A0,
    /// the nested one runs fully as A1, B, and then the outer pass resumes with its own B.
    /// </summary>
    [Fact]
    public void ANestedTriggerOfTheSameNameMakesAFullPassOfItsOwn()
    {
        int depth = 0;
        _bus.AddEventListener(Name, () =>
        {
            _calls.Add($"A{depth}");
            if (depth++ == 0) _bus.TriggerEvent(Name);
        });
        _bus.AddEventListener(Name, () => _calls.Add("B"));

        _bus.TriggerEvent(Name);

        Assert.Equal(["A0", "A1", "B", "B"], _calls);
    }

    [Fact]
    public void CleanupEmptiesTheTableAndNoEarlierHandlerRuns()
    {
        EventBusListener a = Listener("A");
        _bus.AddEventListener(Name, a.OnEvent);
        _bus.AddEventListener<int>("other", a.OnInt);

        _bus.Cleanup();
        _bus.TriggerEvent(Name);
        _bus.TriggerEvent("other", 1);

        Assert.Empty(_bus.EventTable);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// The call is repeated on purpose: dropping a name that is already gone must do nothing.
    /// </summary>
    [Fact]
    public void RemoveEeventDropsTheWholeList()
    {
        EventBusListener a = Listener("A"), b = Listener("B");
        _bus.AddEventListener(Name, a.OnEvent);
        _bus.AddEventListener(Name, b.OnEvent);

        _bus.RemoveEevent(Name);
        _bus.RemoveEevent(Name);
        _bus.TriggerEvent(Name);

        Assert.False(_bus.EventTable.ContainsKey(Name));
        Assert.Empty(_calls);
    }

    /// <summary>
    /// The three names differ only in a leading blank or in case. Trimming or ignoring case in the
    /// lookup would let A or C run as well.
    /// </summary>
    [Fact]
    public void NamesAreExactAndCaseSensitive()
    {
        EventBusListener a = Listener("A"), b = Listener("B"), c = Listener("C");
        _bus.AddEventListener(" RefreshSalaryType", a.OnEvent);
        _bus.AddEventListener("RefreshSalaryType", b.OnEvent);
        _bus.AddEventListener("refreshsalarytype", c.OnEvent);

        _bus.TriggerEvent("RefreshSalaryType");

        Assert.Equal(["B"], _calls);
    }

    /// <summary>
    /// Removal with null is refused although the name is absent, a case that is otherwise ignored,
    /// so the argument check comes first. The empty table shows that the refused add left no entry.
    /// </summary>
    [Fact]
    public void EmptyHandlersAreRefused()
    {
        Assert.Throws<ArgumentNullException>(() => _bus.AddEventListener(Name, (Action)null!));
        Assert.Throws<ArgumentNullException>(() => _bus.RemoveEventListener<int>(Name, null!));
        Assert.Empty(_bus.EventTable);
    }

    [Fact]
    public void BusesAreIndependent()
    {
        var other = new EventController();
        other.AddEventListener(Name, Listener("A").OnEvent);

        _bus.TriggerEvent(Name);

        Assert.Empty(_calls);
        Assert.Empty(_bus.EventTable);
    }

    /// <summary>
    /// Unlike the typed trigger, this one passes a string to an object handler. A null string is a
    /// valid value for the second parameter and is formatted as nothing, hence "A:4:"; the four
    /// ones add up to 4.
    /// </summary>
    [Fact]
    public void DynamicTriggerHandsValuesToMatchingHandlers()
    {
        EventBusListener a = Listener("A");
        _bus.AddEventListener<object>("obj", a.OnObject);
        _bus.AddEventListener<int, string>("two", a.OnIntString);
        _bus.AddEventListener<int, int, int, int>("four", a.OnFour);

        _bus.DynamicTriggerEvent("obj", "derived value");
        _bus.DynamicTriggerEvent("two", 4, null);
        _bus.DynamicTriggerEvent("four", 1, 1, 1, 1);

        Assert.Equal(["A:derived value", "A:4:", "A:4"], _calls);
    }
}
