/*
 * Bundles a tween's length, repeats, delays and easing as plain data copied by value. The
 * constructor checks only the custom curve and stores the other arguments as given, without
 * applying minDuration.
 */
using Engine;

namespace Corvatt;

/// <summary>A tween's timing and easing.</summary>
[Serializable]
public struct TweenSettings
{
    /// <summary>The shortest duration a tween is given.</summary>
    public const float minDuration = 0.0001f;

    public float duration;
    public Ease ease;
    public AnimationCurve? customEase;
    /// <summary>Number of cycles; −1 repeats without end.</summary>
    public int cycles;
    public CycleMode cycleMode;
    public float startDelay;
    public float endDelay;
    /// <summary>
    /// Picks the step in TweenManager.Update: real time if true, game time if false, either one
    /// multiplied by the tween's time scale.
    /// </summary>
    public bool useUnscaledTime;
    public bool useFixedUpdate;
    [NonSerialized] public ParametricEase parametricEase;
    [NonSerialized] public float parametricEaseStrength;
    [NonSerialized] public float parametricEasePeriod;

    public TweenSettings(float duration, Ease ease, AnimationCurve? customEase = null, int cycles = 1, CycleMode cycleMode = CycleMode.Restart,
        float startDelay = 0f, float endDelay = 0f, bool useUnscaledTime = false, bool useFixedUpdate = false)
    {
        this.duration = duration;
        // A custom ease needs a curve of at least two keys; with one key or null the error is
        // logged and construction goes on with Ease.Default.
        if (ease == Ease.Custom && (customEase == null || customEase.length < 2))
        {
            Log.Error(TweenMessages.CustomEaseNotConfigured);
            ease = Ease.Default;
            customEase = null;
        }
        this.ease = ease;
        this.customEase = customEase;
        this.cycles = cycles;
        this.cycleMode = cycleMode;
        this.startDelay = startDelay;
        this.endDelay = endDelay;
        this.useUnscaledTime = useUnscaledTime;
        this.useFixedUpdate = useFixedUpdate;
        parametricEase = ParametricEase.None;
        // A default struct skips this constructor and holds 0 here, not NaN.
        parametricEaseStrength = float.NaN;
        parametricEasePeriod = float.NaN;
    }
}
