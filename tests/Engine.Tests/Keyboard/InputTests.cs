using Engine.Tests.Core;

namespace Engine.Tests.Keyboard;

[Collection(EngineCollection.Name)]
public sealed class InputTests
{
    public InputTests() => EngineHost.CreateHeadless();

    public static TheoryData<string, Action<InputState>, bool> AnyKeyCases => new()
    {
        { "nothing held", _ => { }, false },
        { "a keyboard key", s => s.SetKey(KeyCode.Space, true), true },
        { "a key pressed and let go", s => { s.SetKey(KeyCode.A, true); s.SetKey(KeyCode.A, false); }, false },
        { "the left button", s => s.SetMouseButton(0, true), true },
        { "the middle button", s => s.SetMouseButton(2, true), true },
    };

    [Theory]
    [MemberData(nameof(AnyKeyCases))]
    public void AnyKeyCoversTheKeyboardAndTheMouseButtons(string what, Action<InputState> press, bool held)
    {
        press(Engine.Input.State);
        Assert.True(held == Engine.Input.anyKey, what);
    }
}
