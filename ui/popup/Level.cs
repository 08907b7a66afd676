namespace Client.UI;

/// <summary>A level of the popup stack; its value is also its index in the controller's lists.</summary>
public enum Level
{
    None = -1,
    Level1 = 0,
    Level2 = 1,
    Level3 = 2,
    Level4 = 3,
}
