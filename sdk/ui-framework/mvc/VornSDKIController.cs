namespace Client.Sdk;

public interface VornSDKIController
{
    VornSDKIModule? Container { set; get; }
    VornSDKPanel? Panel { set; get; }
    void OnMessage(VornSDKMessage message);
    void Init();
    void Show();
    void Start();
    void Destroy();
}
