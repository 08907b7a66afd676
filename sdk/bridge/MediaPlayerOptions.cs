/*
 * Carries the settings of a video player as a record that outside code can only read. The nested
 * builder creates the record, writes its private fields through chained calls and finally returns
 * it. Settings left untouched keep the field defaults.
 */
namespace Client.Sdk;

/// <summary>Layout and behaviour of the native video player, built fluently with <see cref="Builder"/>.</summary>
public class MediaPlayerOptions
{
    string _filePath;
    /// <summary>
    /// Without builder calls both ratios are 1 and both offsets 0, anchored at LeftBottom.
    /// </summary>
    double _widthRatio = 1;
    double _heightRatio = 1;
    double _offsetXRatio;
    double _offsetYRatio;
    Gravity _gravity = Gravity.LeftBottom;
    bool _showMediaControls;
    bool _allowCloseWhenBack;
    bool _allowAutoCloseWhenVideoFinish = true;

    /// <summary>
    /// Private, so only the nested Builder can create a record; a null path becomes the empty text,
    /// which keeps FilePath non-null.
    /// </summary>
    MediaPlayerOptions(string? filePath) => _filePath = filePath ?? "";

    public string FilePath => _filePath;
    public double WidthRatio => _widthRatio;
    public double HeightRatio => _heightRatio;
    public double OffsetXRatio => _offsetXRatio;
    public double OffsetYRatio => _offsetYRatio;
    public Gravity Gravity => _gravity;
    public bool ShowMediaControls => _showMediaControls;
    public bool AllowCloseWhenBack => _allowCloseWhenBack;
    public bool AllowAutoCloseWhenVideoFinish => _allowAutoCloseWhenVideoFinish;

    /// <summary>Sets the fields of one record; <see cref="Build"/> hands out that record itself, so later changes show in it.</summary>
    public class Builder
    {
        readonly MediaPlayerOptions _options;

        public Builder(string? filePath = null) => _options = new MediaPlayerOptions(filePath);

        /// <summary>
        /// Each setter stores its value unchecked, so a negative or oversized ratio passes through,
        /// and returns the same builder; repeating a setter keeps the last value.
        /// </summary>
        public Builder WidthRatio(double value) { _options._widthRatio = value; return this; }
        public Builder HeightRatio(double value) { _options._heightRatio = value; return this; }
        public Builder OffsetXRatio(double value) { _options._offsetXRatio = value; return this; }
        public Builder OffsetYRatio(double value) { _options._offsetYRatio = value; return this; }
        public Builder Gravity(Gravity value) { _options._gravity = value; return this; }
        public Builder ShowMediaControls(bool value) { _options._showMediaControls = value; return this; }
        public Builder AllowCloseWhenBack(bool value) { _options._allowCloseWhenBack = value; return this; }
        public Builder AllowAutoCloseWhenVideoFinish(bool value) { _options._allowAutoCloseWhenVideoFinish = value; return this; }

        /// <summary>
        /// After WidthRatio(0.5).Build(), calling WidthRatio(0.8) on that builder makes the record
        /// already handed out read 0.8; use a new Builder for independent options.
        /// </summary>
        public MediaPlayerOptions Build() => _options;
    }
}
