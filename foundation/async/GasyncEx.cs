namespace Client.Foundation;

/// <summary>Lets a wait source be attached and awaited in one expression.</summary>
public static class GasyncEx
{
    public static GAsync Attach(this GAsync self, TaskCanceler? attach)
    {
        attach?.Append(self);
        return self;
    }
}
