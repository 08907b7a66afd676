namespace Client.City;

/// <summary>How often the building shadow map is rendered.</summary>
public enum RefreshType
{
    None = 0,
    Once = 1,
    Always = 2,
    Repeat = 3,
}
