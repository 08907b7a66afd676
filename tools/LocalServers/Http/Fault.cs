namespace Tools.LocalServers;

/// <summary>A fault for requests whose path starts with <see cref="PathPrefix"/>: applied to the next <see cref="Times"/> of them (every one when null).</summary>
public sealed class Fault
{
    public Fault(string pathPrefix, FaultKind kind, int? times = null, int status = 500)
    {
        PathPrefix = pathPrefix ?? throw new ArgumentNullException(nameof(pathPrefix));
        Kind = kind;
        Times = times;
        Status = status;
    }

    public string PathPrefix { get; }
    public FaultKind Kind { get; }
    public int Status { get; }

    /// <summary>Requests still to fault; null for no limit.</summary>
    public int? Times { get; internal set; }

    /// <summary>For <see cref="FaultKind.CutBody"/>: the part of the body sent before the cut (half by default).</summary>
    public double CutFraction { get; init; } = 0.5;
}
