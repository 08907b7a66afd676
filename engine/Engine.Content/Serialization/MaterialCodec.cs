/*
 * Converts materials to and from JSON. Read validates the JSON into Data, where textures are still
 * references; Build then finds the shader, creates the Material and asks its resolve callback for
 * each texture. Write goes straight from a live Material to bytes, in the layout Read takes. The
 * property type decides which part of a Property is filled, and Build relies on ReadProperty
 * having filled the matching one, so the switches in ReadProperty, Build and Write have to change
 * together.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Materials as JSON: {"shader", "queue", "keywords", "properties": [{"name", "type", "value", "scale", "offset"}]},
/// types named as <see cref="ShaderPropertyType"/>'s members; a texture's value is null or an asset reference.
/// </summary>
internal static class MaterialCodec
{
    internal sealed class Data
    {
        public required string Shader { get; init; }
        /// <summary>
        /// A negative value makes Build leave the new material's own queue alone.
        /// </summary>
        public int Queue { get; init; } = -1;
        public required string[] Keywords { get; init; }
        public required Property[] Properties { get; init; }
    }

    /// <summary>
    /// Numbers holds scalars, vectors, one matrix or a float array; Items holds one inner array per
    /// element of a vector or matrix array, and is null otherwise. ScaleOffset packs scale in x and
    /// y, offset in z and w.
    /// </summary>
    internal sealed record Property(string Name, ShaderPropertyType Type, float[] Numbers, float[][]? Items, AssetReference? Texture, Vector4 ScaleOffset);

    public static Data Read(JsonElement root, string what, ReferenceContext refs)
    {
        var f = new JsonFields(root, what);
        string shader = f.String("shader", BundleLimits.MaxNameLength);
        int queue = f.Int("queue", -1, 5000, -1);
        var keywords = new List<string>();
        foreach (JsonElement k in f.OptionalArray("keywords", 256)) keywords.Add(JsonFields.StringValue(k, $"{what} keyword", BundleLimits.MaxNameLength));
        var properties = new List<Property>();
        // The count is read before the add, so messages number properties from zero.
        foreach (JsonElement p in f.OptionalArray("properties", 4096)) properties.Add(ReadProperty(p, $"{what} property {properties.Count}", refs));
        f.EndObject();
        return new Data { Shader = shader, Queue = queue, Keywords = keywords.ToArray(), Properties = properties.ToArray() };
    }

    static Property ReadProperty(JsonElement p, string what, ReferenceContext refs)
    {
        var f = new JsonFields(p, what);
        string name = f.String("name", BundleLimits.MaxNameLength);
        // Enum.TryParse also accepts digits, so IsDefined is needed to turn away a number that
        // matches no member. Case must match.
        if (!Enum.TryParse(f.String("type", 16), false, out ShaderPropertyType type) || !Enum.IsDefined(type)) throw new BundleFormatException($"{what} has an unknown type");
        // Required for every type: a texture slot without a texture must say null rather than omit
        // the member.
        JsonElement value = f.Required("value");
        float[] numbers = Array.Empty<float>();
        float[][]? items = null;
        AssetReference? texture = null;
        Vector4 scaleOffset = new(1f, 1f, 0f, 0f);
        switch (type)
        {
            case ShaderPropertyType.Float:
                numbers = new[] { JsonFields.FloatValue(value, what) };
                break;
            case ShaderPropertyType.Int:
                // Kept as a float to share Numbers; Build casts it back. Whole numbers up to
                // 16777216 in magnitude survive that exactly.
                numbers = new[] { (float)JsonFields.LongValue(value, what, int.MinValue, int.MaxValue) };
                break;
            case ShaderPropertyType.Color:
            case ShaderPropertyType.Vector:
                numbers = JsonFields.NumbersValue(value, what, 4);
                break;
            case ShaderPropertyType.Matrix:
                numbers = JsonFields.NumbersValue(value, what, 16);
                break;
            case ShaderPropertyType.Texture:
                // Null means no texture, and an object with a "resource" member is a built-in
                // reference. Anything else goes to the ordinary reader, where the JsonFields
                // constructor refuses a value that is not an object.
                texture = value.ValueKind == JsonValueKind.Null ? null
                    : value.ValueKind == JsonValueKind.Object && value.TryGetProperty("resource", out _) ? AssetReferences.ReadBuiltIn(new JsonFields(value, what), what)
                    : AssetReferences.Read(new JsonFields(value, what), what, refs);
                // Asked for only in this case, so a scale or offset on any other type is left
                // unread and EndObject refuses it.
                float[]? scale = f.OptionalNumbers("scale", 2);
                float[]? offset = f.OptionalNumbers("offset", 2);
                // Each half defaults on its own: scale [2, 3] without an offset gives (2, 3, 0,
                // 0).
                scaleOffset = new Vector4(scale?[0] ?? 1f, scale?[1] ?? 1f, offset?[0] ?? 0f, offset?[1] ?? 0f);
                break;
            case ShaderPropertyType.FloatArray:
                {
                    var list = new List<float>();
                    foreach (JsonElement e in JsonFields.ArrayValue(value, what, 4096)) list.Add(JsonFields.FloatValue(e, what));
                    numbers = list.ToArray();
                    break;
                }
            default:
                {
                    // The types not named above are arrays of groups, 16 numbers for a matrix and
                    // four otherwise. Three matrices give three inner arrays of 16.
                    int size = type == ShaderPropertyType.MatrixArray ? 16 : 4;
                    var list = new List<float[]>();
                    foreach (JsonElement e in JsonFields.ArrayValue(value, what, 4096)) list.Add(JsonFields.NumbersValue(e, what, size));
                    items = list.ToArray();
                    break;
                }
        }
        f.EndObject();
        return new Property(name, type, numbers, items, texture, scaleOffset);
    }

    public static Material Build(Data data, string name, Func<AssetReference, Type, EngineObject?> resolve)
    {
        var material = new Material(Shader.Find(data.Shader)) { name = name };
        if (data.Queue >= 0) material.renderQueue = data.Queue;
        foreach (string k in data.Keywords) material.EnableKeyword(k);
        MaterialProperties values = material.values;
        foreach (Property p in data.Properties)
        {
            // The JSON carries names and the id is looked up at build time; Write maps the id back
            // to its name.
            int id = Shader.PropertyToID(p.Name);
            switch (p.Type)
            {
                case ShaderPropertyType.Float: values.SetFloat(id, p.Numbers[0]); break;
                case ShaderPropertyType.Int: values.SetInt(id, (int)p.Numbers[0]); break;
                case ShaderPropertyType.Color: values.SetColor(id, (Color)EngineValues.FromNumbers(typeof(Color), p.Numbers)); break;
                case ShaderPropertyType.Vector: values.SetVector(id, (Vector4)EngineValues.FromNumbers(typeof(Vector4), p.Numbers)); break;
                case ShaderPropertyType.Matrix: values.SetMatrix(id, (Matrix4x4)EngineValues.FromNumbers(typeof(Matrix4x4), p.Numbers)); break;
                case ShaderPropertyType.Texture:
                    // A reference that resolves to null, or to something that is not a Texture,
                    // sets the slot to null without an exception.
                    values.SetTexture(id, p.Texture == null ? null : resolve(p.Texture, typeof(Texture)) as Texture);
                    values.SetTextureScale(id, new Vector2(p.ScaleOffset.x, p.ScaleOffset.y));
                    values.SetTextureOffset(id, new Vector2(p.ScaleOffset.z, p.ScaleOffset.w));
                    break;
                case ShaderPropertyType.FloatArray: values.SetFloatArray(id, p.Numbers); break;
                case ShaderPropertyType.MatrixArray:
                    // Items is not null here, because ReadProperty fills it for each type that
                    // reaches this case or the default.
                    values.SetMatrixArray(id, Array.ConvertAll(p.Items!, static n => (Matrix4x4)EngineValues.FromNumbers(typeof(Matrix4x4), n)));
                    break;
                default:
                    // This branch serves every remaining type with four-number vectors, so the
                    // type is passed along to keep them apart.
                    values.SetVectorArray(id, Array.ConvertAll(p.Items!, static n => (Vector4)EngineValues.FromNumbers(typeof(Vector4), n)), p.Type);
                    break;
            }
        }
        return material;
    }

    /// <summary>
    /// The name callback turns a texture into the reference to store, and is called only for slots
    /// that have one.
    /// </summary>
    public static byte[] Write(Material m, Func<EngineObject, AssetReference> name) => JsonOut.Write(w =>
    {
        w.WriteStartObject();
        w.WriteString("shader", m.shader.name);
        w.WriteNumber("queue", m.renderQueue);
        w.WriteStartArray("keywords");
        foreach (string k in m.shaderKeywords) w.WriteStringValue(k);
        w.WriteEndArray();
        w.WriteStartArray("properties");
        MaterialProperties values = m.values;
        for (int i = 0; i < values.Count; i++)
        {
            MaterialProperty p = values[i];
            w.WriteStartObject();
            w.WriteString("name", Shader.IDToPropertyName(p.id));
            w.WriteString("type", p.type.ToString());
            w.WritePropertyName("value");
            switch (p.type)
            {
                case ShaderPropertyType.Float: w.WriteNumberValue(p.vector.x); break;
                case ShaderPropertyType.Int: w.WriteNumberValue((int)p.vector.x); break;
                case ShaderPropertyType.Color:
                // Colours are also taken from the property's vector, giving the four numbers
                // ReadProperty expects.
                case ShaderPropertyType.Vector: JsonOut.Numbers(w, EngineValues.ToNumbers(p.vector)); break;
                case ShaderPropertyType.Matrix: JsonOut.Numbers(w, EngineValues.ToNumbers(p.matrix)); break;
                case ShaderPropertyType.Texture:
                    if (p.texture == null) w.WriteNullValue();
                    else AssetReferences.Write(w, name(p.texture));
                    // Written even when the texture is null, so the tiling of an empty slot
                    // survives a round trip.
                    JsonOut.Numbers(w, "scale", new[] { p.scaleOffset.x, p.scaleOffset.y });
                    JsonOut.Numbers(w, "offset", new[] { p.scaleOffset.z, p.scaleOffset.w });
                    break;
                // A missing array is written as an empty one, since ReadProperty refuses null for
                // array types.
                case ShaderPropertyType.FloatArray: JsonOut.Numbers(w, p.floats ?? Array.Empty<float>()); break;
                case ShaderPropertyType.MatrixArray:
                    w.WriteStartArray();
                    foreach (Matrix4x4 x in p.matrices ?? Array.Empty<Matrix4x4>()) JsonOut.Numbers(w, EngineValues.ToNumbers(x));
                    w.WriteEndArray();
                    break;
                default:
                    w.WriteStartArray();
                    foreach (Vector4 x in p.vectors ?? Array.Empty<Vector4>()) JsonOut.Numbers(w, EngineValues.ToNumbers(x));
                    w.WriteEndArray();
                    break;
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    });
}
