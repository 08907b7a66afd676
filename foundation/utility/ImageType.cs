namespace Client.Foundation;

/// <summary>The kind of the last probed picture, as far as the cache cares: PNG, JPEG or neither.</summary>
public enum ImageType
{
    none = 0,
    png = 1,
    jpg = 2,
}
