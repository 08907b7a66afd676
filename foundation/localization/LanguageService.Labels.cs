using System.Globalization;
using Engine;
using Engine.UI;

namespace Client.Foundation;

/// <summary>Writing localised texts into UI labels.</summary>
public sealed partial class LanguageService
{
    /// <summary>
    /// Shows the key's text on the text label of <paramref name="textObj"/> (its current text when the key
    /// is missing), formatted with each value in turn: every pass formats the result of the previous one
    /// with that single value as {0}. A placeholder that needs more arguments is a format error for the
    /// caller. Nothing happens for an absent object or one without a label.
    /// </summary>
    public void UpdateText(SceneObject? textObj, string key, params object?[]? values)
    {
        if (!textObj.IsAlive()) return;
        Text? label = textObj!.GetComponent<Text>();
        if (!label.IsAlive()) return;
        string text = GetStringByKey(key, label!.text);
        if (values != null)
        {
            foreach (object? value in values)
                text = string.Format(CultureInfo.InvariantCulture, text, value);
        }
        label.text = text;
    }
}
