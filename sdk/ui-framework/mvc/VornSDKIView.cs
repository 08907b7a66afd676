namespace Client.Sdk;

public interface VornSDKIView
{
    VornSDKIModule? Container { set; }
    void SendMessage(VornSDKMessage message);
    void Show(float delay);
    void Init();
    void Hide();
    void Destroy();
}
