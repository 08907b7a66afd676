using Client.Effects;
using Engine;

namespace ShaderCtrl;

/// <summary>
/// Gives its graphic a private copy of the template and writes "_AlphaThreshold" into it when the value
/// changed; whether the graphic is text is told to the copy once, at start. The copy stays the graphic's.
/// </summary>
public sealed class Mask_UVAnim_Dissovle_Particle : Behaviour
{
    public const string IsTextKeyword = "_ISTEXT_ON";

    public Material? material;
    public Engine.UI.Graphic? _UVAnim;
    public bool IsText;
    public float AlphaThreshold;
    float _AlphaThreshold;

    protected override void Start()
    {
        _UVAnim = GetComponent<Engine.UI.Graphic>();
        if (material == null || _UVAnim == null)
        {
            _UVAnim = null;
            return;
        }
        var copy = new Material(material);
        _UVAnim.material = copy;
        copy.SetFloat(Mask_UVAnim_Dissovle_Particle_new.AlphaThresholdId, AlphaThreshold);
        if (IsText) copy.EnableKeyword(IsTextKeyword);
        else copy.DisableKeyword(IsTextKeyword);
        _AlphaThreshold = AlphaThreshold;
    }

    protected override void Update()
    {
        if (_UVAnim == null || AlphaThreshold == _AlphaThreshold) return;
        _UVAnim.material.SetFloat(Mask_UVAnim_Dissovle_Particle_new.AlphaThresholdId, AlphaThreshold);
        _AlphaThreshold = AlphaThreshold;
    }

    protected override void OnDestroy() => material = null;
}
