/*
 * Numbers the two teams, with zero left for no team.
 */
namespace Client.Gameplay;

/// <summary>Team ids.</summary>
public static class TeamConst
{
    public const int NONE = 0;
    public const int TEAM_A = 1;
    public const int TEAM_B = 2;
}
