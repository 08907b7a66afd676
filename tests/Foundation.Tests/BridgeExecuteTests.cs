/*
 * Checks that Execute on a null delegate returns false instead of throwing, and that on a set
 * delegate it passes the arguments on and returns true.
 */
using Client.Sdk;

namespace Foundation.Tests;

public class BridgeExecuteTests
{
    [Fact]
    public void UnsetCallbacksAnswerFalseAndSetOnesAreCalledWithTheirArguments()
    {
        var calls = new List<string>();

        // The casts give null a type, which selects the overload under test.
        Assert.False(((Action?)null).Execute());
        Assert.False(((Action<int>?)null).Execute(1));
        Assert.False(((EventHandler<int>?)null).Execute(this, 1));
        Assert.False(((Action<int, int>?)null).Execute(1, 2));
        Assert.False(((Action<int, int, int>?)null).Execute(1, 2, 3));
        Assert.False(((Action<int, int, int, int>?)null).Execute(1, 2, 3, 4));
        Assert.Empty(calls);

        Assert.True(((Action)(() => calls.Add("0"))).Execute());
        Assert.True(((Action<int>)(a => calls.Add($"{a}"))).Execute(1));
        Assert.True(((EventHandler<int>)((s, e) => calls.Add($"{s == this}:{e}"))).Execute(this, 2));
        Assert.True(((Action<int, int>)((a, b) => calls.Add($"{a}{b}"))).Execute(1, 2));
        Assert.True(((Action<int, int, int>)((a, b, c) => calls.Add($"{a}{b}{c}"))).Execute(1, 2, 3));
        Assert.True(((Action<int, int, int, int>)((a, b, c, d) => calls.Add($"{a}{b}{c}{d}"))).Execute(1, 2, 3, 4));
        // One shared list shows that each delegate ran exactly once and in order; "True:2" also
        // proves that the sender arrived unchanged.
        Assert.Equal(["0", "1", "True:2", "12", "123", "1234"], calls);
    }
}
