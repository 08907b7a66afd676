namespace Client.Foundation;

/// <summary>One member of a language file: its name, its value as text, and its value as an object when it is one.</summary>
public sealed record LanguageJsonMember(string Name, string Text, LanguageJson? Object);
