using System.Reflection;
using Engine;

namespace Quorrin.Core;

public partial class ClassBind
{
    private const BindingFlags AnyField = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // What binding needs to know of one field of a class, found once: the same templates are bound
    // again and again.
    private sealed class FieldSlot
    {
        public string Name = "";
        public FieldInfo? Field;
        /// <summary>The typed writer of a numeric, text or switch field; none for other types.</summary>
        public FieldWriter? Writer;
        public bool ReadOnly;
    }

    // The slots of one class by field name, and in the order they were first asked for: records of one
    // class list their fields in the same order, so the slot at a field's position is nearly always
    // the one, found by comparing one name instead of hashing it.
    private sealed class ClassSlots
    {
        public readonly Dictionary<string, FieldSlot> ByName = new(StringComparer.Ordinal);
        public readonly List<FieldSlot> InOrder = new();
    }

    private static readonly Dictionary<Type, ClassSlots> FieldCache = new();

    private static ClassSlots SlotsOf(Type t)
    {
        if (!FieldCache.TryGetValue(t, out ClassSlots? slots))
            FieldCache[t] = slots = new ClassSlots();
        return slots;
    }

    private static readonly FieldSlot NoField = new();

    // Switch values boxed once.
    private static readonly object True = true, False = false;

    private static FieldSlot Slot(ClassSlots slots, Type t, string? name, int position)
    {
        if (name == null) return NoField;
        if (position < slots.InOrder.Count && string.Equals(slots.InOrder[position].Name, name, StringComparison.Ordinal))
            return slots.InOrder[position];
        if (slots.ByName.TryGetValue(name, out FieldSlot? slot)) return slot;
        FieldInfo? field = t.GetField(name, AnyField);
        slot = new FieldSlot { Name = name, Field = field, ReadOnly = field != null && (field.IsLiteral || field.IsInitOnly) };
        if (field != null) slot.Writer = FieldWriter.For(field);
        slots.ByName[name] = slot;
        slots.InOrder.Add(slot);
        return slot;
    }

    // Produces the value of one field; errors are logged per field and give no value. A value of the
    // field's own type is held by its writer instead (typed), so it is never boxed.
    private bool TryProduce(_ClassBind r, Type t, ClassSlots slots, _ClassField f, int position, out FieldSlot slot, out object? v, out bool typed)
    {
        v = null;
        typed = false;
        slot = NoField;
        try
        {
            slot = Slot(slots, t, f.fieldName, position);
            switch (f.fieldType)
            {
                case _ClassField.FieldType.Number:
                    if (slot.Field == null) throw new MissingFieldException(t.FullName, f.fieldName);
                    if (f.value.Length == 0)
                    {
                        Log.Info("自动绑定" + name + "时：" + r.Class + "." + f.fieldName + "没有赋值：" + f.value + "，已跳过");
                        return false;
                    }
                    if (slot.Writer is not { ParsesText: true } number) return false;
                    number.HoldParsed(f.value);
                    typed = true;
                    r.BoundData = true;
                    return true;
                case _ClassField.FieldType.String:
                    v = f.value;
                    if (slot.Writer is FieldWriter<string> text)
                    {
                        text.Hold(f.value);
                        typed = true;
                    }
                    r.BoundData = true;
                    return true;
                case _ClassField.FieldType.Bool:
                    f.value = f.value.ToLowerInvariant();
                    bool on = f.value == "true";
                    if (slot.Writer is FieldWriter<bool> flag)
                    {
                        flag.Hold(on);
                        typed = true;
                    }
                    else v = on ? True : False;
                    r.BoundData = true;
                    return true;
                case _ClassField.FieldType.Object:
                    v = f.gameObject;
                    r.BoundData = true;
                    return true;
                case _ClassField.FieldType.UnityComponent:
                    return TryFindComponent(r, t, slot, f, out v);
                case _ClassField.FieldType.AnimationCurve:
                    // A curve counts as a produced value, so a record whose only field is a curve still gets it.
                    v = f.curve;
                    r.BoundData = true;
                    return true;
                default:
                    return false;
            }
        }
        catch (Exception e)
        {
            Log.Error("自动绑定" + name + "出错：" + r.Class + "." + f.fieldName + "获取值" + f.value + "出错：" + e.Message + "，已跳过");
            v = null;
            typed = false;
            return false;
        }
    }

    private bool TryFindComponent(_ClassBind r, Type t, FieldSlot slot, _ClassField f, out object? v)
    {
        v = null;
        if (!f.gameObject.IsAlive()) return false;
        if (f.gameObject is not SceneObject source) throw new InvalidCastException(f.gameObject + " is not a scene object");
        Type? wanted = slot.Field?.FieldType ?? t.GetProperty(f.fieldName, AnyField)?.PropertyType;
        if (wanted == null)
        {
            Log.Error("自动绑定" + name + "出错：" + r.Class + "." + f.fieldName + "赋值出错：" + f.fieldName + "不存在");
            return false;
        }
        foreach (Component c in source.GetComponents<Component>())
            if (c.GetType().FullName?.Contains(wanted.Name, StringComparison.Ordinal) == true)
            {
                v = c;
                r.BoundData = true;
                return true;
            }
        return false;
    }

    // Writes one produced value to the field of that name; properties are never written.
    private void Assign(_ClassBind r, FieldSlot slot, Component? inst, _ClassField f, object? v, bool typed)
    {
        try
        {
            if (!r.BoundData || (v is EngineObject engineObject && engineObject.destroyed)) return;
            FieldInfo? fi = slot.Field;
            if (fi == null) return;
            if (slot.ReadOnly)
            {
                Log.Info("无法对常量" + r.Class + "." + f.fieldName + " 赋值，已跳过");
                return;
            }
            if (!fi.IsStatic && inst == null) throw new NullReferenceException("no component of " + r.Class);
            object? target = fi.IsStatic ? null : inst;
            if (typed) slot.Writer!.WriteHeld(target);
            else fi.SetValue(target, v);
        }
        catch (Exception e)
        {
            Log.Error("自动绑定" + name + "出错：" + r.Class + "." + f.fieldName + "赋值出错：" + e.Message + "，已跳过");
        }
    }
}
