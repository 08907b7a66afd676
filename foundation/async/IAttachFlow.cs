namespace Client.Foundation;

/// <summary>Marks an object that a canceller may hold.</summary>
public interface IAttachFlow
{
}
