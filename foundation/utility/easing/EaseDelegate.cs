namespace Client.Foundation;

/// <summary>An easing curve: elapsed time, start value, change and duration to the eased value.</summary>
public delegate float EaseDelegate(float t, float b, float c, float d);
