namespace Engine.UI;

/// <summary>Walks a string by Unicode code point.</summary>
public static class Utf16
{
    /// <summary>The code point starting at <paramref name="index"/>; moves the index onto the low surrogate of a pair.</summary>
    public static int ReadCodepoint(string text, ref int index)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            index++;
            return char.ConvertToUtf32(c, text[index]);
        }
        return c;
    }
}
