namespace Engine;

/// <summary>A light the lit shaders read: directional (along the object's forward), point or spot, with colour, intensity, range and cone angle.</summary>
public sealed class Light : Behaviour
{
    static readonly List<Light> Active = new();

    [SerializeField] LightType _type = LightType.Directional;
    public LightType type { get => _type; set => _type = value; }
    [SerializeField] Color _color = Color.white;
    public Color color { get => _color; set => _color = value; }
    [SerializeField] float _intensity = 1f;
    public float intensity { get => _intensity; set => _intensity = value; }
    [SerializeField] float _range = 10f;
    public float range { get => _range; set => _range = value; }
    [SerializeField] float _spotAngle = 30f;
    public float spotAngle { get => _spotAngle; set => _spotAngle = value; }
    [SerializeField] float _shadowStrength = 1f;
    /// <summary>How dark the light's shadows are, 0 to 1; data for shaders that draw shadows.</summary>
    public float shadowStrength { get => _shadowStrength; set => _shadowStrength = value; }
    [SerializeField] int _cullingMask = -1;
    public int cullingMask { get => _cullingMask; set => _cullingMask = value; }

    /// <summary>Enabled lights in enabling order; the drawing backend reads them.</summary>
    public static IReadOnlyList<Light> activeLights => Active;

    protected override void OnEnable() => Active.Add(this);
    protected override void OnDisable() => Active.Remove(this);

    internal static void ResetState() => Active.Clear();
}
