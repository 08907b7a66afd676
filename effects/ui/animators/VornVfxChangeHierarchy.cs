using Engine;

namespace Client.Effects;

/// <summary>Keeps a UI element at the sibling position <see cref="Index"/>, which clips animate to change its drawing order.</summary>
public sealed class VornVfxChangeHierarchy : Behaviour
{
    public Transform? m_transform;
    public int Index;

    protected override void OnEnable()
    {
        if (m_transform != null) Index = m_transform.GetSiblingIndex();
    }

    protected override void Update() => Change(Index);

    public void Change(int index)
    {
        if (m_transform != null) m_transform.SetSiblingIndex(index);
    }
}
