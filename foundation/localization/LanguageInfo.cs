namespace Client.Foundation;

/// <summary>A language known to the localisation service, equal to another when the names are equal.</summary>
public sealed class LanguageInfo : IEquatable<LanguageInfo>
{
    public static readonly LanguageInfo English = new("English");
    public static readonly LanguageInfo Chinese = new("Chinese");
    public static readonly LanguageInfo Preload = new("Preload");

    public LanguageInfo(string name)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
    }

    /// <summary>Normally the member name of a <see cref="LanguageType"/> value.</summary>
    public string Name { get; }

    public bool Equals(LanguageInfo? other) => other is not null && string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is LanguageInfo other && Equals(other);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Name);
}
