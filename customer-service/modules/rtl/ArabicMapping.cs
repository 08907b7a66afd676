namespace Client.CustomerService;

/// <summary>One letter's general code and the code of its isolated presentation form.</summary>
public sealed class ArabicMapping
{
    public int from;
    public int to;

    public ArabicMapping(int from, int to)
    {
        this.from = from;
        this.to = to;
    }
}
