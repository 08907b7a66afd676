using Engine;

namespace Client.Foundation;

/// <summary>Hides its scene object when it starts and shows it again after <see cref="delayTime"/> game seconds.</summary>
public sealed class Delay : Behaviour
{
    public float delayTime = 1f;

    protected override void Start()
    {
        sceneObject.SetActive(false);
        Invoke(nameof(DelayFunc), delayTime);
    }

    public void DelayFunc() => sceneObject.SetActive(true);
}
