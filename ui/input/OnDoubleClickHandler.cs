namespace Client.UI;

/// <summary>Told of a double press.</summary>
public delegate void OnDoubleClickHandler();
