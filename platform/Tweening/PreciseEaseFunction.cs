namespace Platform.Tweening;

/// <summary>An ease in double precision, for values beyond what a float holds exactly (whole numbers above 2^24).</summary>
public delegate double PreciseEaseFunction(double t, double b, double c, double d);
