/*
 * Turns an object's fields into JSON members on a Utf8JsonWriter. WriteFields emits each member's
 * name and hands the value to Write, which picks the JSON form from the field type's ValueKind.
 * Write calls itself for array elements and goes back to WriteFields for nested records, so the
 * two recurse together. Engine objects are not followed: the caller's reference function supplies
 * the action that writes them. WriteFields emits no braces, so its caller must already have opened
 * an object.
 */
using System.Collections;
using System.Text.Json;

namespace Engine.Content;

/// <summary>Writes field values as <see cref="FieldReader"/> reads them back; fields of types bundles cannot hold are left out.</summary>
internal static class FieldWriter
{
    public static void WriteFields(Utf8JsonWriter w, object target, Type type, Func<EngineObject, JsonWriterAction> reference)
    {
        foreach (var field in SerializedFields.Of(type))
        {
            // Tested before the name goes out, because Write throws for this kind and the name
            // would be left without a value.
            if (ValueKinds.Of(field.FieldType) == ValueKind.Unsupported) continue;
            w.WritePropertyName(field.Name);
            Write(w, field.GetValue(target), field.FieldType, reference, $"{type.Name}.{field.Name}");
        }
    }

    public static void Write(Utf8JsonWriter w, object? value, Type t, Func<EngineObject, JsonWriterAction> reference, string what)
    {
        switch (ValueKinds.Of(t))
        {
            case ValueKind.Bool: w.WriteBooleanValue((bool)value!); return;
            case ValueKind.Integer:
                // Convert.ToInt64 overflows above long.MaxValue, so ulong is written directly.
                if (value is ulong u) w.WriteNumberValue(u);
                else w.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                return;
            case ValueKind.Enum:
                if (Enum.GetUnderlyingType(t) == typeof(ulong)) w.WriteNumberValue(Convert.ToUInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                else w.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                return;
            case ValueKind.Float:
                {
                    // A double is narrowed first, so 1e300 becomes infinity here and the next
                    // check refuses it.
                    float f = value is double d ? (float)d : (float)value!;
                    if (!float.IsFinite(f)) throw new InvalidOperationException($"{what} is not a finite number");
                    w.WriteNumberValue(f);
                    return;
                }
            case ValueKind.String:
                if (value == null) w.WriteNullValue(); else w.WriteStringValue((string)value);
                return;
            case ValueKind.Numbers:
                JsonOut.Numbers(w, EngineValues.ToNumbers(value!));
                return;
            case ValueKind.Color32:
                {
                    var c = (Color32)value!;
                    w.WriteStartArray();
                    w.WriteNumberValue(c.r); w.WriteNumberValue(c.g); w.WriteNumberValue(c.b); w.WriteNumberValue(c.a);
                    w.WriteEndArray();
                    return;
                }
            case ValueKind.Reference:
                // An object that is no longer alive is written like a null reference, and the
                // callback is not called for it.
                if (value is EngineObject o && o.IsAlive()) reference(o)(w);
                else w.WriteNullValue();
                return;
            case ValueKind.Array:
            case ValueKind.List:
                {
                    if (value == null) { w.WriteNullValue(); return; }
                    Type element = t.IsArray ? t.GetElementType()! : t.GetGenericArguments()[0];
                    w.WriteStartArray();
                    int i = 0;
                    // The index extends the path used in errors, so the third element of
                    // Route.Points is reported as Route.Points[2].
                    foreach (object? item in (IEnumerable)value) Write(w, item, element, reference, $"{what}[{i++}]");
                    w.WriteEndArray();
                    return;
                }
            case ValueKind.Record:
                if (value == null) { w.WriteNullValue(); return; }
                w.WriteStartObject();
                // The declared type t, not the value's runtime type, selects the fields. Error
                // paths start again from that type's name.
                WriteFields(w, value, t, reference);
                w.WriteEndObject();
                return;
            default:
                throw new InvalidOperationException($"{what} has a type bundles cannot hold");
        }
    }
}

/// <summary>Writes one JSON value.</summary>
internal delegate void JsonWriterAction(Utf8JsonWriter writer);
