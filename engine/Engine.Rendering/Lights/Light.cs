namespace Engine;

/// <summary>A light the lit shaders read: directional (along the object's forward), point or spot, with colour, intensity, range and cone angle.</summary>
public sealed class Light : Behaviour
{
    static readonly List<Light> Active = new();

    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    public float range { get; set; } = 10f;
    public float spotAngle { get; set; } = 30f;
    public int cullingMask { get; set; } = -1;

    /// <summary>Enabled lights in enabling order; the drawing backend reads them.</summary>
    public static IReadOnlyList<Light> activeLights => Active;

    protected override void OnEnable() => Active.Add(this);
    protected override void OnDisable() => Active.Remove(this);

    internal static void ResetState() => Active.Clear();
}
