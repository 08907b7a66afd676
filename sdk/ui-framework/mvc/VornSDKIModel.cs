namespace Client.Sdk;

public interface VornSDKIModel
{
    void OnMessage(VornSDKMessage message);
    void Destroy();
    void Show();
    void Init();
}
