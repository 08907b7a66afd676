/*
 * Checks where ClassBind puts its values when the object may already carry a component of the
 * bound class. The constructor makes Target known to ILBridge, Record names that class and gives
 * two field values as text, and the test binds, steps a frame and looks at the components in
 * order.
 */
using Engine;
using Platform;
using Quorrin.Core;

namespace UI.Tests;

/// <summary>Which component of its class a binding writes to and enables, with and without one already there.</summary>
[Collection(UIEngineCollection.Name)]
public sealed class BinderTargetTests : WidgetFixture
{
    public sealed class Target : Behaviour
    {
        public int count;
        public bool flag;
    }

    public BinderTargetTests() => ILBridge.Init(null, [typeof(Target)]);

    static _ClassBind Record()
    {
        var r = new _ClassBind { Class = typeof(Target).FullName!, RequireBindFields = true };
        // The values are text, converted according to fieldType: "12" becomes 12 and "TRUE"
        // becomes true despite its capitals. The names must match the public fields of Target.
        r.Fields.Add(new _ClassField { fieldType = _ClassField.FieldType.Number, fieldName = "count", value = "12" });
        r.Fields.Add(new _ClassField { fieldType = _ClassField.FieldType.Bool, fieldName = "flag", value = "TRUE" });
        return r;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheValuesGoToTheObjectsFirstComponentOfTheClass(bool alreadyThere)
    {
        var obj = new SceneObject("Holder");
        Target? existing = alreadyThere ? obj.AddComponent<Target>() : null;
        obj.AddComponent<ClassBind>().ScriptsToBind = [Record()];
        ClassBindMgr.DoBindObj(obj);
        Step();

        Target[] targets = obj.GetComponents<Target>();
        // Binding adds a component even when one exists. The values and the enabling then go to
        // the older one, and the added one keeps its defaults and stays disabled.
        Assert.Equal(alreadyThere ? 2 : 1, targets.Length);
        Assert.Equal((12, true, true), (targets[0].count, targets[0].flag, targets[0].enabled));
        if (alreadyThere)
        {
            Assert.Same(existing, targets[0]);
            Assert.Equal((0, false, false), (targets[1].count, targets[1].flag, targets[1].enabled));
        }
        Assert.Null(obj.GetComponent<ClassBind>());
    }
}
