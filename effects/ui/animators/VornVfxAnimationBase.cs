/*
 * Carries effect properties between a UI material and plain fields that animation clips can drive.
 * Awake finds the image; a subclass then calls TakeMaterial, which caches the material and its
 * shader's name, and ReadProperty, which fills the fields from the material. After that the
 * subclass calls SetProperty, as VornVfxAnimation does in LateUpdate, to push the fields back. The
 * order matters: writing before reading would replace the material's own settings with the field
 * defaults.
 */
using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>
/// What both effect-property mirrors share: the image and the material it renders with (not a copy,
/// so every image sharing it shows what was written last), the 28 effect properties as fields that
/// clips drive, read from the material at each enabling and written back after every frame's updates.
/// A material of the plain UI shader is left alone.
/// </summary>
public abstract class VornVfxAnimationBase : Behaviour
{
    /// <summary>
    /// Compared with the shader name by exact, case-sensitive equality in UsesUIDefault.
    /// </summary>
    public static string UIDefaultName = "UI/Default";

    public Image? m_image;
    /// <summary>
    /// Cached by TakeMaterial: if the image is given another material later, reads and writes still
    /// go to this one until TakeMaterial runs again.
    /// </summary>
    public Material? m_material;
    public string materialShaderName = "";

    /// <summary>
    /// The initial values below last only until ReadCommon overwrites them. When the read is
    /// skipped they stay as they are, and the matching guard in SetProperty keeps them from being
    /// written.
    /// </summary>
    public Color MainColor = Color.white;
    public float MainTexRotation = 0f;
    public float MainTexUSpeed = 0f;
    public float MainTexVSpeed = 0f;
    /// <summary>
    /// In the ST vectors x and y are the texture's tiling and z and w its offset, so (1, 1, 0, 0)
    /// shows the texture once, unshifted.
    /// </summary>
    public Vector4 MainTexST = new(1f, 1f, 0f, 0f);
    public float MaskTexRotation = 0f;
    public float MaskTexUSpeed = 0f;
    public float MaskTexVSpeed = 0f;
    public float MaskTexStrength = 0f;
    public Vector4 MaskTexST = new(1f, 1f, 0f, 0f);
    public float DistortTexRotation = 0f;
    public float DistortMaskTexRotation = 0f;
    public float DistortTexUSpeed = 0f;
    public float DistortTexVSpeed = 0f;
    public float DistortFactor = 0f;
    public Vector4 DistortTexST = new(1f, 1f, 0f, 0f);
    public Vector4 DistortMaskTexST = new(1f, 1f, 0f, 0f);
    public Color DissolveColor = Color.white;
    public float DissolveTexRotation = 0f;
    public float DissolvePlusTexRotation = 0f;
    public float DissolveTexUSpeed = 0f;
    public float DissolveTexVSpeed = 0f;
    public float DissolveFactor = 0f;
    public float DissolveSoft = 0f;
    public float DissolveWide = 0f;
    public Vector4 DissolveTexST = new(1f, 1f, 0f, 0f);
    public Vector4 DissolvePlusTexST = new(1f, 1f, 0f, 0f);
    public float MainAlpha = 1f;

    /// <summary>
    /// TakeMaterial depends on this lookup: a subclass that overrides Awake must call the base, or
    /// m_image stays as assigned and, if that is null, no material is taken.
    /// </summary>
    protected override void Awake() => m_image = GetComponent<Image>();

    /// <summary>Takes the image's material as it renders now and the name of its shader.</summary>
    protected void TakeMaterial()
    {
        // A missing image clears the cached material too, so nothing from an earlier call is
        // written to afterwards.
        m_material = m_image != null ? m_image.material : null;
        materialShaderName = m_material != null ? m_material.shader.name : "";
    }

    /// <summary>
    /// Tests the name stored by TakeMaterial, not the material's present shader, so a shader
    /// swapped in later counts only after the next TakeMaterial. It also spares a fetch of the
    /// shader name on each write.
    /// </summary>
    protected bool UsesUIDefault => materialShaderName == UIDefaultName;

    /// <summary>
    /// Virtual so that a subclass with further properties can extend it, reusing ReadCommon for the
    /// shared ones. When skipped, the fields keep their present values.
    /// </summary>
    public virtual void ReadProperty()
    {
        if (UsesUIDefault || m_material == null) return;
        ReadCommon(m_material);
    }

    /// <summary>
    /// Repeats the guard of ReadProperty, so that a material that was never read from is not
    /// written to either. An override needs the same guard before it calls WriteCommon, which does
    /// not check for null.
    /// </summary>
    public virtual void SetProperty()
    {
        if (UsesUIDefault || m_material == null) return;
        WriteCommon(m_material);
    }

    /// <summary>
    /// Must cover the same 28 properties as WriteCommon. Were MainAlpha left out here, a material
    /// set to 0.4 would get the field's initial 1 at the first write; were it left out there, a
    /// clip's change would never reach the material.
    /// </summary>
    protected void ReadCommon(Material m)
    {
        MainColor = m.GetColor(ShaderId.MainColor);
        MainTexRotation = m.GetFloat(ShaderId.MainTexRotation);
        MainTexUSpeed = m.GetFloat(ShaderId.MainTexUSpeed);
        MainTexVSpeed = m.GetFloat(ShaderId.MainTexVSpeed);
        MainTexST = m.GetVector(ShaderId.MainTexST);
        MaskTexRotation = m.GetFloat(ShaderId.MaskTexRotation);
        MaskTexUSpeed = m.GetFloat(ShaderId.MaskTexUSpeed);
        MaskTexVSpeed = m.GetFloat(ShaderId.MaskTexVSpeed);
        MaskTexStrength = m.GetFloat(ShaderId.MaskTexStrength);
        MaskTexST = m.GetVector(ShaderId.MaskTexST);
        DistortTexRotation = m.GetFloat(ShaderId.DistortTexRotation);
        DistortMaskTexRotation = m.GetFloat(ShaderId.DistortMaskTexRotation);
        DistortTexUSpeed = m.GetFloat(ShaderId.DistortTexUSpeed);
        DistortTexVSpeed = m.GetFloat(ShaderId.DistortTexVSpeed);
        DistortFactor = m.GetFloat(ShaderId.DistortFactor);
        DistortTexST = m.GetVector(ShaderId.DistortTexST);
        DistortMaskTexST = m.GetVector(ShaderId.DistortMaskTexST);
        DissolveColor = m.GetColor(ShaderId.DissolveColor);
        DissolveTexRotation = m.GetFloat(ShaderId.DissolveTexRotation);
        DissolvePlusTexRotation = m.GetFloat(ShaderId.DissolvePlusTexRotation);
        DissolveTexUSpeed = m.GetFloat(ShaderId.DissolveTexUSpeed);
        DissolveTexVSpeed = m.GetFloat(ShaderId.DissolveTexVSpeed);
        DissolveFactor = m.GetFloat(ShaderId.DissolveFactor);
        DissolveSoft = m.GetFloat(ShaderId.DissolveSoft);
        DissolveWide = m.GetFloat(ShaderId.DissolveWide);
        DissolveTexST = m.GetVector(ShaderId.DissolveTexST);
        DissolvePlusTexST = m.GetVector(ShaderId.DissolvePlusTexST);
        MainAlpha = m.GetFloat(ShaderId.MainAlpha);
    }

    /// <summary>
    /// Writes each property whether or not it changed, so a value other code sets on the material
    /// is replaced at the next call; to change one lastingly, set the field. If two components
    /// share a material, the one that writes last in the frame decides what is shown.
    /// </summary>
    protected void WriteCommon(Material m)
    {
        m.SetColor(ShaderId.MainColor, MainColor);
        m.SetFloat(ShaderId.MainTexRotation, MainTexRotation);
        m.SetFloat(ShaderId.MainTexUSpeed, MainTexUSpeed);
        m.SetFloat(ShaderId.MainTexVSpeed, MainTexVSpeed);
        m.SetVector(ShaderId.MainTexST, MainTexST);
        m.SetFloat(ShaderId.MaskTexRotation, MaskTexRotation);
        m.SetFloat(ShaderId.MaskTexUSpeed, MaskTexUSpeed);
        m.SetFloat(ShaderId.MaskTexVSpeed, MaskTexVSpeed);
        m.SetFloat(ShaderId.MaskTexStrength, MaskTexStrength);
        m.SetVector(ShaderId.MaskTexST, MaskTexST);
        m.SetFloat(ShaderId.DistortTexRotation, DistortTexRotation);
        m.SetFloat(ShaderId.DistortMaskTexRotation, DistortMaskTexRotation);
        m.SetFloat(ShaderId.DistortTexUSpeed, DistortTexUSpeed);
        m.SetFloat(ShaderId.DistortTexVSpeed, DistortTexVSpeed);
        m.SetFloat(ShaderId.DistortFactor, DistortFactor);
        m.SetVector(ShaderId.DistortTexST, DistortTexST);
        m.SetVector(ShaderId.DistortMaskTexST, DistortMaskTexST);
        m.SetColor(ShaderId.DissolveColor, DissolveColor);
        m.SetFloat(ShaderId.DissolveTexRotation, DissolveTexRotation);
        m.SetFloat(ShaderId.DissolvePlusTexRotation, DissolvePlusTexRotation);
        m.SetFloat(ShaderId.DissolveTexUSpeed, DissolveTexUSpeed);
        m.SetFloat(ShaderId.DissolveTexVSpeed, DissolveTexVSpeed);
        m.SetFloat(ShaderId.DissolveFactor, DissolveFactor);
        m.SetFloat(ShaderId.DissolveSoft, DissolveSoft);
        m.SetFloat(ShaderId.DissolveWide, DissolveWide);
        m.SetVector(ShaderId.DissolveTexST, DissolveTexST);
        m.SetVector(ShaderId.DissolvePlusTexST, DissolvePlusTexST);
        m.SetFloat(ShaderId.MainAlpha, MainAlpha);
    }

    /// <summary>The property ids, looked up once on first use.</summary>
    public static class ShaderId
    {
        /// <summary>
        /// Reading and writing go through the same ids, so a field cannot be read from one property
        /// and written to another. A new property needs an id here, a field, and a line in both
        /// ReadCommon and WriteCommon.
        /// </summary>
        public static readonly int MainColor = Shader.PropertyToID("_MainColor");
        public static readonly int MainTexRotation = Shader.PropertyToID("_MainTexRotation");
        public static readonly int MainTexUSpeed = Shader.PropertyToID("_MainTexUSpeed");
        public static readonly int MainTexVSpeed = Shader.PropertyToID("_MainTexVSpeed");
        /// <summary>
        /// The engine keeps a texture's tiling and offset in a vector named after the texture with
        /// _ST added, which is why these names differ from the others and are used with GetVector
        /// and SetVector.
        /// </summary>
        public static readonly int MainTexST = Shader.PropertyToID("_MainTex_ST");
        public static readonly int MaskTexRotation = Shader.PropertyToID("_MaskTexRotation");
        public static readonly int MaskTexUSpeed = Shader.PropertyToID("_MaskTexUSpeed");
        public static readonly int MaskTexVSpeed = Shader.PropertyToID("_MaskTexVSpeed");
        public static readonly int MaskTexStrength = Shader.PropertyToID("_MaskTexStrength");
        public static readonly int MaskTexST = Shader.PropertyToID("_MaskTex_ST");
        public static readonly int DistortTexRotation = Shader.PropertyToID("_DistortTexRotation");
        public static readonly int DistortMaskTexRotation = Shader.PropertyToID("_DistortMaskTexRotation");
        public static readonly int DistortTexUSpeed = Shader.PropertyToID("_DistortTexUSpeed");
        public static readonly int DistortTexVSpeed = Shader.PropertyToID("_DistortTexVSpeed");
        public static readonly int DistortFactor = Shader.PropertyToID("_DistortFactor");
        public static readonly int DistortTexST = Shader.PropertyToID("_DistortTex_ST");
        public static readonly int DistortMaskTexST = Shader.PropertyToID("_DistortMaskTex_ST");
        public static readonly int DissolveColor = Shader.PropertyToID("_DissolveColor");
        public static readonly int DissolveTexRotation = Shader.PropertyToID("_DissolveTexRotation");
        public static readonly int DissolvePlusTexRotation = Shader.PropertyToID("_DissolvePlusTexRotation");
        public static readonly int DissolveTexUSpeed = Shader.PropertyToID("_DissolveTexUSpeed");
        public static readonly int DissolveTexVSpeed = Shader.PropertyToID("_DissolveTexVSpeed");
        public static readonly int DissolveFactor = Shader.PropertyToID("_DissolveFactor");
        public static readonly int DissolveSoft = Shader.PropertyToID("_DissolveSoft");
        public static readonly int DissolveWide = Shader.PropertyToID("_DissolveWide");
        public static readonly int DissolveTexST = Shader.PropertyToID("_DissolveTex_ST");
        public static readonly int DissolvePlusTexST = Shader.PropertyToID("_DissolvePlusTex_ST");
        public static readonly int MainAlpha = Shader.PropertyToID("_MainAlpha");
    }
}
