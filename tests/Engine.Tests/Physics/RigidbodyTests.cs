/*
 * Checks that a Rigidbody holds requested moves until the next fixed step, while setting position
 * acts at once.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public class RigidbodyTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    [Fact]
    public void MovesAskedForTakeEffectAtTheNextFixedStep()
    {
        var body = new SceneObject("body").AddComponent<Rigidbody>();
        body.MovePosition(new Vector3(1f, 0f, 0f));
        body.MovePosition(new Vector3(2f, 3f, 4f));
        body.MoveRotation(Quaternion.Euler(0f, 90f, 0f));
        Assert.Equal(Vector3.zero, body.position);
        _host.Step(0.01f);
        Assert.Equal(Vector3.zero, body.position);
        // Two steps of 0.01 s together bring the fixed step due; the later MovePosition has
        // replaced the earlier one.
        _host.Step(0.01f);
        Approx.Near(new Vector3(2f, 3f, 4f), body.position);
        Approx.Near(Quaternion.Euler(0f, 90f, 0f), body.rotation);
        body.position = new Vector3(5f, 0f, 0f);
        Approx.Near(new Vector3(5f, 0f, 0f), body.transform.position);
        // A further fixed step must not bring back the old target.
        _host.Step(0.02f);
        Approx.Near(new Vector3(5f, 0f, 0f), body.position);
    }
}
