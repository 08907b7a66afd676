using Client.Foundation;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Boot;

/// <summary>
/// The legal notice: three lines over a background fade in, stay, fade out, the background fades,
/// and the notice removes itself (4.9 s in all), then runs its callback.
/// </summary>
public sealed class CopyrightAnimation : Behaviour
{
    public const float NoticeSeconds = 4.9f;

    SceneObject? _bg;
    CanvasGroup? _message;

    protected override void Awake()
    {
        _bg = transform.Find("BG")?.gameObject;
        Transform? message = transform.Find("Message");
        _message = message?.GetComponent<CanvasGroup>();
        string[] keys = ["UILogin/CopyrightTxt1", "UILogin/CopyrightTxt2", "UILogin/CopyrightTxt3"];
        string[] children = ["Text", "Text2", "Text3"];
        for (int i = 0; i < keys.Length; i++)
        {
            Text? text = message?.Find(children[i])?.GetComponent<Text>();
            if (text != null) text.text = LanguageService.Instance.GetStringByKey(keys[i], "");
        }
    }

    /// <summary>Starts the notice; <paramref name="cb"/> runs after the object is gone, unless it went before the end.</summary>
    public void Play(Action? cb)
    {
        Image? bg = _bg?.GetComponent<Image>();
        if (_message != null) _message.alpha = 0f;
        if (bg != null) bg.color = Color.white;
        // A pause, fade in, a pause, fade out, then the background: one chain of tweens.
        Step(_message, 1f, 0.6f, () => Step(_message, 0f, 2f, () =>
        {
            if (bg != null) TweenHost.to(bg, 0.3f, new TweenConfig().colorProp("color", new Color(1f, 1f, 1f, 0f)).OnComplete(_ => Finish(cb)));
            else Finish(cb);
        }));
    }

    void Step(CanvasGroup? group, float alpha, float delay, Action next)
    {
        if (group == null)
        {
            Go.DelayCall(next, delay + 1f);
            return;
        }
        TweenHost.to(group, 1f, new TweenConfig().floatProp("alpha", alpha).SetDelay(delay).OnComplete(_ => next()));
    }

    void Finish(Action? cb)
    {
        if (!this.IsAlive()) return;
        Destroy(sceneObject);
        cb?.Invoke();
    }
}
