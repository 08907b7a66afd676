namespace Client.City;

/// <summary>A fixed table of 100 rows of 100 small integers (0..99) for the game code; the client itself never reads it.</summary>
public class FastFwdSeed
{
    public static readonly int[][] SEED = FastFwdSeedTable.Build();

    public FastFwdSeed()
    {
    }
}
