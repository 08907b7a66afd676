namespace Client.Foundation;

/// <summary>One step of a <see cref="DelayCallLine"/>: its delay after the previous step, and what to call.</summary>
public readonly record struct DelayCallWrap(float DelayTime, Action? Callback);
