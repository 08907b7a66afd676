/*
 * Update counts frames and, once an interval of real time has passed, turns the count into f_Fps,
 * which OnGUI draws until the next interval ends. On a separate rhythm it adds the current f_Fps
 * to a running sum, which OnDestroy divides by the number of samples for the logged average. Start
 * sets the time from which the logged duration is counted.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Client.Foundation;

/// <summary>
/// For performance tests: shows the frame rate on screen and, when destroyed, appends the test's
/// duration and average rate to "fpsTest.txt" in the persistent folder.
/// </summary>
public sealed class ShowFPS : Behaviour
{
    private const int SampleEveryFrames = 5;
    private const string LogFileName = "/fpsTest.txt";

    /// <summary>Seconds of real time per measuring interval.</summary>
    public float f_UpdateInterval = 0.5f;

    private float f_LastInterval;
    private int i_Frames;
    private float f_Fps;
    private GUIStyle? _fontStyle;
    private float _totalFps;
    private int _sampleTimes;
    private DateTime _time;
    private readonly Rect _labelRect = new(10, 10, 400, 200);

    protected override void Start()
    {
        f_LastInterval = Time.realtimeSinceStartup;
        i_Frames = 0;
        _fontStyle = new GUIStyle { fontSize = 30 };
        _fontStyle.normal.textColor = new Color(1f, 0f, 0f, 1f);
        _time = DeviceClock.LocalNow();
    }

    protected override void Update()
    {
        i_Frames++;
        float now = Time.realtimeSinceStartup;
        if (now > f_LastInterval + f_UpdateInterval)
        {
            // Dividing by the time that really passed, not by f_UpdateInterval, allows for the
            // overshoot of the last frame: 30 frames in 0.6 s give 50.
            f_Fps = i_Frames / (now - f_LastInterval);
            i_Frames = 0;
            f_LastInterval = now;
        }
        // One interval's rate is sampled repeatedly, about six times for 30 frames, so the average
        // weighs rates by frames and not by time.
        if (Time.frameCount % SampleEveryFrames == 0)
        {
            _sampleTimes++;
            _totalFps += f_Fps;
        }
    }

    protected override void OnGUI() => GUI.Label(_labelRect, "FPS:" + f_Fps.ToString("f2", CultureInfo.InvariantCulture), _fontStyle);

    protected override void OnDestroy()
    {
        DateTime now = DeviceClock.LocalNow();
        // Milliseconds are rounded first, then the integer division drops the remainder: 2999.6 ms
        // logs 3 seconds, 2999.4 ms logs 2.
        long seconds = (long)Math.Round((now - _time).TotalMilliseconds) / 1000;
        float average = _totalFps / _sampleTimes;
        string record = "测试时间：" + now.ToString("MM/dd/hh/mm/ss", CultureInfo.InvariantCulture) + "  共 " + seconds
            + "S   平均FPS：" + average.ToString(CultureInfo.InvariantCulture) + "\n";
        string path = Application.persistentDataPath + LogFileName;
        if (File.Exists(path)) File.AppendAllText(path, record + Environment.NewLine, Encoding.UTF8);
        else File.WriteAllText(path, record);
    }
}
