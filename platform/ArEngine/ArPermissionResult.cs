namespace Platform.ArEngine;

/// <summary>The answer to a permission request: each permission asked for and whether it was granted.</summary>
public sealed class ArPermissionResult
{
    internal ArPermissionResult(IReadOnlyList<string> permissions, IReadOnlyList<bool> granted)
    {
        this.permissions = permissions;
        this.granted = granted;
    }

    public IReadOnlyList<string> permissions { get; }
    public IReadOnlyList<bool> granted { get; }

    /// <summary>True when every permission asked for was granted (and at least one was asked for).</summary>
    public bool AllGranted
    {
        get
        {
            if (granted.Count == 0) return false;
            foreach (bool g in granted) if (!g) return false;
            return true;
        }
    }
}
