using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>
/// A shine band that clips drive through <see cref="Transfrom"/> (position) and <see cref="Angle"/>,
/// forwarded to the shine material only in frames where a value changed. A member either writes its
/// material itself (every image that shares it shows the band) or a private copy it gives its own
/// graphic; each member says when it sets up and which values it writes.
/// </summary>
public abstract class ShineSweepBase : Behaviour
{
    internal static readonly int OffsetId = Shader.PropertyToID("_Offset");
    internal static readonly int AngleId = Shader.PropertyToID("Angle");
    internal static readonly int ScaleId = Shader.PropertyToID("_Scale");

    public Material? material;
    public float Transfrom;
    public float Angle;
    protected float _transfrom;
    protected float _angle;
    protected Graphic? _glimImg;
    Material? _copy;

    /// <summary>Sets up when created rather than at start.</summary>
    protected virtual bool SetUpAtCreation => false;

    /// <summary>Works on a private copy on its own graphic rather than on <see cref="material"/> itself.</summary>
    protected virtual bool UsesPrivateCopy => true;

    /// <summary>The material the band is written into now, or none.</summary>
    protected Material? Written => UsesPrivateCopy ? _copy : material;

    protected override void Awake()
    {
        if (SetUpAtCreation) SetUp();
    }

    protected override void Start()
    {
        if (!SetUpAtCreation) SetUp();
    }

    protected override void Update()
    {
        Material? m = Written;
        if (m == null) return;
        if (Transfrom != _transfrom) Write(m, OffsetId, Transfrom, ref _transfrom);
        if (Angle != _angle) Write(m, AngleId, Angle, ref _angle);
        WriteScale(m, true);
    }

    protected override void OnDestroy() => material = null;

    /// <summary>Writes the size when the member carries one: only a changed one when <paramref name="onlyChanged"/>.</summary>
    protected virtual void WriteScale(Material m, bool onlyChanged) { }

    protected static void Write(Material m, int id, float value, ref float last)
    {
        m.SetFloat(id, value);
        last = value;
    }

    void SetUp()
    {
        if (material == null) return;
        if (UsesPrivateCopy)
        {
            Graphic? graphic = GetComponent<Graphic>();
            if (graphic == null) return;
            _glimImg = graphic;
            _copy = new Material(material);
            graphic.material = _copy;
        }
        Material m = Written!;
        Write(m, OffsetId, Transfrom, ref _transfrom);
        Write(m, AngleId, Angle, ref _angle);
        WriteScale(m, false);
    }
}
