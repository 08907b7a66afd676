/*
 * Copies five public intensity fields into the assigned material. Start writes them all and
 * records each in its _last_ field; Update then compares each field with its record and passes
 * only the differing ones to the material.
 */
using Engine;

namespace Client.Effects;

/// <summary>Writes five light intensities into the material itself, each only when it changed.</summary>
public sealed class CooperativeChallengeEffectController : Behaviour
{
    static readonly int MainId = Shader.PropertyToID("_MainLightInstenstiy");
    static readonly int Light1Id = Shader.PropertyToID("_LightInstenstiy1");
    static readonly int Light2Id = Shader.PropertyToID("_LightInstenstiy2");
    static readonly int Light3Id = Shader.PropertyToID("_LightInstenstiy3");
    static readonly int Light4Id = Shader.PropertyToID("_LightInstenstiy4");

    public Material? material;
    public float MainLightInstenstiy;
    public float LightInstenstiy1;
    public float LightInstenstiy2;
    public float LightInstenstiy3;
    public float LightInstenstiy4;
    /// <summary>
    /// The records hold what this component last wrote, not what the material holds: a value set on
    /// the material by other code stays until the matching public field changes.
    /// </summary>
    float _last_MainLightInstenstiy;
    float _last_LightInstenstiy1;
    float _last_LightInstenstiy2;
    float _last_LightInstenstiy3;
    float _last_LightInstenstiy4;

    /// <summary>
    /// Writes without comparing, because the records begin at 0: an intensity of 0 would look
    /// unchanged and the material would keep its own value.
    /// </summary>
    protected override void Start()
    {
        if (material == null) return;
        Write(material, MainId, MainLightInstenstiy, ref _last_MainLightInstenstiy);
        Write(material, Light1Id, LightInstenstiy1, ref _last_LightInstenstiy1);
        Write(material, Light2Id, LightInstenstiy2, ref _last_LightInstenstiy2);
        Write(material, Light3Id, LightInstenstiy3, ref _last_LightInstenstiy3);
        Write(material, Light4Id, LightInstenstiy4, ref _last_LightInstenstiy4);
    }

    protected override void Update()
    {
        if (material == null) return;
        WriteChanged(material, MainId, MainLightInstenstiy, ref _last_MainLightInstenstiy);
        WriteChanged(material, Light1Id, LightInstenstiy1, ref _last_LightInstenstiy1);
        WriteChanged(material, Light2Id, LightInstenstiy2, ref _last_LightInstenstiy2);
        WriteChanged(material, Light3Id, LightInstenstiy3, ref _last_LightInstenstiy3);
        WriteChanged(material, Light4Id, LightInstenstiy4, ref _last_LightInstenstiy4);
    }

    static void Write(Material material, int id, float value, ref float last)
    {
        material.SetFloat(id, value);
        last = value;
    }

    /// <summary>
    /// The ref parameter lets one helper serve five records. With 0.5 recorded, 0.5 is skipped,
    /// while 0.7 is written and recorded; NaN never equals itself, so it is written every frame.
    /// </summary>
    static void WriteChanged(Material material, int id, float value, ref float last)
    {
        if (value != last) Write(material, id, value, ref last);
    }
}
