namespace Client.Sdk;

/// <summary>The logic of a page; it hears its module's messages and speaks through it.</summary>
public class VornSDKController : VornSDKIController
{
    private VornSDKIModule? _container;
    private VornSDKPanel? _panel;

    protected VornSDKController() { }

    public virtual VornSDKIModule? Container
    {
        set => _container = value;
        get => _container;
    }

    public VornSDKPanel? Panel
    {
        set => _panel = value;
        get => _panel;
    }

    public virtual void SendMessage(VornSDKMessage message) => Container!.SendControllerMessage(message);

    public virtual void OnMessage(VornSDKMessage message) { }

    public virtual void Start() { }

    public virtual void Destroy()
    {
        Container = null;
        Panel = null;
    }

    public virtual void Init() { }

    public virtual void Show() { }

    public T GetData<T>() where T : VornSDKIModel => Container!.GetData<T>();
}
