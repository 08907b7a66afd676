namespace CustomerService.Tests.Client;

/// <summary>What one exchange ended in: its own success (with the reply) or its own error (with the text), counted.</summary>
public sealed class Outcome
{
    public object? Reply { get; private set; }
    public string? Error { get; private set; }
    public int Calls { get; private set; }
    public bool Ended => Calls > 0;

    public void Succeeded(object reply)
    {
        Reply = reply;
        Calls++;
    }

    public void Failed(string text)
    {
        Error = text;
        Calls++;
    }
}
