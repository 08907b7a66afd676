using Engine.Tests.Core;

namespace Engine.Tests.Keyboard;

[Collection(EngineCollection.Name)]
public sealed class TypedTextTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    [Fact]
    public void TypedCharactersLastOneFrame()
    {
        Input.State.AddTypedCharacter('a');
        Input.State.AddTypedCharacter('ب');
        Assert.Equal("aب", Input.inputString);
        _host.Step(1f / 60f);
        Assert.Equal("", Input.inputString);
    }

    [Fact]
    public void ControlCharactersAreNotText()
    {
        foreach (char c in "\b\r\n\t\u0000\u007f") Input.State.AddTypedCharacter(c);
        Assert.Equal("", Input.inputString);
    }

    [Fact]
    public void AFloodOfCharactersInOneFrameIsBounded()
    {
        for (int i = 0; i < 100_000; i++) Input.State.AddTypedCharacter('x');
        Assert.Equal(InputState.MaxTypedPerFrame, Input.inputString.Length);
    }
}
