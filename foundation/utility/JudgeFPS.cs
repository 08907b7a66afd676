using Engine;

namespace Client.Foundation;

/// <summary>
/// Measures the frame rate in intervals of real time and, once a judgement has run for its frames,
/// answers every frame whether the highest interval rate stayed below the target, until
/// <see cref="Break"/>.
/// </summary>
public sealed class JudgeFPS : Behaviour
{
    /// <summary>Seconds of real time per measuring interval.</summary>
    public float f_UpdateInterval = 0.5f;

    private float f_LastInterval;
    private int i_Frames;
    private float f_Fps;
    private int _frameCount;
    private int _frameID;
    private Action<bool>? _callback;
    private float m_Fps;
    private float _targetFps;

    /// <summary>True from <see cref="GetFps"/> until its first answer.</summary>
    public bool isJudging;

    /// <summary>Starts a judgement of <paramref name="frameCount"/> frames against <paramref name="targetFps"/>.</summary>
    public void GetFps(int frameCount, float targetFps, Action<bool>? callback)
    {
        i_Frames = 0;
        m_Fps = 0f;
        _frameCount = frameCount;
        _frameID = 0;
        _targetFps = targetFps;
        _callback = callback;
        f_LastInterval = Time.realtimeSinceStartup;
        isJudging = true;
    }

    /// <summary>Drops the callback and disables the component.</summary>
    public void Break()
    {
        _callback = null;
        _frameID = 0;
        enabled = false;
    }

    protected override void Start()
    {
        f_LastInterval = Time.realtimeSinceStartup;
        i_Frames = 0;
    }

    protected override void Update()
    {
        i_Frames++;
        _frameID++;
        float now = Time.realtimeSinceStartup;
        if (now > f_LastInterval + f_UpdateInterval)
        {
            f_Fps = i_Frames / (now - f_LastInterval);
            i_Frames = 0;
            f_LastInterval = now;
            if (f_Fps > m_Fps) m_Fps = f_Fps;
        }
        if (_frameID > _frameCount)
        {
            _callback.NativeExecute(m_Fps < _targetFps);
            isJudging = false;
        }
    }
}
