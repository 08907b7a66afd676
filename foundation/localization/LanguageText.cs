using Engine;
using Engine.UI;

namespace Client.Foundation;

/// <summary>
/// Binds the text label on its object to a localised key: when it starts it shows the key's text,
/// looked up under <see cref="File"/>, keeping the label's own text when the key is missing. It
/// resolves once; a later language switch leaves the label as it is.
/// </summary>
public sealed class LanguageText : Behaviour
{
    /// <summary>The language the scene author wrote <see cref="Value"/> in; not read while running.</summary>
    public string Language = string.Empty;

    /// <summary>The file name used as the group id of the lookup.</summary>
    public string File = string.Empty;

    /// <summary>The whole key, such as "Common/Day".</summary>
    public string Key = string.Empty;

    /// <summary>The author's sample text; not read while running.</summary>
    public string Value = string.Empty;

    /// <summary>The service the label was resolved with; set when the component starts.</summary>
    [NonSerialized] public LanguageService? Localization;

    protected override void Start()
    {
        Localization = LanguageService.Instance;
        Text? label = GetComponent<Text>();
        if (label.IsAlive())
            label!.text = Localization.GetFromFile(File, Key, label.text);
    }
}
