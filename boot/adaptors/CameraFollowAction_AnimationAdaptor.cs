using Engine;

namespace Client.Boot;

/// <summary>Forwards the animated camera offsets, only in frames where one of them changed.</summary>
public class CameraFollowAction_AnimationAdaptor : AnimationAdaptor
{
    public Vector3 Offset;
    public Vector3 LookOffset;
    private Vector3 _tmpOffset;
    private Vector3 _tmpLookOffset;

    protected override void Update()
    {
        if (Offset == _tmpOffset && LookOffset == _tmpLookOffset) return;
        SendHotfixMessage("UpdatePosition", [Offset, LookOffset]);
        _tmpOffset = Offset;
        _tmpLookOffset = LookOffset;
    }
}
