/*
 * Feed polls Raylib and writes the results into the InputState: pointer first, then the keys in
 * the table, then typed text. The table is built once at type initialisation, and a key missing
 * from it is not reported as held, though it can still produce typed characters.
 */
using System.Text;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Feeds the window's mouse, wheel and keyboard to the engine's input state once per frame (touch is emulated from the mouse by the input state).</summary>
internal static class RaylibInput
{
    static readonly (KeyCode engine, KeyboardKey raylib)[] Keys = BuildKeyMap();

    public static void Feed(InputState state, int screenHeight)
    {
        state.SetMousePosition(RaylibSpace.ToScreen(Raylib_cs.Raylib.GetMousePosition(), screenHeight));
        state.SetMouseButton(0, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.SetScroll(Raylib_cs.Raylib.GetMouseWheelMove());
        // Keys that are up are sent too, so the state learns of a release.
        foreach (var (engine, raylib) in Keys) state.SetKey(engine, Raylib_cs.Raylib.IsKeyDown(raylib));
        // The window queues typed characters as code points; the bounded loop drains it even when the state is full.
        Span<char> units = stackalloc char[2];
        for (int i = 0; i < InputState.MaxTypedPerFrame; i++)
        {
            int codePoint = Raylib_cs.Raylib.GetCharPressed();
            if (codePoint <= 0) break;
            // The Rune constructor throws on surrogate values and out-of-range numbers, so these
            // are skipped; a skipped one still uses up an iteration.
            if (!Rune.IsValid(codePoint)) continue;
            // One code point can need two chars: U+0041 gives one, U+1F600 gives the pair D83D
            // DE00.
            int count = new Rune(codePoint).EncodeToUtf16(units);
            for (int k = 0; k < count; k++) state.AddTypedCharacter(units[k]);
        }
    }

    static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        };
        // These loops rely on both enums numbering each run consecutively: i = 2 pairs C with C
        // here, Alpha2 with Two in the digits, and F3 with F3 in the function keys.
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
