namespace Engine;

/// <summary>A component that wants to know when a pointer press hits its object's collider.</summary>
public interface IPointerDownHandler3D
{
    void OnPointerDown3D(RaycastHit hit);
}
