using System.Globalization;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Foundation;

/// <summary>Numbers that roll to a new value on screen with an exponential ease-out.</summary>
public sealed partial class Util
{
    /// <summary>The prefix that switches <see cref="TweenTextNum"/> to money texts.</summary>
    private const string MoneyRollPrefix = "Euro";

    /// <summary>
    /// Rolls the number shown in <paramref name="txt"/> to <paramref name="toNum"/> over <paramref name="time"/>
    /// seconds. With the prefix "Euro" the label holds a money text, rewritten and recoloured with
    /// <paramref name="colorStr"/> on every step; otherwise it holds <paramref name="prefix"/>, a whole number
    /// and <paramref name="suffix"/>, and ends on exactly <paramref name="toNum"/>. A label that already shows the
    /// value, or whose plain text is not a whole number, starts no roll. A label destroyed during the roll is
    /// skipped by every later step, callback included. The tween carries <paramref name="tweenTag"/>.
    /// </summary>
    public static void TweenTextNum(Text? txt, float time, long toNum, string prefix, string suffix, string colorStr,
        Action<string>? setTextCallback = null, string? tweenTag = null)
    {
        if (!txt.IsAlive()) return;
        var target = new TweenTarget();
        string current = string.IsNullOrEmpty(txt!.text) ? "0" : txt.text;
        if (prefix == MoneyRollPrefix)
            RollMoney(txt, target, current, time, toNum, colorStr, setTextCallback, tweenTag);
        else
            RollPlain(txt, target, current, time, toNum, prefix, suffix, setTextCallback, tweenTag);
    }

    /// <summary>
    /// Rolls from <paramref name="fromNum"/> to <paramref name="toNum"/> over <paramref name="time"/> seconds,
    /// handing the decimal text of every step to <paramref name="setTextCallback"/>; <paramref name="txt"/> is not
    /// written. Equal numbers start nothing.
    /// </summary>
    public static void TweenTextFromNumtoNum(Text? txt, float time, int fromNum, int toNum, Action<string>? setTextCallback)
    {
        if (fromNum == toNum) return;
        var target = new TweenTarget { textGo = fromNum };
        TweenConfig config = new TweenConfig()
            .intProp(nameof(TweenTarget.textGo), toNum)
            .SetEaseType(EaseType.ExpoOut)
            .OnUpdate(_ => setTextCallback.NativeExecute(target.textGo.ToString(CultureInfo.InvariantCulture)));
        TweenHost.to(target, time, config);
    }

    private static void RollMoney(Text txt, TweenTarget target, string current, float time, long toNum, string colorStr,
        Action<string>? setTextCallback, string? tweenTag)
    {
        target.texGoLong = MoneyStrToNum(current);
        if (target.texGoLong == toNum) return;
        TweenConfig config = new TweenConfig()
            .longProp(nameof(TweenTarget.texGoLong), toNum)
            .SetEaseType(EaseType.ExpoOut)
            .SetTag(tweenTag)
            .OnUpdate(_ =>
            {
                if (!txt.IsAlive()) return;
                txt.text = ToMoneyString(target.texGoLong, 5);
                txt.color = HexToColor(colorStr);
                setTextCallback.NativeExecute(ToMoneyString(target.texGoLong, 5));
            });
        TweenHost.to(target, time, config);
    }

    private static void RollPlain(Text txt, TweenTarget target, string current, float time, long toNum, string prefix, string suffix,
        Action<string>? setTextCallback, string? tweenTag)
    {
        if (!string.IsNullOrEmpty(prefix)) current = current.Replace(prefix, "", StringComparison.Ordinal);
        if (!string.IsNullOrEmpty(suffix)) current = current.Replace(suffix, "", StringComparison.Ordinal);
        if (!DecimalText.TryParseInt(current, out int shown)) return;
        target.textGo = shown;
        string endText = prefix + toNum.ToString(CultureInfo.InvariantCulture) + suffix;
        if (shown == toNum)
        {
            txt.text = endText;
            return;
        }
        TweenConfig config = new TweenConfig()
            .intProp(nameof(TweenTarget.textGo), unchecked((int)toNum))
            .SetEaseType(EaseType.ExpoOut)
            .SetTag(tweenTag)
            .OnUpdate(_ =>
            {
                if (!txt.IsAlive()) return;
                string text = prefix + target.textGo.ToString(CultureInfo.InvariantCulture) + suffix;
                txt.text = text;
                setTextCallback.NativeExecute(text);
            })
            .OnComplete(_ =>
            {
                if (txt.IsAlive()) txt.text = endText;
            });
        TweenHost.to(target, time, config);
    }
}
