using Engine;

namespace Client.Effects;

/// <summary>Places geographic coordinates on a sphere centred at the origin: longitude 0, latitude 0 on −z, north +y, east +x.</summary>
public static class EarthCalculator
{
    /// <summary>The earth's radius, the globe's unit of length being the kilometre.</summary>
    public const float R = 6371.0f;

    const float DegreesToRadians = 0.017453292f;

    /// <summary>The point of longitude <c>angle.x</c> and latitude <c>angle.y</c>, in radians, on the sphere of radius <paramref name="r"/>.</summary>
    public static Vector3 GeoAngleToPos(Vector2 angle, float r)
    {
        float cosLatitude = MathF.Cos(angle.y);
        return new Vector3(MathF.Sin(angle.x) * cosLatitude * r, MathF.Sin(angle.y) * r, -MathF.Cos(angle.x) * cosLatitude * r);
    }

    /// <summary>The same as <see cref="GeoAngleToPos"/> for degrees.</summary>
    public static Vector3 GeoCoordinateToPos(Vector2 coordinate, float r) =>
        GeoAngleToPos(new Vector2(coordinate.x * DegreesToRadians, coordinate.y * DegreesToRadians), r);
}
