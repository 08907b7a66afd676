/*
 * Wraps one parsed JSON object and turns whatever does not fit into a BundleFormatException. The
 * instance methods look a member up by name, note it as read and pass its element to the static
 * methods ending in Value, which check kind, size and range and also serve callers that hold a
 * bare array element. A reader constructs the struct, asks for all the members it knows, optional
 * ones included, and calls EndObject last.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Strict reading of one JSON object: every member read must have the kind asked for, and
/// <see cref="EndObject"/> refuses members nobody read, so a misspelt or foreign member is an error
/// rather than silently ignored.
/// </summary>
internal readonly struct JsonFields
{
    readonly JsonElement _element;
    readonly string _what;
    /// <summary>
    /// The struct is readonly but this set is shared by its copies, so a member read through one
    /// copy counts as read in the others. Names compare by exact case.
    /// </summary>
    readonly HashSet<string> _read;

    public JsonFields(JsonElement element, string what)
    {
        // Checked up front because TryGetProperty throws its own exception on an element that is
        // not an object.
        if (element.ValueKind != JsonValueKind.Object) throw new BundleFormatException($"{what} is not a JSON object");
        _element = element;
        _what = what;
        _read = new HashSet<string>(StringComparer.Ordinal);
    }

    /// <summary>
    /// Does not note the member as read, so one that is only tested here still fails EndObject.
    /// </summary>
    public bool Has(string name) => _element.TryGetProperty(name, out _);

    public JsonElement Required(string name)
    {
        if (!_element.TryGetProperty(name, out JsonElement value)) throw new BundleFormatException($"{_what} lacks \"{name}\"");
        _read.Add(name);
        return value;
    }

    /// <summary>
    /// Null means the member is absent. A member written as JSON null comes back as an element of
    /// kind Null, which Int, Float and Bool then refuse.
    /// </summary>
    public JsonElement? Optional(string name)
    {
        if (!_element.TryGetProperty(name, out JsonElement value)) return null;
        _read.Add(name);
        return value;
    }

    public string String(string name, int maxLength) => StringValue(Required(name), $"\"{name}\" of {_what}", maxLength);

    public string? OptionalString(string name, int maxLength)
    {
        // Absent and explicit null both give null here.
        JsonElement? v = Optional(name);
        return v == null || v.Value.ValueKind == JsonValueKind.Null ? null : StringValue(v.Value, $"\"{name}\" of {_what}", maxLength);
    }

    /// <summary>A required plain relative name (bundle names, entry paths).</summary>
    public string Name(string name) => NameRules.CheckPath(String(name, BundleLimits.MaxNameLength), $"\"{name}\" of {_what}");

    public long Long(string name, long min, long max) => LongValue(Required(name), $"\"{name}\" of {_what}", min, max);

    public int Int(string name, int min, int max, int fallback)
    {
        JsonElement? v = Optional(name);
        // The fallback is returned without a range check. The cast loses nothing, because min and
        // max are ints.
        return v == null ? fallback : (int)LongValue(v.Value, $"\"{name}\" of {_what}", min, max);
    }

    public float Float(string name, float fallback)
    {
        JsonElement? v = Optional(name);
        return v == null ? fallback : FloatValue(v.Value, $"\"{name}\" of {_what}");
    }

    public bool Bool(string name, bool fallback)
    {
        JsonElement? v = Optional(name);
        if (v == null) return fallback;
        return v.Value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new BundleFormatException($"\"{name}\" of {_what} is not true or false"),
        };
    }

    public JsonElement.ArrayEnumerator Array(string name, int maxCount) => ArrayValue(Required(name), $"\"{name}\" of {_what}", maxCount);

    public JsonElement.ArrayEnumerator OptionalArray(string name, int maxCount)
    {
        JsonElement? v = Optional(name);
        return v == null ? EmptyArray.EnumerateArray() : ArrayValue(v.Value, $"\"{name}\" of {_what}", maxCount);
    }

    /// <summary>
    /// Clone gives the element storage independent of its JsonDocument, so it can be kept in a
    /// static field.
    /// </summary>
    static readonly JsonElement EmptyArray = JsonDocument.Parse("[]").RootElement.Clone();

    /// <summary>A required array of exactly <paramref name="count"/> numbers (a vector, a colour, a rectangle).</summary>
    public float[] Numbers(string name, int count) => NumbersValue(Required(name), $"\"{name}\" of {_what}", count);

    public float[]? OptionalNumbers(string name, int count)
    {
        JsonElement? v = Optional(name);
        return v == null ? null : NumbersValue(v.Value, $"\"{name}\" of {_what}", count);
    }

    public void EndObject()
    {
        // Only names are compared, so a repeated member passes once its name has been read;
        // TryGetProperty returns the last occurrence.
        foreach (JsonProperty p in _element.EnumerateObject())
            if (!_read.Contains(p.Name)) throw new BundleFormatException($"{_what} has an unknown member \"{Short(p.Name)}\"");
    }

    public static string StringValue(JsonElement v, string what, int maxLength)
    {
        if (v.ValueKind != JsonValueKind.String) throw new BundleFormatException($"{what} is not a string");
        string s = v.GetString()!;
        if (s.Length > maxLength) throw new BundleFormatException($"{what} is longer than {maxLength} characters");
        return s;
    }

    public static string NameValue(JsonElement v, string what) => NameRules.CheckPath(StringValue(v, what, BundleLimits.MaxNameLength), what);

    public static long LongValue(JsonElement v, string what, long min, long max)
    {
        // The kind is tested first because TryGetInt64 throws on anything but a number. It returns
        // false for 1.5 and for values beyond long.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out long n)) throw new BundleFormatException($"{what} is not an integer");
        if (n < min || n > max) throw new BundleFormatException($"{what} is outside {min}..{max}");
        return n;
    }

    public static float FloatValue(JsonElement v, string what)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d)) throw new BundleFormatException($"{what} is not a number");
        // Narrowing can overflow: 1e39 is a finite double but an infinite float, so the finite
        // check follows the cast.
        float f = (float)d;
        if (!float.IsFinite(f)) throw new BundleFormatException($"{what} is not a finite number");
        return f;
    }

    public static JsonElement.ArrayEnumerator ArrayValue(JsonElement v, string what, int maxCount)
    {
        if (v.ValueKind != JsonValueKind.Array) throw new BundleFormatException($"{what} is not an array");
        // The count is checked before enumeration, so callers that collect elements never start on
        // an oversized array.
        if (v.GetArrayLength() > maxCount) throw new BundleFormatException($"{what} has more than {maxCount} elements");
        return v.EnumerateArray();
    }

    public static float[] NumbersValue(JsonElement v, string what, int count)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count) throw new BundleFormatException($"{what} is not an array of {count} numbers");
        var result = new float[count];
        int i = 0;
        foreach (JsonElement e in v.EnumerateArray()) result[i++] = FloatValue(e, what);
        return result;
    }

    /// <summary>
    /// Bounds the message: a 60-character name is shown as its first 40 characters and three dots.
    /// </summary>
    static string Short(string s) => s.Length > 40 ? s[..40] + "..." : s;
}
