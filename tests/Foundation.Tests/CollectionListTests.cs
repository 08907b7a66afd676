/*
 * Tests the null-tolerant list and array helpers of Util. Two shared predicates and short literal
 * collections go through searches, edits and copies, and the tests compare results, list contents
 * and, where it matters, object identity. Much of the attention goes to what a caller gets when
 * there is no match, because the helpers differ: some return the given default, others -1 or the
 * type's empty value. Range searches are checked at their exact limits.
 */
using Client.Foundation;

namespace Foundation.Tests;

public class CollectionListTests
{
    /// <summary>Compares by rank only, so equal elements can be told apart by their tag.</summary>
    public sealed record Ranked(int Rank, string Tag) : IComparable<Ranked>
    {
        /// <summary>
        /// A null counts as the lowest possible rank, so any rank above int.MinValue sorts after
        /// it.
        /// </summary>
        public int CompareTo(Ranked? other) => Rank.CompareTo(other?.Rank ?? int.MinValue);
    }

    static readonly Predicate<int> Never = _ => false;
    static readonly Predicate<int> Even = n => n % 2 == 0;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ExistsAnswersTheDefaultOrAMatch(bool defaultValue, bool expected)
    {
        // Without a match the default is returned even for a list with elements, so a true result
        // does not prove a match when the default is true.
        Assert.Equal(expected, Util.ListExists([1, 3], Even, defaultValue));
        Assert.Equal(defaultValue, Util.ListExists([], Even, defaultValue));
        Assert.True(Util.ListExists([2], Even, defaultValue));
    }

    [Fact]
    public void FindAnswersTheDefaultWhileFindLastAnswersTheEmptyValue()
    {
        List<int> numbers = [4, 5, 6];

        Assert.Equal(-9, Util.ListFind(numbers, Never, -9));
        // ListFindLast uses the given default only for an empty list or a null predicate. A search
        // that runs and finds nothing returns 0, the empty value of int, and not -9.
        Assert.Equal(0, Util.ListFindLast(numbers, Never, -9));
        Assert.Equal(4, Util.ListFind(numbers, Even, -9));
        Assert.Equal(6, Util.ListFindLast(numbers, Even, -9));
        Assert.Equal(-9, Util.ListFindLast([], Even, -9));
        Assert.Equal(-9, Util.ListFindLast(numbers, null, -9));
    }

    [Fact]
    public void FindOfAnAbsentMatchAnswersTheDefault()
    {
        List<string?> texts = [null, "b"];
        // The null element satisfies the predicate, but a null found counts as no match. The find
        // therefore gives "d", and the removal below leaves both elements in place.
        Assert.Equal("d", Util.ListFind(texts, t => t is null, "d"));
        Assert.False(Util.ListRemove(texts, t => t is null));
        Assert.Equal(2, texts.Count);
    }

    /// <summary>
    /// The default index is used only for an empty collection. With elements but no match the
    /// answer is -1, even though the default is 7.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, 7, -1)]
    [InlineData(new int[0], 7, 7)]
    [InlineData(new[] { 1, 2, 4 }, 7, 1)]
    public void FindIndexAnswersMinusOneForNoMatchAndTheDefaultOnlyForEmpty(int[] items, int defaultIndex, int expected)
    {
        Assert.Equal(expected, Util.ListFindIndex([.. items], Even, defaultIndex));
        Assert.Equal(expected, Util.ArrayFindIndex(items, Even, defaultIndex));
    }

    /// <summary>
    /// The even numbers sit at indexes 0 and 3. Starting at 2 finds 3 and starting at 4 finds
    /// nothing. A start of 5 equals the length, which is still allowed and searches an empty range.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(0, 0)]
    [InlineData(4, -1)]
    [InlineData(5, -1)]
    public void RangedForwardSearchesStartWhereTold(int startIndex, int expected)
    {
        int[] items = [2, 1, 1, 4, 1];
        Assert.Equal(expected, Util.ArrayFindIndex(items, startIndex, Even, 99));
        Assert.Equal(expected, Util.ListFindIndex([.. items], startIndex, Even, 99));
        // The count reaches exactly to the end, so this overload has to agree with the two above.
        Assert.Equal(expected, Util.ListFindIndex([.. items], startIndex, items.Length - startIndex, Even, 99));
    }

    /// <summary>
    /// The range ends at startIndex and reaches back count elements. Start 2 with count 3 covers 0
    /// to 2 and finds index 0; with count 2 it covers only 1 and 2, both odd.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 3)]
    [InlineData(2, 3, 0)]
    [InlineData(2, 2, -1)]
    public void RangedBackwardSearchesCoverStartIndexMinusCountPlusOneToStartIndex(int startIndex, int count, int expected)
    {
        List<int> items = [2, 1, 1, 4, 1];
        Assert.Equal(expected, Util.ListFindLastIndex(items, startIndex, count, Even, 99));
        Assert.Equal(3, Util.ListFindLastIndex(items, Even, 99));
        Assert.Equal(0, Util.ListFindLastIndex(items, 2, Even, 99));
    }

    /// <summary>
    /// With three elements, start 4 lies past the end, and 1 + 3 and 2 + 2 both exceed the length.
    /// Searching backwards, 3 is no valid start, and 1 - 3 + 1 = -1 falls below zero.
    /// </summary>
    [Fact]
    public void RangesOutsideTheCollectionFailOutOfRange()
    {
        int[] items = [1, 2, 3];
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.ArrayFindIndex(items, 4, Even, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.ArrayFindIndex(items, 1, 3, Even, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.ListFindIndex([.. items], 2, 2, Even, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.ListFindLastIndex([.. items], 3, Even, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.ListFindLastIndex([.. items], 1, 3, Even, 0));
    }

    [Fact]
    public void MaxAndMinPickTheEarliestOfEqualExtremes()
    {
        List<Ranked> ranks = [new(3, "a"), new(7, "first"), new(7, "second"), new(1, "b")];
        List<Ranked> lows = [new(2, "a"), new(1, "first"), new(1, "second")];

        Assert.Equal("first", Util.ListFindMax(ranks, new Ranked(0, "default")).Tag);
        // The default has rank 0, lower than each element, yet it is not returned, so it takes no
        // part in the comparison. On equal ranks the earlier element stays.
        Assert.Equal("first", Util.ListFindMin(lows, new Ranked(0, "default")).Tag);
        Assert.Equal("default", Util.ListFindMax([], new Ranked(0, "default")).Tag);
    }

    [Fact]
    public void RemoveOfNoMatchLeavesTheList()
    {
        List<int> numbers = [0, 5];
        // The list contains 0, which is also the empty value of int. A removal that took a failed
        // search's 0 for a find would delete it by mistake.
        Assert.False(Util.ListRemove(numbers, n => n > 10));
        Assert.Equal([0, 5], numbers);
        Assert.True(Util.ListRemove(numbers, n => n == 5));
        Assert.Equal([0], numbers);
    }

    [Fact]
    public void RemoveAllCountsWhatItRemovedAndKeepsTheOrderOfTheRest()
    {
        List<int> numbers = [1, 2, 3, 4, 5];
        Assert.Equal(2, Util.ListRemoveAll(numbers, Even));
        Assert.Equal([1, 3, 5], numbers);
        // A null predicate selects nothing, so nothing is removed and the count is 0.
        Assert.Equal(0, Util.ListRemoveAll(numbers, null));
    }

    [Fact]
    public void UpdateRefusesAnAbsentValueWhileReplaceIndexStoresIt()
    {
        List<string?> texts = ["a", "b"];

        // A null is ignored without any signal, whereas ListReplaceIndex stores it and reports
        // success.
        Util.ListUpdate(texts, 0, null);
        Assert.Equal("a", texts[0]);
        Assert.True(Util.ListReplaceIndex(texts, null, 0));
        Assert.Null(texts[0]);
        // Index 2 equals the count, so there is nothing to replace; the call returns false and
        // does not append.
        Assert.False(Util.ListReplaceIndex(texts, "x", 2));
        Util.ListUpdate(texts, 1, "B");
        Assert.Equal("B", texts[1]);
    }

    [Fact]
    public void AddRangeAppendsAbsentElementsWhileAddRefusesThem()
    {
        List<string?> texts = ["a"];

        Util.ListAdd(texts, null);
        Util.ListAddRange(texts, [null, "b", "cc"]);
        // The filter applies to the elements being added, so only "ee" passes and "d" is left out.
        // The call before it had no filter and therefore kept its null.
        Util.ListAddRange(texts, ["d", "ee"], t => t!.Length == 2);

        Assert.Equal(["a", null, "b", "cc", "ee"], texts);
    }

    [Fact]
    public void FindAllAndIndicesAnswerNewListsOrTheGivenDefault()
    {
        List<int> numbers = [1, 2, 3, 4];
        List<int> fallback = [42];

        Assert.Equal([2, 4], Util.ListFindAll(numbers, Even, fallback));
        // A search without a match gives a new empty list. The fallback is reserved for a null
        // list and is then returned as the same object, so changing that result changes the
        // fallback too.
        Assert.Empty(Util.ListFindAll(numbers, Never, fallback)!);
        Assert.Same(fallback, Util.ListFindAll(null, Even, fallback));
        Assert.Null(Util.ListFindAll(null, Even, null));
        Assert.Equal([1, 3], Util.ListFindAllIndex(numbers, Even));
        // A null predicate gives an empty list of indexes, not all of them.
        Assert.Empty(Util.ListFindAllIndex(numbers, null));
    }

    /// <summary>
    /// Existing elements stay in front and the dictionary's entries follow, so a caller who wants
    /// only those must clear the list first.
    /// </summary>
    [Fact]
    public void CopyFromDictAppendsWithoutEmptying()
    {
        var dict = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        List<string> keys = ["x"];
        List<int> values = [0];

        Util.ListCopyKeyFromDict(keys, dict);
        Util.ListCopyValueFromDict(values, dict);

        Assert.Equal(["x", "a", "b"], keys);
        Assert.Equal([0, 1, 2], values);
    }

    [Fact]
    public void SortNeedsAComparisonOnlyWhenThereIsSomethingToSort()
    {
        List<int> numbers = [3, 1, 2];
        Util.ListSort(numbers, (a, b) => a.CompareTo(b));
        Assert.Equal([1, 2, 3], numbers);
        // An empty list returns before the comparison is needed; with three elements a null
        // comparison throws.
        Util.ListSort(new List<int>(), null);
        Assert.Throws<ArgumentNullException>(() => Util.ListSort(numbers, null));
    }

    [Fact]
    public void ClearAnSetNullEmptiesTheListForEveryHolder()
    {
        List<int> shared = [1, 2];
        List<int>? mine = shared;

        // Both variables refer to one list. The call empties it for every holder but sets only the
        // passed variable to null, so shared remains usable below.
        Util.ListClearAnSetNull(ref mine);

        Assert.Null(mine);
        Assert.Empty(shared);
        Assert.Same(shared, Util.ListIsNullThenCreate(shared));
        Assert.Same(shared, Util.ListClearOrCreate(shared));
        Assert.NotNull(Util.ListClearOrCreate<int>(null));
    }

    [Fact]
    public void ArrayHelpersAreNullSafe()
    {
        int[] items = [5, 6];

        Assert.True(Util.ArrayIsEmptyOrNull<int>(null));
        Assert.True(Util.ArrayIsEmptyOrNull(Array.Empty<int>()));
        // The length itself is the first invalid index. For invalid indexes, negative ones
        // included, ArrayGetItem returns the default instead of throwing.
        Assert.False(Util.ArrayIndexIsVaild(items, 2));
        Assert.Equal(6, Util.ArrayGetItem(items, 1, -1));
        Assert.Equal(-1, Util.ArrayGetItem(items, -1, -1));
        Assert.True(Util.ArrayContains(items, 6));
        Assert.False(Util.ArrayContains<int>(null, 6));
        // Null can be looked up as an element like any other value; only a null array means false.
        Assert.True(Util.ArrayContains(new string?[] { null, "x" }, null));
        // A null predicate matches nothing, so the answer is false although the array has
        // elements.
        Assert.False(Util.ArrayExists(items, null));
        Assert.True(Util.ArrayExists(items, Even));
        Assert.Equal(1, Util.ArrayFindIndex(items, Even, 3));
    }

    [Fact]
    public void ListLookupsAreNullSafe()
    {
        Assert.True(Util.ListIsEmptyOrNull<int>(null));
        Assert.False(Util.ListIndexIsVaild(new List<int> { 1 }, 1));
        // Index 3 is past the single element, so the default 9 comes back and no exception is
        // thrown.
        Assert.Equal(9, Util.ListGetItem(new List<int> { 1 }, 3, 9));
        Assert.False(Util.ListContains<int>(null, 1));
        Assert.True(Util.ListContains(new List<int> { 1 }, 1));
    }
}
