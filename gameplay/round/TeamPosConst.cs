namespace Client.Gameplay;

/// <summary>Court positions; a team's five slots follow this order.</summary>
public static class TeamPosConst
{
    public const int BENCH = 0;
    public const int PG = 1;
    public const int SG = 2;
    public const int SF = 3;
    public const int PF = 4;
    public const int C = 5;
}
