namespace Client.Sdk;

/// <summary>Anchor of a native window's rectangle; travels as the member name.</summary>
public enum Gravity
{
    LeftBottom = 0,
    Center = 1,
}
