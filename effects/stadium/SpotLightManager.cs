using Engine;

namespace Client.Effects.Stadium;

/// <summary>
/// Feeds the four stadium spot lights to the floor, line and cheerleader shaders: a matrix into each
/// light's cone, its position and colour, and one keyword per light that is on. The floor draws
/// with "Stadium/Floor" while this runs and with "Stadium/Floor_GamePlay" once it is disabled or
/// destroyed. Main thread only.
/// </summary>
public sealed class SpotLightManager : Behaviour
{
    public const string FloorShader = "Stadium/Floor";
    public const string GamePlayFloorShader = "Stadium/Floor_GamePlay";
    public const int LightSlots = 4;

    /// <summary>The keyword that switches light 0, 1, 2 or 3 on in the shaders.</summary>
    public static readonly string[] LightKeywords = ["FIRST_LIGHT_ON", "SECOND_LIGHT_ON", "THIRD_LIGHT_ON", "FOURTH_LIGHT_ON"];

    // A light this weak, taken in double precision, counts as off.
    const double OnIntensity = 0.01;
    const float DegreesToRadians = 0.017453292f;

    static readonly int[] MatrixIds = Ids("_SpotLightMatrix");
    static readonly int[] PositionIds = Ids("_SpotLightPos");
    static readonly int[] ColourIds = Ids("_SpotLightCol");

    readonly Material?[] _targets = new Material?[3];

    public Light?[] spotLights = [];
    public Material? cheerLeaderMaterial;
    public MeshRenderer? floorRenderer;
    public Material? floorMaterial;
    public Material? lineMaterial;
    public MeshRenderer? lineRenderer;
    public Animator?[]? cheerAnimators;

    /// <summary>P × S × W of a light: world to the light's space, scaled by its range, divided so the cone's edge lies at ±0.5.</summary>
    public static Matrix4x4 SpotMatrix(Light light)
    {
        Matrix4x4 p = Matrix4x4.identity;
        p[3, 2] = 2f * MathF.Tan(light.spotAngle * DegreesToRadians / 2f);
        p[3, 3] = 0f;
        float inverseRange = 1f / light.range;
        Matrix4x4 s = Matrix4x4.Scale(new Vector3(inverseRange, inverseRange, inverseRange));
        return p * s * light.transform.worldToLocalMatrix;
    }

    /// <summary>Whether a light switches its keyword on: bright enough and its object active.</summary>
    public static bool IsOn(Light? light) => light.IsAlive() && (double)light!.intensity >= OnIntensity && light.sceneObject.activeInHierarchy;

    protected override void Start()
    {
        if (floorRenderer.IsAlive())
        {
            Material?[] own = floorRenderer!.materials;
            floorMaterial = own.Length > 0 ? own[^1] : null;
        }
        if (lineRenderer.IsAlive()) lineMaterial = lineRenderer!.material;
        if (floorMaterial.IsAlive()) floorMaterial!.shader = Shader.Find(FloorShader);
    }

    protected override void Update()
    {
        if (spotLights == null || spotLights.Length == 0) return;
        for (int k = 0; k < LightSlots; k++)
        {
            bool on = k < spotLights.Length && IsOn(spotLights[k]);
            Keyword(cheerLeaderMaterial, k, on);
            Keyword(floorMaterial, k, on);
            Keyword(lineMaterial, k, on);
        }
        for (int i = 0; i < spotLights.Length && i < LightSlots; i++)
        {
            Light? light = spotLights[i];
            // A missing light is off: no colour, and nothing else to place.
            if (!light.IsAlive()) { SetAll(ColourIds[i], default(Vector4)); continue; }
            Matrix4x4 matrix = SpotMatrix(light!);
            Vector3 at = light!.transform.position;
            float intensity = light.intensity;
            Color c = light.color;
            Vector4 colour = light.sceneObject.activeInHierarchy ? new Vector4(c.r * intensity, c.g * intensity, c.b * intensity, intensity) : default;
            foreach (Material? m in Targets())
            {
                if (!m.IsAlive()) continue;
                m!.SetMatrix(MatrixIds[i], matrix);
                m.SetVector(PositionIds[i], new Vector4(at.x, at.y, at.z, 1f));
                m.SetVector(ColourIds[i], colour);
            }
        }
    }

    protected override void OnDisable() => BackToGamePlay();
    protected override void OnDestroy() => BackToGamePlay();

    /// <summary>Every cheerleader plays "Dance" from its start. Nothing in the client calls it.</summary>
    public void ResetCheerAnimators()
    {
        if (cheerAnimators == null) return;
        foreach (Animator? animator in cheerAnimators)
            if (animator.IsAlive()) animator!.Play("Dance", -1, 0f);
    }

    void BackToGamePlay()
    {
        int lights = spotLights == null ? 0 : Math.Min(spotLights.Length, LightSlots);
        for (int i = 0; i < lights; i++)
        {
            if (floorMaterial.IsAlive()) floorMaterial!.SetVector(ColourIds[i], default(Vector4));
            if (lineMaterial.IsAlive()) lineMaterial!.SetVector(ColourIds[i], default(Vector4));
        }
        if (!floorMaterial.IsAlive()) return;
        for (int k = 0; k < LightSlots; k++)
        {
            Keyword(floorMaterial, k, false);
            Keyword(lineMaterial, k, false);
        }
        floorMaterial!.shader = Shader.Find(GamePlayFloorShader);
    }

    // The three lit materials, refreshed each frame into one kept array.
    Material?[] Targets()
    {
        _targets[0] = cheerLeaderMaterial;
        _targets[1] = floorMaterial;
        _targets[2] = lineMaterial;
        return _targets;
    }

    void SetAll(int id, Vector4 value)
    {
        foreach (Material? m in Targets())
            if (m.IsAlive()) m!.SetVector(id, value);
    }

    static void Keyword(Material? material, int k, bool on)
    {
        if (!material.IsAlive()) return;
        if (on) material!.EnableKeyword(LightKeywords[k]);
        else material!.DisableKeyword(LightKeywords[k]);
    }

    static int[] Ids(string prefix)
    {
        var ids = new int[LightSlots];
        for (int i = 0; i < LightSlots; i++) ids[i] = Shader.PropertyToID(prefix + i);
        return ids;
    }
}
