namespace Client.Sdk;

/// <summary>A language by its member name of <see cref="VornSDKLanguageService.LanguageType"/>.</summary>
public sealed class VornSDKLanguageInfo : IEquatable<VornSDKLanguageInfo>
{
    public string? Name;

    public VornSDKLanguageInfo() { }

    public VornSDKLanguageInfo(string? name) => Name = name;

    public bool Equals(VornSDKLanguageInfo? other) => other != null && string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as VornSDKLanguageInfo);

    public override int GetHashCode() => Name == null ? 0 : StringComparer.Ordinal.GetHashCode(Name);

    public override string ToString() => Name ?? "";
}
