/*
 * Tests the stand's two-digit number board without a window. Board builds an object with the four
 * named parts and a controller, tests feed it numbers through SetNum, and Reading turns the two
 * materials back into digits through BoardDigits. The cases fix the atlas cell for each digit,
 * when the point shows, and how the board copes with lost materials or absent parts.
 */
using Client.Effects.Stadium;
using Engine;
using TestSupport;

namespace Stadium.Tests.Lights;

[Collection(LightsStateCollection.Name)]
public sealed class NumberBoardTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    static StadiumStandNumCountroller Board()
    {
        var board = new SceneObject("Board");
        // Kept inactive until the parts and the controller are in place, so the controller starts
        // with its children already there to be found.
        board.SetActive(false);
        foreach (string name in new[] { "nb1", "nb2", "Dots", "Quad" })
        {
            var part = new SceneObject(name);
            part.transform.SetParent(board.transform, false);
            part.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.UnlitName));
        }
        var controller = board.AddComponent<StadiumStandNumCountroller>();
        board.SetActive(true);
        return controller;
    }

    /// <summary>
    /// The atlas has five columns 0.2 apart and two rows 0.5 apart, starting at 1, so 0 comes last,
    /// after 9.
    /// </summary>
    public static TheoryData<int, float, float> Cells => new()
    {
        { 1, 0f, 0f }, { 2, 0.2f, 0f }, { 3, 0.4f, 0f }, { 4, 0.6f, 0f }, { 5, 0.8f, 0f },
        { 6, 0f, -0.5f }, { 7, 0.2f, -0.5f }, { 8, 0.4f, -0.5f }, { 9, 0.6f, -0.5f }, { 0, 0.8f, -0.5f },
        // Past one digit the formula still picks a cell: 10 shows as 0, 12 as 7.
        { 10, 0.8f, -0.5f }, { 12, 0.2f, -0.5f },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void EachDigitPicksItsCellOfTheAtlas(int digit, float u, float v)
    {
        Vector2 offset = StadiumStandNumCountroller.CellOffset(digit);
        Assert.Equal(u, offset.x, 5);
        Assert.Equal(v, offset.y, 5);
    }

    // What the board shows, as the digits its two cells stand for, and whether the point shows.
    static (int first, int second, bool dot) Reading(StadiumStandNumCountroller board) =>
        (BoardDigits.Digit(board._num1Mat!), BoardDigits.Digit(board._num2Mat!), board._dot!.activeSelf);

    /// <summary>
    /// Tenths are cut, not rounded: 9.56 reads 9.5. For 123 the first cell is given 12, which lands
    /// on the cell of 7. The float 10 still takes the tenths form, its 10 landing on the cell of 0,
    /// while 24.7 drops its tenths.
    /// </summary>
    public static TheoryData<object[], int, int, bool> Numbers => new()
    {
        { [7], 0, 7, false },
        { [42], 4, 2, false },
        { [123], 7, 3, false },
        { [9.56f], 9, 5, true },
        { [10f], 0, 0, true },
        { [24.7f], 2, 4, false },
        // A whole number after tenths hides the point: 24, not 2.4.
        { [9.5f, 24.7f], 2, 4, false },
        { [9.5f, 24], 2, 4, false },
        { [24, 3.2f], 3, 2, true },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void TheBoardReadsTheNumbersItIsGiven(object[] sequence, int first, int second, bool dot)
    {
        StadiumStandNumCountroller board = Board();
        foreach (object n in sequence)
        {
            // The boxed type picks the overload, so 24 and 24.7f take different paths through
            // SetNum.
            if (n is int i) board.SetNum(i);
            else board.SetNum((float)n);
        }
        Assert.Equal((first, second, dot), Reading(board));
    }

    [Fact]
    public void TheBoardRefetchesLostMaterialsAndSkipsMissingParts()
    {
        StadiumStandNumCountroller board = Board();
        Material first = board._num1Mat!;
        // Only the second material is lost; the first must come back as the same instance, not a
        // new copy.
        board._num2Mat = null;
        board.SetNum(58);
        Assert.Same(first, board._num1Mat);
        Assert.Equal((5, 8, false), Reading(board));

        board.ShowGameEndBasketEffect(false);
        Assert.False(board._quad!.activeSelf);
        board.ShowGameEndBasketEffect(true);
        Assert.True(board._quad.activeSelf);

        // This object has no child parts, so each call must pass over what is absent without
        // logging an error.
        var bare = new SceneObject("Bare").AddComponent<StadiumStandNumCountroller>();
        bare.SetNum(3.5f);
        bare.ShowGameEndBasketEffect(true);
        Assert.Null(bare._num1Mat);
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
