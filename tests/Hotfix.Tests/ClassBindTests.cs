/*
 * Checks how ClassBindMgr turns the records of a ClassBind into live components: it adds the named
 * class, converts and assigns each field, then removes the ClassBind. The constructor registers
 * the bindable types with ILBridge, which must happen before any binding. Tests build records with
 * Record and Field, attach them with Bound, run DoBindObj, and read the resulting BoundTarget and
 * the engine log. The last test goes through scenes instead of calling DoBindObj.
 */
using Engine;
using Platform;
using Quorrin.Core;
using TestSupport;

namespace Hotfix.Tests;

[Collection(EngineCollection.Name)]
public sealed class ClassBindTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    /// <summary>
    /// The engine field is initialised before this body runs, so the types are registered while the
    /// engine is already up.
    /// </summary>
    public ClassBindTests() => ILBridge.Init(null, [typeof(BoundTarget), typeof(Marker), typeof(NotAComponent)]);

    public void Dispose() => _engine.Dispose();

    private static _ClassBind Record(string cls, params _ClassField[] fields)
    {
        // RequireBindFields follows from the field count: a record without fields only asks for
        // the class to be added.
        var r = new _ClassBind { Class = cls, RequireBindFields = fields.Length > 0 };
        foreach (_ClassField f in fields) r.Fields.Add(f);
        return r;
    }

    private static _ClassField Field(_ClassField.FieldType kind, string name, string value = "", EngineObject? obj = null, AnimationCurve? curve = null)
        => new() { fieldType = kind, fieldName = name, value = value, gameObject = obj, curve = curve };

    private static (SceneObject Obj, ClassBind Bind) Bound(params _ClassBind[] records)
    {
        var obj = new SceneObject("Holder");
        var bind = obj.AddComponent<ClassBind>();
        // The records can be set after AddComponent because adding a ClassBind binds nothing by
        // itself. The work starts at DoBindObj or at the manager's scene pass.
        bind.ScriptsToBind = records;
        return (obj, bind);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BindingAddsAssignsAndRemovesTheBinding(bool activeAfter)
    {
        _ClassBind record = Record(typeof(BoundTarget).FullName!, Field(_ClassField.FieldType.Number, "count", "12"));
        record.ActiveAfter = activeAfter;
        var (obj, _) = Bound(record);
        ClassBindMgr.DoBindObj(obj);

        BoundTarget target = obj.GetComponent<BoundTarget>()!;
        Assert.Equal(12, target.count);
        // Awake already saw 12, so the fields are assigned before Awake runs and a component can
        // rely on them there.
        Assert.Equal(12, target.countSeenAtAwake);
        // ActiveAfter decides only whether the new component is enabled. The object itself is
        // active in both cases.
        Assert.Equal(activeAfter, target.enabled);
        Assert.True(obj.activeSelf);
        // The ClassBind is checked after a frame, so a deferred destroy has been carried out.
        _engine.StepFrames(1);
        Assert.Null(obj.GetComponent<ClassBind>());
    }

    /// <summary>
    /// The columns are row name, field kind, member name, text, expected value and expected log
    /// text. A null expected value skips the value check, and a null log text skips the log check.
    /// The log text may be just a part of the message, as in the "300" row, where an sbyte holds at
    /// most 127 and the field keeps 0.
    /// </summary>
    public static TheoryData<string, _ClassField.FieldType, string, string, object?, string?> ValueCases() => new()
    {
        { "int", _ClassField.FieldType.Number, "count", "12", 12, null },
        { "sbyte", _ClassField.FieldType.Number, "small", "-3", (sbyte)-3, null },
        { "ulong", _ClassField.FieldType.Number, "big", "18446744073709551615", ulong.MaxValue, null },
        { "float", _ClassField.FieldType.Number, "ratio", "1.5", 1.5f, null },
        { "decimal", _ClassField.FieldType.Number, "money", "2.25", 2.25m, null },
        { "double", _ClassField.FieldType.Number, "precise", "0.125", 0.125, null },
        { "empty number", _ClassField.FieldType.Number, "count", "", 0, "自动绑定Holder时：Hotfix.Tests.BoundTarget.count没有赋值：，已跳过" },
        { "number with letters", _ClassField.FieldType.Number, "count", "12x", 0, "自动绑定Holder出错：Hotfix.Tests.BoundTarget.count获取值12x出错：" },
        { "number too large", _ClassField.FieldType.Number, "small", "300", (sbyte)0, "获取值300出错：" },
        { "missing number field", _ClassField.FieldType.Number, "nothing", "1", null, "自动绑定Holder出错：Hotfix.Tests.BoundTarget.nothing获取值1出错：" },
        { "string", _ClassField.FieldType.String, "title", "Hi", "Hi", null },
        { "bool True", _ClassField.FieldType.Bool, "flag", "True", true, null },
        { "bool yes", _ClassField.FieldType.Bool, "flag", "yes", false, null },
        { "string into an int", _ClassField.FieldType.String, "count", "5", 0, "自动绑定Holder出错：Hotfix.Tests.BoundTarget.count赋值出错：" },
        { "constant", _ClassField.FieldType.String, "Fixed", "2", null, "无法对常量Hotfix.Tests.BoundTarget.Fixed 赋值，已跳过" },
        { "read-only", _ClassField.FieldType.Number, "frozen", "2", 0, "无法对常量Hotfix.Tests.BoundTarget.frozen 赋值，已跳过" },
        { "property", _ClassField.FieldType.String, "Prop", "p", "", null },
    };

    [Theory]
    [MemberData(nameof(ValueCases))]
    public void EachValueKindIsProducedAndAssigned(string row, _ClassField.FieldType kind, string field, string text, object? expected, string? logged)
    {
        Assert.NotNull(row);
        _ClassField f = Field(kind, field, text);
        var (obj, _) = Bound(Record(typeof(BoundTarget).FullName!, f));
        ClassBindMgr.DoBindObj(obj);

        BoundTarget target = obj.GetComponent<BoundTarget>()!;
        // The value is read from a field first and from a property second. "Prop" has no field, so
        // its row reads the property and finds it still empty: the binder does not assign
        // properties.
        if (expected != null)
        {
            object? actual = typeof(BoundTarget).GetField(field)?.GetValue(target) ?? typeof(BoundTarget).GetProperty(field)?.GetValue(target);
            Assert.Equal(expected, actual);
        }
        if (logged != null) Assert.Contains(_engine.Log.Entries, e => e.Message.Contains(logged, StringComparison.Ordinal));
        // Binding a Bool rewrites the record's own text in lower case, so "True" becomes "true"
        // and "yes" stays "yes", which yields false.
        if (kind == _ClassField.FieldType.Bool) Assert.Equal(text.ToLowerInvariant(), f.value);
    }

    [Fact]
    public void RecordsOfOneClassListingTheirFieldsInAnyOrderEachGetTheirOwnValues()
    {
        string cls = typeof(BoundTarget).FullName!;
        // The three records name the same class but differ in field order and choice. Anything
        // remembered for the class from one record must not decide which field a value of the next
        // one goes to.
        var (first, _) = Bound(Record(cls, Field(_ClassField.FieldType.Number, "count", "1"), Field(_ClassField.FieldType.String, "title", "a"), Field(_ClassField.FieldType.Number, "ratio", "0.5")));
        var (swapped, _) = Bound(Record(cls, Field(_ClassField.FieldType.Number, "ratio", "2.5"), Field(_ClassField.FieldType.Number, "count", "7"), Field(_ClassField.FieldType.String, "title", "b")));
        // "count" is listed twice, once as a separate string instance with equal text, so names
        // must match by content and not by reference. The later entry wins: 3 is assigned first,
        // then 4.
        var (repeated, _) = Bound(Record(cls, Field(_ClassField.FieldType.Number, new string("count".AsSpan()), "3"), Field(_ClassField.FieldType.Number, "count", "4"), Field(_ClassField.FieldType.Bool, "flag", "true")));
        foreach (SceneObject obj in new[] { first, swapped, repeated }) ClassBindMgr.DoBindObj(obj);

        BoundTarget a = first.GetComponent<BoundTarget>()!, b = swapped.GetComponent<BoundTarget>()!, c = repeated.GetComponent<BoundTarget>()!;
        Assert.Equal((1, "a", 0.5f), (a.count, a.title, a.ratio));
        Assert.Equal((7, "b", 2.5f), (b.count, b.title, b.ratio));
        Assert.Equal((4, (string?)null, true), (c.count, c.title, c.flag));
    }

    [Fact]
    public void ACurveIsAssignedAloneOrAfterOtherFields()
    {
        var curve = AnimationCurve.Linear(0, 0, 1, 1);
        // The curve is the only field in this record and the second in the next, so both a first
        // and a later position are covered.
        var (alone, _) = Bound(Record(typeof(BoundTarget).FullName!, Field(_ClassField.FieldType.AnimationCurve, "curve", curve: curve)));
        var (after, _) = Bound(Record(typeof(BoundTarget).FullName!, Field(_ClassField.FieldType.String, "title", "t"), Field(_ClassField.FieldType.AnimationCurve, "curve", curve: curve)));
        ClassBindMgr.DoBindObj(alone);
        ClassBindMgr.DoBindObj(after);

        Assert.Same(curve, alone.GetComponent<BoundTarget>()!.curve);
        Assert.Same(curve, after.GetComponent<BoundTarget>()!.curve);
    }

    [Fact]
    public void ObjectAndComponentValuesComeFromTheirSourceObjects()
    {
        // Only this object carries a Marker. "Plain" has none, which is what the second record
        // runs into.
        var source = new SceneObject("Source", typeof(Marker));
        var plain = new SceneObject("Plain");
        var (obj, _) = Bound(Record(typeof(BoundTarget).FullName!,
            Field(_ClassField.FieldType.Object, "target", obj: plain),
            Field(_ClassField.FieldType.UnityComponent, "marker", obj: source)));
        var (missing, _) = Bound(Record(typeof(BoundTarget).FullName!, Field(_ClassField.FieldType.UnityComponent, "marker", obj: plain)));
        var (noField, _) = Bound(Record(typeof(BoundTarget).FullName!, Field(_ClassField.FieldType.UnityComponent, "absent", obj: source)));
        // Taken before the two bindings so that the comparison below covers only what they log. A
        // source without the wanted component leaves the field null and logs no error.
        int errorsBefore = _engine.Log.MessagesAt(LogLevel.Error).Count();
        ClassBindMgr.DoBindObj(obj);
        ClassBindMgr.DoBindObj(missing);

        Assert.Same(plain, obj.GetComponent<BoundTarget>()!.target);
        Assert.Same(source.GetComponent<Marker>(), obj.GetComponent<BoundTarget>()!.marker);
        Assert.Null(missing.GetComponent<BoundTarget>()!.marker);
        Assert.Equal(errorsBefore, _engine.Log.MessagesAt(LogLevel.Error).Count());
        ClassBindMgr.DoBindObj(noField);
        // A field name the class lacks is logged as an error, unlike a component the source object
        // lacks.
        Assert.Contains("自动绑定Holder出错：Hotfix.Tests.BoundTarget.absent赋值出错：absent不存在", _engine.Log.MessagesAt(LogLevel.Error));
    }

    [Fact]
    public void AClassThatIsNoComponentIsSkippedOnEveryPassAndItsBindingStays()
    {
        var (obj, bind) = Bound(Record(typeof(NotAComponent).FullName!));
        ClassBindMgr.DoBindObj(obj);
        // The frame gives a pending removal time to happen, so the second pass shows that the
        // ClassBind really stayed.
        _engine.StepFrames(1);
        ClassBindMgr.DoBindObj(obj);

        Assert.True(bind.IsAlive());
        // One message for each of the two passes, logged as information and not as an error.
        Assert.Equal(2, _engine.Log.MessagesAt(LogLevel.Info).Count(m => m == typeof(NotAComponent).FullName + " 不是脚本组件类，已跳过"));
    }

    [Fact]
    public void ABindingOnAnInactiveChildBindsAndLeavesItInactive()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Holder");
        child.transform.SetParent(root.transform);
        // The child is inactive before its ClassBind is added, so binding from the root has to
        // search inactive children too.
        child.SetActive(false);
        child.AddComponent<ClassBind>().ScriptsToBind = [Record(typeof(BoundTarget).FullName!, Field(_ClassField.FieldType.String, "title", "x"))];
        ClassBindMgr.DoBindObj(root);

        // Binding restores the state it found: an inactive object stays inactive, although its
        // component was added and its title assigned.
        Assert.False(child.activeSelf);
        Assert.Equal("x", child.GetComponent<BoundTarget>()!.title);
    }

    [Fact]
    public void BindingBeforeTheGameCodeIsLoadedFailsAndReactivatesTheObjects()
    {
        // Replaces the engine set up by the constructor. The types registered there no longer
        // count, so binding under the new engine finds the bridge uninitialised.
        _engine.Dispose();
        using var engine = new HeadlessEngine();
        var (obj, _) = Bound(Record(typeof(BoundTarget).FullName!));
        Assert.Equal("ILBridge Uninitialized", Assert.Throws<NullReferenceException>(() => ClassBindMgr.DoBindObj(obj)).Message);
        // DoBindObj failed with an exception, yet the object is active again, so a failed binding
        // does not leave the scene's objects switched off.
        Assert.True(obj.activeSelf);
    }

    [Fact]
    public void TheManagerBindsTheActiveSceneAndEveryLoadedScene()
    {
        // Created before the manager exists, so only the manager's first pass over the active
        // scene can bind it.
        var (inStart, _) = Bound(Record(typeof(BoundTarget).FullName!, Field(_ClassField.FieldType.String, "title", "start")));
        SceneManager.RegisterScene("Bound", scene =>
        {
            var (obj, _) = Bound(Record(typeof(BoundTarget).FullName!, Field(_ClassField.FieldType.String, "title", "loaded")));
            // Bound names every object "Holder", so this one is renamed to let Find pick it out.
            obj.name = "InLoaded";
        });
        ClassBindMgr.Instantiate();
        Assert.Equal("start", inStart.GetComponent<BoundTarget>()!.title);

        SceneManager.LoadScene("Bound", LoadSceneMode.Additive);
        // Loading finishes during stepped frames, and the manager binds the new objects without a
        // direct call from the test.
        _engine.StepFrames(2);
        Assert.Equal("loaded", SceneObject.Find("InLoaded")!.GetComponent<BoundTarget>()!.title);
        // The start scene and "Bound" are both recorded, since the additive load keeps the first
        // one open.
        Assert.Equal(2, ClassBindMgr.LoadedScenes.Count);

        var second = new SceneObject("Second").AddComponent<ClassBindMgr>();
        _engine.StepFrames(1);
        // A manager added while one exists destroys itself, so a single instance handles the scene
        // passes.
        Assert.False(second.IsAlive());
    }
}
