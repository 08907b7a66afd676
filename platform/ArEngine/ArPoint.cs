namespace Platform.ArEngine;

/// <summary>A loose feature point: hit results may carry one, but nothing can stand on it.</summary>
public sealed class ArPoint : ArTrackable
{
}
