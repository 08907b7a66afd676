namespace Client.Foundation;

/// <summary>A pooled object that can go back to its initial state.</summary>
public interface IResetable
{
    void Reset();
}
