using Engine;
using Newtonsoft.Json.Linq;

namespace Client.Sdk;

/// <summary>Vectors to and from JSON objects, for the game code.</summary>
public class JsonTools
{
    /// <summary>The vector as {"x", "y", "z", "w"}, in that order.</summary>
    public static JObject Vec4toJsonObject(Vector4 vec) => new()
    {
        ["x"] = vec.x,
        ["y"] = vec.y,
        ["z"] = vec.z,
        ["w"] = vec.w,
    };

    /// <summary>The vector from the number members "x", "y", "z" and "w"; a missing member is an error.</summary>
    public static Vector4 JsonObject2Vec4(JObject json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return new Vector4(Component(json, "x"), Component(json, "y"), Component(json, "z"), Component(json, "w"));
    }

    static float Component(JObject json, string name)
        => (float)(json[name] ?? throw new KeyNotFoundException($"The vector has no member '{name}'"));
}
