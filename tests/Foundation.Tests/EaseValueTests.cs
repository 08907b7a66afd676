/*
 * Compares the functions that Easing hands out for an EaseType, in float and in double, with a
 * table of expected values. xUnit runs the equation test once for each row of Eases, and a
 * separate count keeps the table in step with the enum. The functions take elapsed time, start,
 * change and duration, in that order.
 */
using Platform.Tweening;

namespace Foundation.Tests;

/// <summary>
/// Each ease by its number and name, with its value two fifths of the way and halfway through a change
/// from 0 to 1 over 1 s, worked out by hand from its equation. Two columns, because the symmetric
/// in-out eases all pass 0.5 halfway and a few others meet at two fifths.
/// </summary>
public class EaseValueTests
{
    /// <summary>
    /// The overshoot in the Back equations; the in-out form uses it times 1.525, about 2.5949.
    /// </summary>
    const double BackS = 1.70158;
    const double BackInOutS = 1.70158 * 1.525;
    /// <summary>
    /// Angular speed for a period of 0.3 of the duration, or 0.45 for the in-out form. The phase
    /// shift is a quarter period, 0.075 or 0.1125, which gives rows their odd offsets: 0.4 - 1 -
    /// 0.075 = -0.675.
    /// </summary>
    static readonly double ElasticW = 2 * Math.PI / 0.3;
    static readonly double ElasticInOutW = 2 * Math.PI / 0.45;

    /// <summary>
    /// In-out rows run the "in" half on doubled time and halve the result, so QuadInOut at 0.4 is
    /// 0.8 squared over 2, or 0.32. ExpoIn at 0.4 is 2 to the power 10 * (0.4 - 1), or 0.015625.
    /// BounceIn is 1 minus BounceOut at the mirrored time, which is why its first column works with
    /// 0.6.
    /// </summary>
    public static TheoryData<int, string, double, double> Eases => new()
    {
        { 0, "Linear", 0.4, 0.5 },
        { 1, "SineIn", 1 - Math.Cos(Math.PI / 5), 1 - Math.Cos(Math.PI / 4) },
        { 2, "SineOut", Math.Sin(Math.PI / 5), Math.Sin(Math.PI / 4) },
        { 3, "SineInOut", (1 - Math.Cos(0.4 * Math.PI)) / 2, 0.5 },
        { 4, "QuadIn", 0.16, 0.25 },
        { 5, "QuadOut", 0.64, 0.75 },
        { 6, "QuadInOut", 0.32, 0.5 },
        { 7, "CubicIn", 0.064, 0.125 },
        { 8, "CubicOut", 0.784, 0.875 },
        { 9, "CubicInOut", 0.256, 0.5 },
        { 10, "QuartIn", 0.0256, 0.0625 },
        { 11, "QuartOut", 0.8704, 0.9375 },
        { 12, "QuartInOut", 0.2048, 0.5 },
        { 13, "QuintIn", 0.01024, 0.03125 },
        { 14, "QuintOut", 0.92224, 0.96875 },
        { 15, "QuintInOut", 0.16384, 0.5 },
        { 16, "ExpoIn", 0.015625, 0.03125 },
        { 17, "ExpoOut", 0.9375, 0.96875 },
        { 18, "ExpoInOut", 0.125, 0.5 },
        { 19, "CircIn", 1 - Math.Sqrt(0.84), 1 - Math.Sqrt(0.75) },
        { 20, "CircOut", 0.8, Math.Sqrt(0.75) },
        { 21, "CircInOut", 0.2, 0.5 },
        { 22, "BackIn", 0.16 * ((BackS + 1) * 0.4 - BackS), 0.25 * ((BackS + 1) * 0.5 - BackS) },
        { 23, "BackOut", 0.36 * ((BackS + 1) * -0.6 + BackS) + 1, 0.25 * ((BackS + 1) * -0.5 + BackS) + 1 },
        { 24, "BackInOut", 0.32 * ((BackInOutS + 1) * 0.8 - BackInOutS), 0.5 },
        { 25, "ElasticIn", -Math.Pow(2, -6) * Math.Sin(-0.675 * ElasticW), -Math.Pow(2, -5) * Math.Sin(-0.575 * ElasticW) },
        { 26, "ElasticOut", Math.Pow(2, -4) * Math.Sin(0.325 * ElasticW) + 1, Math.Pow(2, -5) * Math.Sin(0.425 * ElasticW) + 1 },
        { 27, "ElasticInOut", -0.5 * Math.Pow(2, -2) * Math.Sin(-0.3125 * ElasticInOutW), 0.5 },
        { 28, "BounceIn", 1 - (7.5625 * Math.Pow(0.6 - 1.5 / 2.75, 2) + 0.75), 1 - (7.5625 * Math.Pow(0.5 - 1.5 / 2.75, 2) + 0.75) },
        { 29, "BounceOut", 7.5625 * Math.Pow(0.4 - 1.5 / 2.75, 2) + 0.75, 7.5625 * Math.Pow(0.5 - 1.5 / 2.75, 2) + 0.75 },
        { 30, "BounceInOut", (1 - 7.5625 * 0.2 * 0.2) / 2, 0.5 },
    };

    [Theory]
    [MemberData(nameof(Eases))]
    public void EachEaseFollowsItsOwnEquationInBothPrecisions(int number, string name, double atTwoFifths, double atHalf)
    {
        // Casting the number and then comparing the name catches a reordered enum, which would
        // otherwise swap curves unnoticed wherever the numbers are used.
        var type = (EaseType)number;
        Assert.Equal(name, type.ToString());
        EaseFunction single = Easing.Get(type);
        PreciseEaseFunction precise = Easing.GetPrecise(type);
        Assert.Equal(atTwoFifths, single(0.4f, 0f, 1f, 1f), 1e-5);
        Assert.Equal(atHalf, single(0.5f, 0f, 1f, 1f), 1e-5);
        // 0.4 held as a float is already off by about 6e-9, so a precise version that passed
        // through float would miss this tolerance.
        Assert.Equal(atTwoFifths, precise(0.4, 0.0, 1.0, 1.0), 1e-9);
        Assert.Equal(atHalf, precise(0.5, 0.0, 1.0, 1.0), 1e-9);
    }

    [Fact]
    public void TheTableNamesEveryEase()
    {
        // The rows have distinct numbers and checked names, so an equal count means that no enum
        // member is left out.
        Assert.Equal(Enum.GetValues<EaseType>().Length, Eases.Count);
    }
}
