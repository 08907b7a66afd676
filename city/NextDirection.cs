namespace Client.City;

/// <summary>
/// Chooses the side by which a moving object leaves <paramref name="node"/>; <paramref name="data"/>
/// is the side to exclude, −1 for none (a plain integer, so choosing allocates nothing).
/// </summary>
public delegate Dir NextDirection(RoadGridNode node, int data);
