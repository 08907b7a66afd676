using Engine;
using Platform.Tweening;

namespace Client.Gameplay;

/// <summary>
/// The drawing state of one player: the built mesh, the player's texture, the frame's skinning matrices,
/// transparency and the reveal effect, on the body, its floor reflection ("Reflect") and its low-polygon
/// shadow ("ShadowLowPoly"). Main thread only.
/// </summary>
public sealed class PlayerViewer : Behaviour
{
    public const string ReflectChild = "Reflect";
    public const string ShadowChild = "ShadowLowPoly";

    static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    static readonly int SkeletalMatrixId = Shader.PropertyToID("_skeletalMatrix");
    static readonly int AlphaId = Shader.PropertyToID("_Alpha");
    static readonly int YInvertId = Shader.PropertyToID("_YInvert");
    static readonly int YMaxId = Shader.PropertyToID("_YMax");

    Material? _playerMat;
    Material? _shadowMat;
    Material? _reflectMat;

    // The children are content of the player object; looked up once, since every frame reaches them.
    Transform? _reflect;
    Transform? _shadow;

    public Material? PlayerMaterial => _playerMat;
    public Material? ShadowMaterial => _shadowMat;
    public Material? ReflectMaterial => _reflectMat;

    public void SetMesh(Mesh mesh)
    {
        GetComponent<MeshFilter>()!.sharedMesh = mesh;
        Reflect().GetComponent<MeshFilter>()!.sharedMesh = mesh;
    }

    public void SetShadowMesh(Mesh mesh) => Shadow().GetComponent<MeshFilter>()!.sharedMesh = mesh;

    public void SetPlayerMaterial(Material mat)
    {
        BodyRenderer().sharedMaterial = mat;
        _playerMat = mat;
    }

    public void SetShadowLowMaterial(Material mat)
    {
        Shadow().GetComponent<MeshRenderer>()!.sharedMaterial = mat;
        _shadowMat = mat;
    }

    public void SetReflectPlayerMaterial(Material mat)
    {
        Reflect().GetComponent<MeshRenderer>()!.sharedMaterial = mat;
        _reflectMat = mat;
    }

    /// <summary>Sets "_MainTex" on the body, then on the reflection; a material not kept yet is taken from its renderer first.</summary>
    public void SetTexture(Texture tex)
    {
        _playerMat ??= BodyRenderer().material;
        _playerMat!.SetTexture(MainTexId, tex);
        _reflectMat ??= Reflect().GetComponent<MeshRenderer>()!.material;
        _reflectMat!.SetTexture(MainTexId, tex);
    }

    /// <summary>Hands the frame's 17 bone matrices to body, reflection and shadow, in that order.</summary>
    public void SetSkeletalMatrices(Matrix4x4[] matrices)
    {
        if (!_playerMat.IsAlive() || !_shadowMat.IsAlive() || !_reflectMat.IsAlive())
        {
            _playerMat = BodyRenderer().material;
            _shadowMat = Shadow().GetComponent<MeshRenderer>()!.material;
            _reflectMat = Reflect().GetComponent<MeshRenderer>()!.material;
        }
        _playerMat!.SetMatrixArray(SkeletalMatrixId, matrices);
        _reflectMat!.SetMatrixArray(SkeletalMatrixId, matrices);
        _shadowMat!.SetMatrixArray(SkeletalMatrixId, matrices);
    }

    /// <summary>Sets "_Alpha" at once when <paramref name="lerpTime"/> is 0, otherwise tweens it there with a back-in-out ease.</summary>
    public void SetPlayerAlpha(float alpha, float lerpTime)
    {
        if (lerpTime == 0f)
        {
            _playerMat!.SetFloat(AlphaId, alpha);
            return;
        }
        TweenHost.to(_playerMat!, lerpTime, new TweenConfig().materialFloat("_Alpha", alpha).SetEaseType(EaseType.BackInOut));
    }

    /// <summary>Reveals the player from the top: "_YMax" goes from 1 to -1 over <paramref name="lerpTime"/> with "_YInvert" on.</summary>
    public void SetPlayerShow(float lerpTime)
    {
        _playerMat!.SetFloat(YInvertId, 1f);
        _playerMat.SetFloat(YMaxId, 1f);
        TweenHost.to(_playerMat, lerpTime, new TweenConfig().materialFloat("_YMax", -1f));
    }

    /// <summary>Shows or hides the body and the shadow; the reflection keeps its state.</summary>
    public void SetMeshRenderer(bool isShow)
    {
        BodyRenderer().enabled = isShow;
        Shadow().GetComponent<MeshRenderer>()!.enabled = isShow;
    }

    MeshRenderer BodyRenderer() => GetComponent<MeshRenderer>()!;

    Transform Reflect() => _reflect.IsAlive() ? _reflect! : (_reflect = transform.Find(ReflectChild)!);

    Transform Shadow() => _shadow.IsAlive() ? _shadow! : (_shadow = transform.Find(ShadowChild)!);
}
