/*
 * Tests the null-tolerant dictionary helpers of Util. Small dictionaries are built with Dict,
 * passed through one helper and checked for the result and for what happened to the dictionary.
 * Three themes recur: null values are not stored, a null dictionary counts as empty, and a default
 * is returned where nothing is found. What a null callback means differs between helpers, so the
 * tests pin it down for each.
 */
using Client.Foundation;

namespace Foundation.Tests;

public class CollectionDictionaryTests
{
    /// <summary>
    /// Uses Add, so a repeated key in a test's data throws instead of overwriting the earlier
    /// entry.
    /// </summary>
    static Dictionary<string, string?> Dict(params (string Key, string? Value)[] entries)
    {
        var dict = new Dictionary<string, string?>();
        foreach ((string key, string? value) in entries) dict.Add(key, value);
        return dict;
    }

    /// <summary>
    /// The source is copied only into a target that already has entries; an empty one stays empty.
    /// </summary>
    [Fact]
    public void AddRangeIntoAnEmptyTargetAddsNothing()
    {
        var target = Dict();
        Util.DictAddRange(target, Dict(("a", "1")));
        Assert.Empty(target);
    }

    [Fact]
    public void AddRangeLetsTheSourceWinAndSkipsItsAbsentValues()
    {
        var target = Dict(("a", "old"), ("keep", "k"));
        Util.DictAddRange(target, Dict(("a", "new"), ("b", "2"), ("gone", null)));

        // Sorting both sides by key keeps the comparison independent of enumeration order.
        Assert.Equal(Dict(("a", "new"), ("keep", "k"), ("b", "2")).OrderBy(p => p.Key), target.OrderBy(p => p.Key));
    }

    /// <summary>
    /// The flag only matters for a value that is present. A null is ignored even when replacing is
    /// allowed, so "old" stays.
    /// </summary>
    [Theory]
    [InlineData(false, "old", "old")]
    [InlineData(true, "new", "new")]
    [InlineData(true, null, "old")]
    [InlineData(false, null, "old")]
    public void AddKeepsOrReplacesAndNeverStoresAnAbsentValue(bool replace, string? value, string expected)
    {
        var dict = Dict(("a", "old"));
        Util.DictAdd(dict, "a", value, replace);
        Assert.Equal(expected, dict["a"]);
    }

    [Theory]
    [InlineData("missing", true, "v")]
    [InlineData("a", false, "v")]
    [InlineData("a", true, "new")]
    public void UpdateValueChangesOnlyExistingKeysThatItsTestAccepts(string key, bool accept, string expected)
    {
        var dict = Dict(("a", "v"));
        // The test receives the current value and decides on the overwrite. A missing key is not
        // added, which the final count of one confirms.
        Util.DictUpdateValue(dict, key, "new", current => accept && current == "v");
        Assert.Equal(expected, dict["a"]);
        Assert.Single(dict);
    }

    [Fact]
    public void UpdateValueWithoutATestAlwaysOverwrites()
    {
        var dict = Dict(("a", "v"));
        Util.DictUpdateValue(dict, "a", "new", null);
        Assert.Equal("new", dict["a"]);
    }

    [Fact]
    public void ForeachBreakAnswersWhetherTheHandlerStoppedTheWalk()
    {
        var seen = new List<string?>();
        var dict = Dict(("a", "1"), ("b", "2"), ("c", "3"));

        // The handler returns true to stop, so "3" is not visited. The expected order relies on
        // the dictionary enumerating in insertion order, which holds while nothing has been
        // removed.
        Assert.True(Util.DictForeachBreak(dict, v => { seen.Add(v); return v == "2"; }));
        Assert.Equal(["1", "2"], seen);
        Assert.False(Util.DictForeachBreak(dict, _ => false));
        // The throwing handler proves that an empty dictionary leads to no call.
        Assert.False(Util.DictForeachBreak(Dict(), _ => throw new InvalidOperationException("not called")));
        Assert.False(Util.DictForeachBreak(dict, null));
    }

    [Fact]
    public void FindValueAnswersTheFirstAcceptedValueOrTheDefault()
    {
        var dict = Dict(("a", "1"), ("b", "22"), ("c", "33"));

        Assert.Equal("22", Util.DictFindValue(dict, v => v!.Length == 2, "none"));
        Assert.Equal("none", Util.DictFindValue(dict, v => v == "x", "none"));
        // The empty dictionary is answered before the predicate is looked at, so null passes here,
        // while the next line shows that it throws once there are entries to test.
        Assert.Equal("none", Util.DictFindValue(Dict(), null, "none"));
        Assert.Throws<ArgumentNullException>(() => Util.DictFindValue(dict, null, "none"));
    }

    [Fact]
    public void KeyAndValueListsAreAlwaysNewListsOfTheAcceptedEntries()
    {
        var dict = Dict(("a", "1"), ("b", "2"));

        Assert.Equal(["b"], Util.DictGetKeyList(dict, v => v == "2"));
        // A null test accepts every entry.
        Assert.Equal(["1", "2"], Util.DictGetValueList(dict, null));
        // With null for both arguments the compiler cannot infer the types, so they are spelled
        // out.
        Assert.Empty(Util.DictGetKeyList<string, string?>(null, null));
        Assert.Empty(Util.DictGetValueList<string, string?>(null, null));
    }

    [Fact]
    public void LookupsAndRemovalOnAbsentOrMissingAnswerTheDefault()
    {
        var dict = Dict(("a", "1"));

        Assert.False(Util.DictContainsKey<string, string?>(null, "a"));
        // Dictionary itself would throw on a null key, but the helper answers false.
        Assert.False(Util.DictContainsKey(dict, null!));
        Assert.Equal("d", Util.DictGetValue(dict, "zz", "d"));
        Assert.Equal("1", Util.DictGetValue(dict, "a", "d"));
        Assert.Equal("d", Util.DictRemove(dict, "zz", "d"));
        Assert.Equal("d", Util.DictRemove<string, string?>(null, "a", "d"));
        // Removal returns the removed value; the default only stands for a missing key or a null
        // dictionary.
        Assert.Equal("1", Util.DictRemove(dict, "a", "d"));
        Assert.Empty(dict);
    }

    [Fact]
    public void AFailingCallbackStopsTheWalkAndKeepsWhatWasDone()
    {
        var seen = new List<string?>();
        var dict = Dict(("a", "1"), ("b", "2"), ("c", "3"));

        // The exception passes through to the caller. The entry before the failing one has been
        // handled and nothing is rolled back.
        Assert.Throws<InvalidOperationException>(() =>
            Util.DictForeachHandle(dict, v => { seen.Add(v); if (v == "2") throw new InvalidOperationException(); }));

        Assert.Equal(["1", "2"], seen);
    }

    [Fact]
    public void CreateClearAndForgetHelpers()
    {
        var shared = Dict(("a", "1"));
        // Two variables for one dictionary: the helper empties the shared object but sets only the
        // variable passed by reference to null.
        Dictionary<string, string?>? mine = shared;

        Assert.Same(shared, Util.DictIsNullThenCreate(shared));
        Assert.NotNull(Util.DictIsNullThenCreate<string, string?>(null));
        Assert.Empty(Util.DictClearOrCreate<string, string?>(null));

        Util.DictClearAndSetNull(ref mine);

        Assert.Null(mine);
        Assert.Empty(shared);
        Assert.Same(shared, Util.DictClearOrCreate(shared));
    }
}
