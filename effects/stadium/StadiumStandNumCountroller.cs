using Client.Foundation;
using Engine;

namespace Client.Effects.Stadium;

/// <summary>
/// The two-digit number board on the stands: each digit quad shows one cell of a five by two digit
/// texture, picked by the "_MainTex" offset; the decimal point shows for tenths. Nothing in the client
/// but the match view's driver calls it.
/// </summary>
public sealed class StadiumStandNumCountroller : Behaviour
{
    public const string FirstDigitChild = "nb1";
    public const string SecondDigitChild = "nb2";
    public const string DotChild = "Dots";
    public const string QuadChild = "Quad";

    static readonly int MainTexId = Shader.PropertyToID("_MainTex");

    [NonSerialized] public Material? _num1Mat;
    [NonSerialized] public Material? _num2Mat;
    [NonSerialized] public SceneObject? _dot;
    [NonSerialized] public SceneObject? _quad;

    /// <summary>The texture offset of a digit's cell: five columns 0.2 apart, 1 to 5 on the top row and 6 to 9 and 0 below.</summary>
    public static Vector2 CellOffset(int num) => new(((num + 9) % 5) * 0.2f, num == 0 || num > 5 ? -0.5f : 0f);

    protected override void Awake() => FetchParts();

    /// <summary>Shows the tens and the units of <paramref name="num"/>, without the point.</summary>
    public void SetNum(int num)
    {
        FetchIfMissing();
        SetUnitNum(num / 10, _num1Mat);
        SetUnitNum(num % 10, _num2Mat);
        // A whole number after tenths must not keep the point: 24 after 9.5 would read "2.4".
        _dot.Hide();
    }

    /// <summary>Above 10 the whole part; otherwise the units and tenths with the point.</summary>
    public void SetNum(float num)
    {
        FetchIfMissing();
        if (num > 10f)
        {
            SetNum((int)num);
            return;
        }
        int a = (int)(num * 10f);
        SetUnitNum(a / 10, _num1Mat);
        SetUnitNum(a % 10, _num2Mat);
        _dot.Show();
    }

    public void SetUnitNum(int num, Material? mat)
    {
        if (mat.IsAlive()) mat!.SetTextureOffset(MainTexId, CellOffset(num));
    }

    public void ShowGameEndBasketEffect(bool show)
    {
        if (_quad.IsAlive()) _quad!.SetActive(show);
    }

    protected override void OnDestroy()
    {
        _num1Mat = null;
        _num2Mat = null;
    }

    void FetchIfMissing()
    {
        if (!_num1Mat.IsAlive() || !_num2Mat.IsAlive()) FetchParts();
    }

    void FetchParts()
    {
        _num1Mat = DigitMaterial(FirstDigitChild);
        _num2Mat = DigitMaterial(SecondDigitChild);
        _dot = ShadowBones.DirectChild(transform, DotChild)?.sceneObject;
        _quad = ShadowBones.DirectChild(transform, QuadChild)?.sceneObject;
    }

    Material? DigitMaterial(string child) => ShadowBones.DirectChild(transform, child)?.GetComponent<MeshRenderer>()?.material;
}
