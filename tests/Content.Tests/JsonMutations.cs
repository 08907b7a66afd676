using System.Text;

namespace Content.Tests;

/// <summary>One to three random edits of JSON text with JSON's own characters: replaced, removed or inserted.</summary>
public static class JsonMutations
{
    const string Alphabet = "{}[]\",:0123456789-.e truefalsnul/aA";

    public static byte[] Mutate(byte[] json, Random random)
    {
        var text = new StringBuilder(Encoding.UTF8.GetString(json));
        for (int e = random.Next(1, 4); e > 0 && text.Length > 0; e--)
        {
            int at = random.Next(text.Length);
            char c = Alphabet[random.Next(Alphabet.Length)];
            switch (random.Next(3))
            {
                case 0: text[at] = c; break;
                case 1: text.Remove(at, 1); break;
                default: text.Insert(at, c); break;
            }
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
