namespace Engine.UI;

/// <summary>Base of mesh effects: enabling, disabling or destroying one makes its graphic refill its mesh.</summary>
public abstract class BaseMeshEffect : Behaviour, IMeshModifier
{
    Graphic? _graphic;

    public Graphic? graphic => _graphic.IsAlive() ? _graphic : _graphic = GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexHelper vh);

    protected override void OnEnable() => graphic?.SetVerticesDirty();
    protected override void OnDisable() => graphic?.SetVerticesDirty();
}
