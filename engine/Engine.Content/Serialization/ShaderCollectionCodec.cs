/*
 * Converts shader variant lists between JSON and memory. Read turns a parsed element into pairs of
 * shader name and keywords, and Write produces the same layout from a collection, so a member
 * renamed in one must be renamed in the other. Variants keep their order and duplicates are not
 * merged.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>Shader collections as JSON: {"variants": [{"shader": name, "keywords": [...]}]}.</summary>
internal static class ShaderCollectionCodec
{
    public static (string Shader, string[] Keywords)[] Read(JsonElement root, string what)
    {
        var f = new JsonFields(root, what);
        var result = new List<(string, string[])>();
        foreach (JsonElement v in f.Array("variants", 65536))
        {
            // result.Count serves as the variant's index in messages, since each earlier pass
            // added exactly one entry: the third variant is reported as "variant 2".
            var vf = new JsonFields(v, $"{what} variant {result.Count}");
            string shader = vf.String("shader", BundleLimits.MaxNameLength);
            if (shader.Length == 0) throw new BundleFormatException($"{what}: a variant has no shader");
            var keywords = new List<string>();
            // A variant listing no keywords ends up with an empty array, not null.
            foreach (JsonElement k in vf.OptionalArray("keywords", 256)) keywords.Add(JsonFields.StringValue(k, $"{what} keyword", BundleLimits.MaxNameLength));
            vf.EndObject();
            result.Add((shader, keywords.ToArray()));
        }
        f.EndObject();
        return result.ToArray();
    }

    public static byte[] Write(ShaderVariantCollection c) => JsonOut.Write(w =>
    {
        w.WriteStartObject();
        w.WriteStartArray("variants");
        foreach (var (shader, keywords) in c.variants)
        {
            w.WriteStartObject();
            w.WriteString("shader", shader);
            w.WriteStartArray("keywords");
            foreach (string k in keywords) w.WriteStringValue(k);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    });
}
