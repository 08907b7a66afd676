namespace Client.Resources;

/// <summary>The kinds of downloadable asset the network asset table has a row for.</summary>
public enum NetworkAssetType
{
    UpdateGame = 1,
    ErrorCode = 2,
    SensitiveWork = 3,
    QorStripe = 4,
    TeamLogo = 5,
    TeamLogoSmall = 6,
    ExperiencesAnimationImg = 7,
}
