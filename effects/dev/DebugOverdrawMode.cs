using Engine;

namespace Client.Effects;

/// <summary>
/// Switches its camera to the overdraw view while enabled: fog off, a black clear, and every object
/// drawn with "Custom/Overdraw", which adds up where objects overlap. Disabling restores the settings
/// stored at creation (or by the first <see cref="ChangeMode"/>).
/// </summary>
[RequireComponent(typeof(Camera))]
public sealed class DebugOverdrawMode : Behaviour
{
    public const string OverdrawShaderName = "Custom/Overdraw";

    public Shader? m_OverdrawShader;
    Camera? m_Camera;
    bool m_SceneFogSettings;
    CameraClearFlags m_ClearFlagSetting;
    Color m_BackGroundColor;
    bool bChanged;
    bool bInited;

    /// <summary>Whether the overdraw view is on.</summary>
    public bool isOverdrawOn => bChanged;

    protected override void Awake()
    {
        m_Camera = GetComponent<Camera>();
        StoreSettings();
    }

    protected override void OnEnable()
    {
        if (m_OverdrawShader == null) m_OverdrawShader = FindShader();
        SwitchOn();
    }

    protected override void OnDisable() => Restore();

    /// <summary>Toggles the view by hand (the context menu's entry).</summary>
    public void ChangeMode()
    {
        bool wasOn = bChanged;
        if (wasOn) Restore();
        else
        {
            if (!bInited)
            {
                m_Camera = GetComponent<Camera>();
                StoreSettings();
                m_OverdrawShader = FindShader();
                bInited = true;
            }
            SwitchOn();
        }
        // The toggle's outcome, whatever the switching set on the way: twice gives the stored settings back.
        bChanged = !wasOn;
    }

    void StoreSettings()
    {
        m_SceneFogSettings = RenderSettings.fog;
        RenderSettings.fog = false;
        if (m_Camera == null) return;
        m_ClearFlagSetting = m_Camera.clearFlags;
        m_BackGroundColor = m_Camera.backgroundColor;
    }

    void SwitchOn()
    {
        if (m_OverdrawShader == null || m_Camera == null) return;
        RenderSettings.fog = false;
        m_Camera.clearFlags = CameraClearFlags.SolidColor;
        m_Camera.backgroundColor = new Color(0f, 0f, 0f, 1f);
        m_Camera.SetReplacementShader(m_OverdrawShader, "");
        bChanged = true;
    }

    void Restore()
    {
        if (m_Camera == null) return;
        RenderSettings.fog = m_SceneFogSettings;
        m_Camera.ResetReplacementShader();
        m_Camera.backgroundColor = m_BackGroundColor;
        m_Camera.clearFlags = m_ClearFlagSetting;
        bChanged = false;
    }

    static Shader? FindShader() => Shader.IsRegistered(OverdrawShaderName) ? Shader.Find(OverdrawShaderName) : null;
}
