using Engine;

namespace Client.Effects;

/// <summary>
/// A test component: renders <see cref="m_cam"/> into a screen-sized texture that its material reads as
/// "_SpotTex" over this camera's image, and moves <see cref="SpotImg"/> to where the pointer goes down.
/// </summary>
public sealed class SpotTest : Behaviour, IRenderImageHandler
{
    static readonly int SpotTexId = Shader.PropertyToID("_SpotTex");

    public Camera? m_cam;
    public Transform? SpotImg;
    public RenderTexture? CamRT;
    public Material? mat;

    protected override void OnEnable()
    {
        CamRT = RenderTexture.GetTemporary(Math.Max(1, Screen.width), Math.Max(1, Screen.height), 0, RenderTextureFormat.ARGB32);
        if (m_cam.IsAlive()) m_cam!.targetTexture = CamRT;
    }

    protected override void OnDisable()
    {
        // The camera must not go on drawing into a texture that was given back.
        if (m_cam.IsAlive() && m_cam!.targetTexture == CamRT) m_cam.targetTexture = null;
        RenderTexture.ReleaseTemporary(CamRT);
        CamRT = null;
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || !m_cam.IsAlive()) return;
        Vector3 w = m_cam!.ScreenToWorldPoint(Input.mousePosition);
        var spot = new Vector3(w.x, w.y + 1.5f, 0f);
        Log.Error(spot);
        if (SpotImg.IsAlive()) SpotImg!.position = spot;
    }

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (mat.IsAlive()) mat!.SetTexture(SpotTexId, CamRT);
        Graphics.Blit(source, destination, mat.IsAlive() ? mat : null, 0);
    }
}
