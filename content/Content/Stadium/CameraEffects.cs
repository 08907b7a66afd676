using Client.Effects;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The main camera's screen effects: the bloom, then the depth of field focused on the court's centre,
/// which draws the mascot and the ball again sharp. A scene without the mascot keeps the ball alone.
/// </summary>
public static class CameraEffects
{
    public const string MascotName = "Mascot";
    public const string FocusCameraName = "FocusCamera";

    /// <summary>Puts both effects on <paramref name="main"/>; <paramref name="ball"/> is the match ball.</summary>
    public static (Bloom bloom, DepthOfFiled depthOfField) Build(Camera main, SceneObject ball)
    {
        CameraEffectShaders.Register();
        main.depthTextureMode |= DepthTextureMode.Depth;
        Bloom bloom = main.sceneObject.AddComponent<Bloom>();
        bloom.bloomShader = Shader.Find(Bloom.ShaderName);
        // The hall is dim: the whole floor glows, softly, so the thin rims keep their colour by the white boards.
        bloom.luminanceThreshold = 0.45f;
        bloom.bloomColor = new Color(0.6f, 0.6f, 0.6f, 1f);

        DepthOfFiled dof = main.sceneObject.AddComponent<DepthOfFiled>();
        dof._BlurMat = new Material(Shader.Find(CameraEffectShaders.DofBlur)) { name = "DOFBlur" };
        dof._RenderMat = new Material(Shader.Find(CameraEffectShaders.DofCombine)) { name = "DOFCombine" };
        dof._FootballRender = ball.GetComponent<MeshRenderer>();
        dof.focalDistance = (main.transform.position - Vector3.zero).magnitude;
        // Sharp over the whole court, blurred from the first stand row back.
        dof.blurRange = 0.75f;
        AimAtMascot(dof);

        // Only kept at the main camera's lens; it never renders by itself.
        var focus = new SceneObject(FocusCameraName);
        focus.transform.SetParent(main.transform, false);
        Camera focusCamera = focus.AddComponent<Camera>();
        focusCamera.enabled = false;
        dof._focusCam = focusCamera;
        return (bloom, dof);
    }

    // The mascot's head is the skinned part whose name says so; its body is the first other one.
    static void AimAtMascot(DepthOfFiled dof)
    {
        SceneObject? mascot = SceneObject.Find(MascotName);
        if (mascot == null) return;
        foreach (SkinnedMeshRenderer part in mascot.GetComponentsInChildren<SkinnedMeshRenderer>(true))
        {
            if (part.name.Contains("Head", StringComparison.OrdinalIgnoreCase)) dof.HeadRender ??= part;
            else dof._Render ??= part;
        }
    }
}
