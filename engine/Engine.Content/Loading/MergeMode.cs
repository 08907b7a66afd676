namespace Engine.Content;

/// <summary>How the locations of several keys combine.</summary>
public enum MergeMode
{
    /// <summary>Only the first key counts.</summary>
    None,
    /// <summary>The first key that has locations counts.</summary>
    UseFirst,
    /// <summary>Every location of any key.</summary>
    Union,
    /// <summary>Only locations every key has.</summary>
    Intersection,
}
