namespace Tools.LocalServers;

/// <summary>One served request: what was asked, what was answered (0 when nothing was), and the fault applied, if any.</summary>
public sealed record RequestLogEntry(string Method, string Target, int Status, FaultKind? Fault);
