namespace Engine;

/// <summary>
/// A behaviour on an animator's object that places limbs itself: the animator calls it once per
/// layer after each of its updates, so it sees the pose the clips just set.
/// </summary>
public interface IAnimatorIKHandler
{
    void OnAnimatorIK(int layerIndex);
}
