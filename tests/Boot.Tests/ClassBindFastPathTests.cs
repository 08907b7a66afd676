/*
 * Checks how ClassBindMgr.DoBindObj adds the component a record names, writes the record's text
 * values into its fields, and what that costs in allocations. Field and Record build the records,
 * Holder puts one on a new object, and FastTarget and DerivedTarget receive the values. The
 * constructor registers both types with ILBridge first, since binding finds classes through that
 * registry. The registry is process-wide, which is why the tests share the boot collection.
 */
using Engine;
using Platform;
using Quorrin.Core;

namespace Boot.Tests;

/// <summary>
/// The binder's fast paths: typed field writes made once per field, the class resolved once per
/// record while the registry stays the same, and warm binding that allocates nothing.
/// </summary>
[Collection(BootStateCollection.Name)]
public sealed class ClassBindFastPathTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    public ClassBindFastPathTests() => ILBridge.Init(null, [typeof(FastTarget), typeof(DerivedTarget)]);

    public void Dispose() => _engine.Dispose();

    private static _ClassField Field(_ClassField.FieldType kind, string name, string value)
        => new() { fieldType = kind, fieldName = name, value = value };

    /// <summary>
    /// The class is given by its full name, the same text that the log shows when the registry does
    /// not know it.
    /// </summary>
    private static _ClassBind Record(Type cls, params _ClassField[] fields)
    {
        var r = new _ClassBind { Class = cls.FullName!, RequireBindFields = true };
        foreach (_ClassField f in fields) r.Fields.Add(f);
        return r;
    }

    private static SceneObject Holder(_ClassBind record)
    {
        var obj = new SceneObject("Holder");
        obj.AddComponent<ClassBind>().ScriptsToBind = [record];
        return obj;
    }

    private static _ClassBind FourFields() => Record(typeof(FastTarget),
        Field(_ClassField.FieldType.Number, "score", "12"),
        Field(_ClassField.FieldType.String, "label", "Login"),
        Field(_ClassField.FieldType.Bool, "shown", "true"),
        Field(_ClassField.FieldType.Number, "ratio", "0.5"));

    /// <summary>
    /// The expected values are boxed, so their type counts as well: 7L for the long field,
    /// (ushort)9 for the static one. A kind that does not fit leaves the field as it was, hence
    /// null for a number into an object field and the initial text for a switch into label.
    /// </summary>
    public static TheoryData<string, Type, _ClassField.FieldType, string, string, object?> WriteCases() => new()
    {
        { "private number", typeof(FastTarget), _ClassField.FieldType.Number, "hidden", "7", 7L },
        { "static number", typeof(FastTarget), _ClassField.FieldType.Number, "Shared", "9", (ushort)9 },
        { "inherited number", typeof(DerivedTarget), _ClassField.FieldType.Number, "score", "3", 3 },
        { "text into an object field", typeof(FastTarget), _ClassField.FieldType.String, "anything", "t", "t" },
        { "switch into an object field", typeof(FastTarget), _ClassField.FieldType.Bool, "anything", "TRUE", true },
        { "number into an object field", typeof(FastTarget), _ClassField.FieldType.Number, "anything", "1", null },
        { "switch into a text field", typeof(FastTarget), _ClassField.FieldType.Bool, "label", "true", "" },
    };

    [Theory]
    [MemberData(nameof(WriteCases))]
    public void EachFieldIsWrittenWhateverItsKindAndPlace(string row, Type cls, _ClassField.FieldType kind, string field, string text, object? expected)
    {
        Assert.NotNull(row);
        // A static field outlives the components, so a value left by an earlier row could
        // otherwise pass for a fresh write.
        FastTarget.Shared = 0;
        SceneObject obj = Holder(Record(cls, Field(kind, field, text)));
        ClassBindMgr.DoBindObj(obj);

        var target = (FastTarget)obj.GetComponent(cls)!;
        // The lookup starts at FastTarget, which declares the fields, because reflection on a
        // derived type does not return private fields of its base.
        object? actual = typeof(FastTarget).GetField(field, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static)!
            .GetValue(target);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void AWarmBindingAllocatesNoMoreThanAddingTheComponentByHand()
    {
        // Warms up first, so that one-time costs such as filling caches fall outside the
        // measurement.
        for (int i = 0; i < 64; i++) ClassBindMgr.DoBindObj(Holder(FourFields()));
        _engine.StepFrames(1);
        var bound = new SceneObject[16];
        var byHand = new SceneObject[bound.Length];
        // The objects are built before the counters are read; inside the measured loops only the
        // component is added, by hand or by the binder.
        for (int i = 0; i < bound.Length; i++)
        {
            bound[i] = Holder(FourFields());
            byHand[i] = new SceneObject("Holder");
        }

        // The counter covers the current thread only, so work on other threads does not disturb
        // the comparison.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (SceneObject obj in byHand) obj.AddComponent<FastTarget>();
        long handAllocated = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        foreach (SceneObject obj in bound) ClassBindMgr.DoBindObj(obj);
        long bindAllocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Exact equality means that writing four fields adds no bytes: even one boxed number per
        // binding would make the second figure larger.
        Assert.Equal(handAllocated, bindAllocated);
        // Makes sure the cheap pass really wrote its values.
        FastTarget target = bound[^1].GetComponent<FastTarget>()!;
        Assert.Equal((12, "Login", true, 0.5f), (target.score, target.label, target.shown, target.ratio));
    }

    [Fact]
    public void ARegistryReplacedBetweenPassesIsAskedAgain()
    {
        // The same record is bound throughout, so a class remembered from the first pass would
        // show up as a missing log entry or a missing exception later.
        _ClassBind record = FourFields();
        record.ActiveAfter = false;
        SceneObject obj = Holder(record);
        ClassBindMgr.DoBindObj(obj);

        ILBridge.Init(null, []);
        ClassBindMgr.DoBindObj(obj);
        Assert.Contains(_engine.Log.Entries, e => e.Message == "不存在的脚本：" + typeof(FastTarget).FullName);

        // After the reset, binding has to throw, not fall back on the class it resolved earlier.
        EngineHost.ResetProcessState();
        Assert.Throws<NullReferenceException>(() => ClassBindMgr.DoBindObj(Holder(record)));
    }
}

public class FastTarget : Behaviour
{
    public static ushort Shared;
    public int score;
    public string label = "";
    public bool shown;
    public float ratio;
    public object? anything;
#pragma warning disable CS0414, CS0169
    /// <summary>
    /// Only reflection and the binder reach this field, hence the disabled warnings about unused
    /// fields.
    /// </summary>
    private long hidden;
#pragma warning restore CS0414, CS0169
}

/// <summary>
/// Adds no members, so a value written through it must land in an inherited field.
/// </summary>
public sealed class DerivedTarget : FastTarget;
