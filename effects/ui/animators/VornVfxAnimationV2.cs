/*
 * Drives a material's effect properties from plain fields, so a changed field reaches the shader
 * once a frame. OnEnable takes the material, zeroes its clock and reads its values into the
 * fields; each LateUpdate then advances the clock and writes the fields back, overwriting anything
 * set straight on the material meanwhile. UsesUIDefault switches both the reading and the writing
 * off. The base class transfers the shared properties, this class the clock and the glim ones.
 */
using Engine;

namespace Client.Effects;

/// <summary>
/// The effect-property mirror with a glim layer and its own clock: 38 properties, "_DeltaTime" among
/// them, restarting at 0 on each enabling; while it is off the material runs on its internal time.
/// </summary>
public sealed class VornVfxAnimationV2 : VornVfxAnimationBase
{
    public const string InternalTimeKeyword = "_INTERNAL_TIME_ON";

    /// <summary>
    /// OnEnable turns this into the shader keyword, so a change made while enabled shows only after
    /// the next enabling.
    /// </summary>
    public bool isInternalTime;
    public float DeltaTime = 0f;
    public Color GlimColor = Color.white;
    public float GlimTexUSpeed = 0f;
    public float GlimTexVSpeed = 0f;
    public float GlimTexRotation = 0f;
    public float GlimHeight = 0f;
    public float AutoRotateSpeed = 0f;
    public float GlimSroerposition = 0f;
    public float GlimAutorotate = 0f;
    /// <summary>
    /// Tiling in x and y, offset in z and w; the default leaves the texture coordinates unchanged.
    /// </summary>
    public Vector4 GlimTexST = new(1f, 1f, 0f, 0f);

    protected override void OnEnable()
    {
        TakeMaterial();
        if (m_material == null) return;
        // Must come before ReadProperty, which copies this 0 into DeltaTime; otherwise the clock
        // would resume from the value last written.
        m_material.SetFloat(GlimShaderId.DeltaTime, 0f);
        if (isInternalTime) m_material.EnableKeyword(InternalTimeKeyword);
        else m_material.DisableKeyword(InternalTimeKeyword);
        ReadProperty();
    }

    protected override void LateUpdate()
    {
        if (m_material == null) return;
        // Advanced before the write, so with frames of 0.02 s the material receives 0.02, 0.04,
        // 0.06 after enabling.
        DeltaTime += Time.deltaTime;
        SetProperty();
    }

    protected override void OnDisable()
    {
        // Done whatever isInternalTime says, because no LateUpdate moves the clock from here on;
        // the next OnEnable sets the keyword by the flag again.
        if (m_material != null) m_material.EnableKeyword(InternalTimeKeyword);
    }

    /// <summary>Moves the clock by the frame's time without writing; for clip events.</summary>
    public void UpdateDeltaTime() => DeltaTime += Time.deltaTime;

    /// <summary>
    /// Has to cover the same properties as SetProperty: for one missing here, the next LateUpdate
    /// would write the field's old value over the material's own.
    /// </summary>
    public override void ReadProperty()
    {
        if (UsesUIDefault || m_material == null) return;
        Material m = m_material;
        ReadCommon(m);
        DeltaTime = m.GetFloat(GlimShaderId.DeltaTime);
        GlimColor = m.GetColor(GlimShaderId.GlimColor);
        GlimTexUSpeed = m.GetFloat(GlimShaderId.GlimTexUSpeed);
        GlimTexVSpeed = m.GetFloat(GlimShaderId.GlimTexVSpeed);
        GlimTexRotation = m.GetFloat(GlimShaderId.GlimTexRotation);
        GlimHeight = m.GetFloat(GlimShaderId.GlimHeight);
        AutoRotateSpeed = m.GetFloat(GlimShaderId.AutoRotateSpeed);
        GlimSroerposition = m.GetFloat(GlimShaderId.GlimSroerposition);
        GlimAutorotate = m.GetFloat(GlimShaderId.GlimAutorotate);
        GlimTexST = m.GetVector(GlimShaderId.GlimTexST);
    }

    public override void SetProperty()
    {
        if (UsesUIDefault || m_material == null) return;
        Material m = m_material;
        WriteCommon(m);
        m.SetFloat(GlimShaderId.DeltaTime, DeltaTime);
        m.SetColor(GlimShaderId.GlimColor, GlimColor);
        m.SetFloat(GlimShaderId.GlimTexUSpeed, GlimTexUSpeed);
        m.SetFloat(GlimShaderId.GlimTexVSpeed, GlimTexVSpeed);
        m.SetFloat(GlimShaderId.GlimTexRotation, GlimTexRotation);
        m.SetFloat(GlimShaderId.GlimHeight, GlimHeight);
        m.SetFloat(GlimShaderId.AutoRotateSpeed, AutoRotateSpeed);
        m.SetFloat(GlimShaderId.GlimSroerposition, GlimSroerposition);
        m.SetFloat(GlimShaderId.GlimAutorotate, GlimAutorotate);
        m.SetVector(GlimShaderId.GlimTexST, GlimTexST);
    }

    /// <summary>The ids of the clock and the glim layer, looked up once on first use.</summary>
    public static class GlimShaderId
    {
        public static readonly int DeltaTime = Shader.PropertyToID("_DeltaTime");
        public static readonly int GlimColor = Shader.PropertyToID("_GlimColor");
        public static readonly int GlimTexUSpeed = Shader.PropertyToID("_GlimTexUSpeed");
        public static readonly int GlimTexVSpeed = Shader.PropertyToID("_GlimTexVSpeed");
        public static readonly int GlimTexRotation = Shader.PropertyToID("_GlimTexRotation");
        public static readonly int GlimHeight = Shader.PropertyToID("_GlimHeight");
        public static readonly int AutoRotateSpeed = Shader.PropertyToID("_AutoRotateSpeed");
        public static readonly int GlimSroerposition = Shader.PropertyToID("_GlimSroerposition");
        public static readonly int GlimAutorotate = Shader.PropertyToID("_GlimAutorotate");
        public static readonly int GlimTexST = Shader.PropertyToID("_GlimTex_ST");
    }
}
