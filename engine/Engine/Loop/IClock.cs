namespace Engine;

/// <summary>Real time as the host sees it, in seconds from an arbitrary start; injectable so tests step exact times.</summary>
public interface IClock
{
    double Now { get; }
}
