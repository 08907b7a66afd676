/*
 * Checks the NativeExecute extensions, which call a callback only if it is set and answer whether
 * they did, for plain actions of zero to four arguments and for an event handler.
 */
using Client.Foundation;

namespace Foundation.Tests;

public class ExtensionNativeExecuteTests
{
    [Fact]
    public void UnsetCallbacksAnswerFalseAndSetOnesAreCalledWithTheirArguments()
    {
        var calls = new List<string>();

        // Extension methods can be called on a null receiver, so these calls reach NativeExecute
        // instead of throwing. The casts give null the type that selects the overload.
        Assert.False(((Action?)null).NativeExecute());
        Assert.False(((Action<string>?)null).NativeExecute("x"));
        Assert.False(((EventHandler<int>?)null).NativeExecute(this, 1));
        Assert.False(((Action<int, int>?)null).NativeExecute(1, 2));
        Assert.False(((Action<int, int, int>?)null).NativeExecute(1, 2, 3));
        Assert.False(((Action<int, int, int, int>?)null).NativeExecute(1, 2, 3, 4));
        Assert.Empty(calls);

        Assert.True(((Action)(() => calls.Add("0"))).NativeExecute());
        Assert.True(((Action<string>)(a => calls.Add(a))).NativeExecute("x"));
        Assert.True(((EventHandler<int>)((s, e) => calls.Add($"{s == this}:{e}"))).NativeExecute(this, 2));
        Assert.True(((Action<int, int>)((a, b) => calls.Add($"{a}{b}"))).NativeExecute(1, 2));
        Assert.True(((Action<int, int, int>)((a, b, c) => calls.Add($"{a}{b}{c}"))).NativeExecute(1, 2, 3));
        Assert.True(((Action<int, int, int, int>)((a, b, c, d) => calls.Add($"{a}{b}{c}{d}"))).NativeExecute(1, 2, 3, 4));
        Assert.Equal(["0", "x", "True:2", "12", "123", "1234"], calls);
    }

    /// <summary>
    /// The false answer stands for an unset callback only; an exception from a set one passes
    /// through to the caller.
    /// </summary>
    [Fact]
    public void AFailingCallbackFailsToTheCaller()
    {
        Action broken = () => throw new InvalidOperationException();
        Assert.Throws<InvalidOperationException>(() => broken.NativeExecute());
    }
}
