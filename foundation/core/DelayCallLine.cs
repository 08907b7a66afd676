using Client.Sdk;

namespace Client.Foundation;

/// <summary>Steps scheduled in one go, each delay counted from the end of the previous step. Playing again schedules them all again.</summary>
public sealed class DelayCallLine
{
    readonly List<DelayCallWrap> _wraps = new();

    public void Append(float delayTime, Action? action) => _wraps.Add(new DelayCallWrap(delayTime, action));

    public void Play()
    {
        float sum = 0f;
        foreach (DelayCallWrap wrap in _wraps)
        {
            sum += wrap.DelayTime;
            Action? callback = wrap.Callback;
            Go.DelayCall(() => callback.Execute(), sum);
        }
    }
}
