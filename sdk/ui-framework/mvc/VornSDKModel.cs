namespace Client.Sdk;

/// <summary>Data of a module, registered once per type; the base ignores everything.</summary>
public class VornSDKModel : VornSDKIModel
{
    public virtual void OnMessage(VornSDKMessage message) { }

    public virtual void Destroy() { }

    public virtual void Show() { }

    public virtual void Init() { }
}
