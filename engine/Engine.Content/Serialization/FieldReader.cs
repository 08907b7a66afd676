/*
 * Walks a JSON value and a .NET type side by side, and either only checks the value or also builds
 * it, as ctx.Building says. Read picks a case by ValueKinds.Of and calls itself for array and list
 * elements; records go through ReadFields, which calls Read again for each member. Integer and
 * Reference handle the cases with range or target rules. Misfits throw BundleFormatException in
 * both modes, while an asset or resource that cannot be found at build time only logs a warning
 * and leaves the field empty.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Reads field values from JSON into the field's own type, refusing any value whose JSON kind does
/// not fit. The same walk checks a bundle at open (nothing is made) and builds the values at load.
/// Arrays are sized from the JSON array, which is bounded by the entry's size cap.
/// </summary>
internal static class FieldReader
{
    /// <summary>
    /// The result matters only while building; a checking pass may return null for a valid value.
    /// Depth grows by one per array, list or record: a record read at 0 has its fields read at 1,
    /// and the elements of an array among them at 2.
    /// </summary>
    public static object? Read(JsonElement v, Type t, string what, ReferenceContext ctx, int depth)
    {
        if (depth > BundleLimits.MaxJsonDepth) throw new BundleFormatException($"{what} is nested too deep");
        switch (ValueKinds.Of(t))
        {
            case ValueKind.Bool:
                return v.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw new BundleFormatException($"{what} is not true or false"),
                };
            case ValueKind.Integer:
                return Integer(v, t, what);
            case ValueKind.Enum:
                {
                    // The number is held to the range of the enum's underlying type, not to its
                    // named members.
                    object raw = Integer(v, Enum.GetUnderlyingType(t), what);
                    return ctx.Building ? Enum.ToObject(t, raw) : null;
                }
            case ValueKind.Float:
                {
                    float f = JsonFields.FloatValue(v, what);
                    // The cast to object keeps the two branches apart. Without it the conditional
                    // would widen both to double, and reflection would refuse the boxed double for
                    // a float field.
                    return t == typeof(double) ? (object)(double)f : f;
                }
            case ValueKind.String:
                return v.ValueKind == JsonValueKind.Null ? null : JsonFields.StringValue(v, what, BundleLimits.MaxStringLength);
            case ValueKind.Numbers:
                return EngineValues.FromNumbers(t, JsonFields.NumbersValue(v, what, ValueKinds.NumberCount(t)));
            case ValueKind.Color32:
                {
                    if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 4) throw new BundleFormatException($"{what} is not an array of 4 bytes");
                    var b = new byte[4];
                    int i = 0;
                    // The length was checked above, so i stays within the four bytes, and the 0 to
                    // 255 range makes the cast lossless.
                    foreach (JsonElement e in v.EnumerateArray()) b[i++] = (byte)JsonFields.LongValue(e, what, 0, 255);
                    return new Color32(b[0], b[1], b[2], b[3]);
                }
            case ValueKind.Reference:
                return Reference(v, t, what, ctx);
            // These guarded cases must stand before the plain Array and List cases, which expect a
            // JSON array.
            case ValueKind.Array when v.ValueKind == JsonValueKind.Null:
            case ValueKind.List when v.ValueKind == JsonValueKind.Null:
                return null;
            case ValueKind.Array:
                {
                    Type element = t.GetElementType()!;
                    var items = JsonFields.ArrayValue(v, what, BundleLimits.MaxArrayLength);
                    Array? array = ctx.Building ? Array.CreateInstance(element, v.GetArrayLength()) : null;
                    int i = 0;
                    foreach (JsonElement e in items)
                    {
                        // Elements are read even when no array is made, because this recursion is
                        // what checks them.
                        object? item = Read(e, element, $"{what}[{i}]", ctx, depth + 1);
                        array?.SetValue(item, i);
                        i++;
                    }
                    return array;
                }
            case ValueKind.List:
                {
                    Type element = t.GetGenericArguments()[0];
                    var items = JsonFields.ArrayValue(v, what, BundleLimits.MaxArrayLength);
                    // The length is passed as the list's starting capacity; items are still
                    // appended one by one.
                    IList? list = ctx.Building ? (IList)Activator.CreateInstance(t, v.GetArrayLength())! : null;
                    int i = 0;
                    foreach (JsonElement e in items)
                    {
                        object? item = Read(e, element, $"{what}[{i}]", ctx, depth + 1);
                        list?.Add(item);
                        i++;
                    }
                    return list;
                }
            case ValueKind.Record:
                {
                    // Null fits a class but not a struct, which falls through to the refusal
                    // below.
                    if (v.ValueKind == JsonValueKind.Null && !t.IsValueType) return null;
                    if (v.ValueKind != JsonValueKind.Object) throw new BundleFormatException($"{what} is not a record object");
                    // The true argument allows a non-public parameterless constructor. A struct
                    // stays boxed here, so ReadFields sets fields on this very box and not on a
                    // copy.
                    object? record = ctx.Building ? Activator.CreateInstance(t, true) : null;
                    ReadFields(v, t, record, what, ctx, depth + 1);
                    return record;
                }
            default:
                throw new BundleFormatException($"{what} has a type bundles cannot hold ({t.Name})");
        }
    }

    /// <summary>Reads every member of a JSON object into the like-named data field of <paramref name="target"/> (checks only, when none).</summary>
    public static void ReadFields(JsonElement obj, Type type, object? target, string what, ReferenceContext ctx, int depth)
    {
        // Data fields the JSON does not mention keep what the constructor gave them. If a member
        // is repeated, the later value overwrites the earlier one.
        foreach (JsonProperty p in obj.EnumerateObject())
        {
            FieldInfo? field = SerializedFields.Find(type, p.Name);
            if (field == null) throw new BundleFormatException($"{what} has no data field \"{Short(p.Name)}\"");
            // The value is read before the target is looked at, so a checking pass covers the same
            // members as a building one.
            object? value = Read(p.Value, field.FieldType, $"{what}.{field.Name}", ctx, depth);
            if (target != null) field.SetValue(target, value);
        }
    }

    static object Integer(JsonElement v, Type t, string what)
    {
        if (v.ValueKind != JsonValueKind.Number) throw new BundleFormatException($"{what} is not an integer");
        // Handled apart, because values above long.MaxValue do not fit the signed path below.
        if (t == typeof(ulong))
            return v.TryGetUInt64(out ulong u) ? u : throw new BundleFormatException($"{what} is not an unsigned 64-bit integer");
        // Refuses fractions such as 1.5 as well as numbers outside 64 bits.
        if (!v.TryGetInt64(out long n)) throw new BundleFormatException($"{what} is not an integer");
        (long min, long max) = t == typeof(byte) ? (byte.MinValue, byte.MaxValue)
            : t == typeof(sbyte) ? (sbyte.MinValue, sbyte.MaxValue)
            : t == typeof(short) ? (short.MinValue, short.MaxValue)
            : t == typeof(ushort) ? (ushort.MinValue, ushort.MaxValue)
            : t == typeof(int) ? (int.MinValue, int.MaxValue)
            : t == typeof(uint) ? (uint.MinValue, uint.MaxValue)
            : (long.MinValue, long.MaxValue);
        // Checked before converting, so 300 for a byte gives a format error and not an overflow
        // exception.
        if (n < min || n > max) throw new BundleFormatException($"{what} is outside {min}..{max}");
        // Boxes the number as exactly the field's type, because reflection will not narrow a boxed
        // long to an int.
        return Convert.ChangeType(n, t, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>null; {"object": i} or {"transform": i} or {"object": i, "component": j} inside the tree; {"asset": name, "bundle"?: name, "sub"?: name} for assets; {"resource": path} for built-in resources.</summary>
    static object? Reference(JsonElement v, Type t, string what, ReferenceContext ctx)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        var f = new JsonFields(v, what);
        // The key present picks the form, "resource" before "asset"; anything else is taken as a
        // reference inside the tree.
        if (f.Has("resource"))
        {
            AssetReference r = AssetReferences.ReadBuiltIn(f, what);
            if (!ctx.Building) return null;
            // Only what code registered in the resource registry can be found this way.
            EngineObject? builtIn = ResourceRegistry.Load(r.Asset, t) as EngineObject;
            if (builtIn == null) Log.Warning($"{what}: no built-in {t.Name} '{r.Asset}'; left empty.");
            return builtIn;
        }
        if (f.Has("asset"))
        {
            AssetReference r = AssetReferences.Read(f, what, ctx);
            if (!ctx.Building) return null;
            // Resolve must be set while building; a checking pass has returned by now.
            EngineObject? found = ctx.Resolve!(r.Bundle, r.Asset, r.Sub, t);
            if (found == null) Log.Warning($"{what}: no {t.Name} '{r.Asset}'{(r.Sub != null ? "/" + r.Sub : "")}{(r.Bundle != null ? " in bundle '" + r.Bundle + "'" : "")}; left empty.");
            return found;
        }
        bool isTransform = f.Has("transform");
        int index = (int)f.Long(isTransform ? "transform" : "object", 0, ctx.ComponentCounts.Length - 1);
        // Without "component" the result is -1, meaning the object itself. Math.Max keeps the
        // range valid for an object with no components: 0 then passes here, and the next check
        // refuses it, since 0 >= 0.
        int component = isTransform ? -1 : f.Int("component", 0, Math.Max(0, ctx.ComponentCounts[index] - 1), -1);
        f.EndObject();
        if (!isTransform && component >= ctx.ComponentCounts[index]) throw new BundleFormatException($"{what} points at a component object {index} lacks");
        Type pointsAt = isTransform ? typeof(Transform) : component < 0 ? typeof(SceneObject) : typeof(Component);
        // Fits in either direction: a field of a base type can take the target, and a field of a
        // derived type such as Camera might. While checking, only the general Component type is
        // known, so the exact match waits for the built object.
        if (!t.IsAssignableFrom(pointsAt) && !pointsAt.IsAssignableFrom(t)) throw new BundleFormatException($"{what} cannot hold a {pointsAt.Name}");
        if (!ctx.Building) return null;
        EngineObject? target = isTransform ? ctx.Objects![index].transform : component < 0 ? ctx.Objects![index] : ctx.Components![index][component];
        // Settles what the check above left open, now that the target's real type is known. A null
        // target passes and leaves the field empty.
        if (target != null && !t.IsInstanceOfType(target)) throw new BundleFormatException($"{what} cannot hold a {target.GetType().Name}");
        return target;
    }

    /// <summary>
    /// Keeps a long member name from the bundle from flooding the error text: at most 40 characters
    /// and "...".
    /// </summary>
    static string Short(string s) => s.Length > 40 ? s[..40] + "..." : s;
}
