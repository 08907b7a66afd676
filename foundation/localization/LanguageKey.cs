using Engine;

namespace Client.Foundation;

/// <summary>Marks a scene object with a text key that other code reads.</summary>
public sealed class LanguageKey : Behaviour
{
    public string key = string.Empty;
}
