using Engine;

namespace Client.Gameplay;

/// <summary>Keeps the effect's "huojian" piece aimed at a target while the component is enabled.</summary>
public sealed class TrailEffect6605Controller : Behaviour
{
    public Transform? _huojianTrans;
    public Transform? _target;
    public bool isShow;

    protected override void Awake() => _huojianTrans = transform.Find("huojian");

    protected override void OnEnable() => isShow = true;

    protected override void OnDisable() => isShow = false;

    public void Show(Transform target) => _target = target;

    protected override void LateUpdate()
    {
        if (!isShow || !_huojianTrans.IsAlive() || !_target.IsAlive()) return;
        _huojianTrans!.LookAt(_target!);
    }
}
