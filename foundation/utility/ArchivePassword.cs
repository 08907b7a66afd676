namespace Client.Foundation;

/// <summary>
/// The one configured password shared by the archive and cipher helpers. It is configuration, not
/// code: the start-up sets it from the game's settings, and it must equal the password the existing
/// archives and ciphertexts were made with. Reading it before it is set is an error rather than a
/// silent empty password.
/// </summary>
public static class ArchivePassword
{
    private static string _value = "";

    /// <summary>The configured password; fails with <see cref="InvalidOperationException"/> while none is set.</summary>
    public static string Value
    {
        get => _value.Length > 0
            ? _value
            : throw new InvalidOperationException("No archive password is configured; set ArchivePassword.Value from the game settings first.");
        set => _value = value ?? "";
    }

    /// <summary>Whether a password has been configured.</summary>
    public static bool IsConfigured => _value.Length > 0;
}
