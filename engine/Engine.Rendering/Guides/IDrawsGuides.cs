namespace Engine;

/// <summary>A component that can draw guide lines (with <see cref="Gizmos"/>) over the scene it sits in.</summary>
public interface IDrawsGuides
{
    void OnDrawGizmos();
}
