using System.Globalization;

namespace Client.Sdk;

/// <summary>Layout, buttons and custom parameters of the native web window, built fluently with <see cref="Builder"/>.</summary>
public class WebViewOptions
{
    string _url;
    string _tag;
    double _widthRatio = 1;
    double _heightRatio = 1;
    double _offsetXRatio;
    double _offsetYRatio;
    Gravity _gravity = Gravity.LeftBottom;
    bool _openInBrowserOnFail;
    bool _allowCloseWhenBack;
    bool _showCloseButton;
    bool _showRefreshButton;
    bool _showBackButton;
    bool _showOpenInExternalBrowserButton;
    Dictionary<string, string?>? _dictionary;

    WebViewOptions(string? url, string? tag)
    {
        _url = url ?? "";
        _tag = tag ?? "";
    }

    public string Url => _url;
    public string Tag => _tag;
    public double WidthRatio => _widthRatio;
    public double HeightRatio => _heightRatio;
    public double OffsetXRatio => _offsetXRatio;
    public double OffsetYRatio => _offsetYRatio;
    public Gravity Gravity => _gravity;
    public bool OpenInBrowserOnFail => _openInBrowserOnFail;
    public bool AllowCloseWhenBack => _allowCloseWhenBack;

    /// <summary>
    /// Adds the thirteen standard keys, then the custom parameters in the order given. Keys are added,
    /// so a custom parameter named like a standard key is a duplicate-key error. Nothing for no dictionary.
    /// </summary>
    public void ExportToDictionary(Dictionary<string, string?>? dictionary)
    {
        if (dictionary is null) return;
        dictionary.Add("url", _url);
        dictionary.Add("tag", _tag);
        dictionary.Add("widthRatio", Number(_widthRatio));
        dictionary.Add("heightRatio", Number(_heightRatio));
        dictionary.Add("offsetXRatio", Number(_offsetXRatio));
        dictionary.Add("offsetYRatio", Number(_offsetYRatio));
        dictionary.Add("gravity", _gravity.ToString());
        dictionary.Add("openInBrowserOnFail", Flag(_openInBrowserOnFail));
        dictionary.Add("allowCloseWhenBack", Flag(_allowCloseWhenBack));
        dictionary.Add("showCloseButton", Flag(_showCloseButton));
        dictionary.Add("showRefreshButton", Flag(_showRefreshButton));
        dictionary.Add("showBackButton", Flag(_showBackButton));
        dictionary.Add("showOpenInExternalBrowserButton", Flag(_showOpenInExternalBrowserButton));
        if (_dictionary is null) return;
        foreach (KeyValuePair<string, string?> pair in _dictionary) dictionary.Add(pair.Key, pair.Value);
    }

    static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    static string Flag(bool value) => value ? "True" : "False";

    /// <summary>Sets the fields of one record; <see cref="Build"/> hands out that record itself, so later changes show in it.</summary>
    public class Builder
    {
        readonly WebViewOptions _options;

        public Builder(string? url = null, string? tag = null) => _options = new WebViewOptions(url, tag);

        public Builder WidthRatio(double value) { _options._widthRatio = value; return this; }
        public Builder HeightRatio(double value) { _options._heightRatio = value; return this; }
        public Builder OffsetXRatio(double value) { _options._offsetXRatio = value; return this; }
        public Builder OffsetYRatio(double value) { _options._offsetYRatio = value; return this; }
        public Builder Gravity(Gravity value) { _options._gravity = value; return this; }
        public Builder OpenInBrowserOnFail(bool value) { _options._openInBrowserOnFail = value; return this; }
        public Builder AllowCloseWhenBack(bool value) { _options._allowCloseWhenBack = value; return this; }
        public Builder ShowCloseButton() { _options._showCloseButton = true; return this; }
        public Builder ShowRefreshButton() { _options._showRefreshButton = true; return this; }
        public Builder ShowBackButton() { _options._showBackButton = true; return this; }
        public Builder ShowOpenInExternalBrowserButton() { _options._showOpenInExternalBrowserButton = true; return this; }

        /// <summary>Adds a custom parameter; the same key twice is a duplicate-key error.</summary>
        public Builder AddCustomParameter(string key, string? value)
        {
            (_options._dictionary ??= new Dictionary<string, string?>()).Add(key, value);
            return this;
        }

        public WebViewOptions Build() => _options;
    }
}
