using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Pins the canvas on its object to a configured sorting order, every frame.</summary>
public sealed class CanvasOrder : Behaviour
{
    [SerializeField] float OrderInLayer;
    Canvas? _canvas;

    public float orderInLayer { get => OrderInLayer; set => OrderInLayer = value; }

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    protected override void Update()
    {
        if (_canvas.IsAlive()) _canvas!.sortingOrder = (int)OrderInLayer;
    }

    protected override void OnDestroy() => _canvas = null;
}
