/*
 * Supplies the crowd's fixed colour tables as shared static arrays. Each cloth table has ten
 * entries, built mostly by scaling one base colour, alpha included, so a dimmer shade also carries
 * a lower alpha. The readonly fields fix the references but not the elements, so writing to an
 * entry changes that colour for all code that reads the table.
 */
using Engine;

namespace Vorn.Audience.Runtime;

/// <summary>The crowd's built-in colours: the four cloth palettes written every frame by default, and the starting pants, hair and skin.</summary>
public static class AudiencePalettes
{
    /// <summary>
    /// The first entry is the base blue, and most others are that blue times their alpha: 0.361 ×
    /// 0.9 = 0.3249 with alpha 0.9.
    /// </summary>
    public static readonly Color[] Cloth =
    [
        new(0.059f, 0.361f, 0.741f, 1f), new(0.035f, 0.035f, 0.035f, 1f), new(0.0531f, 0.3249f, 0.6669f, 0.9f),
        new(0.0472f, 0.2888f, 0.5928f, 0.8f), new(0.0413f, 0.2527f, 0.5187f, 0.7f), new(0.0295f, 0.1805f, 0.3705f, 0.5f),
        new(0.0177f, 0.1083f, 0.2223f, 0.3f), new(0.0354f, 0.2166f, 0.4446f, 0.6f), new(0.15f, 0.15f, 0.15f, 1f), new(0.9f, 0.9f, 0.9f, 0.9f),
    ];

    /// <summary>
    /// Entry 6 halves the near-black of entry 1: 0.035 × 0.5 = 0.0175, alpha 0.5.
    /// </summary>
    public static readonly Color[] HomeCloth =
    [
        new(0.059f, 0.361f, 0.741f, 1f), new(0.035f, 0.035f, 0.035f, 1f), new(0.0531f, 0.3249f, 0.6669f, 0.9f),
        new(0.0472f, 0.2888f, 0.5928f, 0.8f), new(0.0354f, 0.2166f, 0.4446f, 0.6f), new(0.0177f, 0.1083f, 0.2223f, 0.3f),
        new(0.0175f, 0.0175f, 0.0175f, 0.5f), new(0.15f, 0.15f, 0.15f, 1f), new(0.9f, 0.9f, 0.9f, 0.9f), new(0.5f, 0.5f, 0.5f, 1f),
    ];

    /// <summary>
    /// Here the grey 0.176 is the scaled base, as in 0.176 × 0.6 = 0.1056, while the red appears
    /// once at full strength.
    /// </summary>
    public static readonly Color[] AwayCloth =
    [
        new(0.176f, 0.176f, 0.176f, 1f), new(0.816f, 0.141f, 0.141f, 1f), new(0.1584f, 0.1584f, 0.1584f, 0.9f),
        new(0.1408f, 0.1408f, 0.1408f, 0.8f), new(0.1056f, 0.1056f, 0.1056f, 0.6f), new(0.1232f, 0.1232f, 0.1232f, 0.7f),
        new(0.088f, 0.088f, 0.088f, 0.5f), new(0.15f, 0.15f, 0.15f, 1f), new(0.9f, 0.9f, 0.9f, 0.9f), new(0.5f, 0.5f, 0.5f, 1f),
    ];

    /// <summary>
    /// Blue shades, down to 0.45 of the base, plus the first grey of AwayCloth at index 7.
    /// </summary>
    public static readonly Color[] HomeAwayCloth =
    [
        new(0.059f, 0.361f, 0.741f, 1f), new(0.035f, 0.035f, 0.035f, 1f), new(0.0531f, 0.3249f, 0.6669f, 0.9f),
        new(0.0354f, 0.2166f, 0.4446f, 0.6f), new(0.0177f, 0.1083f, 0.2223f, 0.3f), new(0.0472f, 0.2888f, 0.5928f, 0.8f),
        new(0.02655f, 0.16245f, 0.33345f, 0.45f), new(0.176f, 0.176f, 0.176f, 1f), new(0.9f, 0.9f, 0.9f, 0.9f), new(0.15f, 0.15f, 0.15f, 1f),
    ];

    public static readonly Color[] Pants =
    [
        new(0.15f, 0.2f, 0.25f, 1f), new(0.1f, 0.2f, 0.2f, 1f), new(0.1f, 0.2f, 0.3f, 1f),
        new(0.2f, 0.2f, 0.35f, 1f), new(0.1f, 0.1f, 0.3f, 1f), new(0.3f, 0.3f, 0.3f, 1f),
    ];

    public static readonly Color[] Hair =
    [
        new(0.1f, 0.1f, 0.1f, 1f), new(0.75f, 0.6f, 0f, 1f), new(0.4f, 0.3f, 0f, 1f),
        new(0.2f, 0.2f, 0.2f, 1f), new(0.3f, 0.2f, 0.1f, 1f), new(0.2f, 0.15f, 0.1f, 1f),
    ];

    public static readonly Color[] Skin = [new(0.7f, 0.4f, 0.35f, 1f), new(0.3f, 0.2f, 0.2f, 1f), new(0.8f, 0.5f, 0.3f, 1f)];
}
