namespace Engine.UI;

/// <summary>Sets its canvas's scale factor: a constant one, or one that fits a reference resolution to the screen.</summary>
public sealed class CanvasScaler : Behaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

    [SerializeField] ScaleMode _uiScaleMode = ScaleMode.ConstantPixelSize;
    [SerializeField] float _scaleFactor = 1f;
    [SerializeField] Vector2 _referenceResolution = new(800f, 600f);
    [SerializeField] float _matchWidthOrHeight;

    public ScaleMode uiScaleMode { get => _uiScaleMode; set => _uiScaleMode = value; }
    public float scaleFactor { get => _scaleFactor; set => _scaleFactor = value; }
    public Vector2 referenceResolution { get => _referenceResolution; set => _referenceResolution = value; }

    /// <summary>0 fits the width, 1 the height; in between blends them on a logarithmic scale.</summary>
    public float matchWidthOrHeight { get => _matchWidthOrHeight; set => _matchWidthOrHeight = Mathf.Clamp01(value); }

    /// <summary>The scale factor for a screen of the given size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (_uiScaleMode == ScaleMode.ConstantPixelSize) return _scaleFactor;
        if (_referenceResolution.x <= 0f || _referenceResolution.y <= 0f) return 1f;
        float logWidth = MathF.Log2(screenWidth / _referenceResolution.x);
        float logHeight = MathF.Log2(screenHeight / _referenceResolution.y);
        return MathF.Pow(2f, Mathf.Lerp(logWidth, logHeight, _matchWidthOrHeight));
    }

    internal void Apply(Canvas canvas)
    {
        Camera? cam = canvas.eventCamera;
        Rect pixels = cam != null ? cam.pixelRect : new Rect(0f, 0f, Screen.width, Screen.height);
        if (canvas.renderMode != RenderMode.WorldSpace) canvas.scaleFactor = ScaleFor(pixels.width, pixels.height);
    }
}
