namespace Client.City;

/// <summary>The four sides of a road node: north is toward the smaller row, east toward the larger column.</summary>
public enum Dir
{
    N = 0,
    E = 1,
    S = 2,
    W = 3,
}
