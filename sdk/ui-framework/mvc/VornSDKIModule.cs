using Engine;

namespace Client.Sdk;

public interface VornSDKIModule
{
    SceneObject? Parent { get; set; }
    Camera? ViewCamera { get; set; }
    string? ModuleName { get; set; }
    void Init();
    void SendMessage(VornSDKMessage message);
    void SendViewMessage(VornSDKMessage message);
    void SendControllerMessage(VornSDKMessage message);
    void OnMessage(VornSDKMessage message);
    void RegisterView(VornSDKIView view);
    void RegisterModel<T>() where T : VornSDKIModel, new();
    void UnregisterView(VornSDKIView view);
    void RegisterController(VornSDKIController ctrl);
    void UnregisterController(VornSDKIController ctrl);
    SceneObject? InstantiateView(string resUrl);
    void Destroy(SceneObject? obj);
    void Hide();
    void Show(float delay);
    void Remove(float delay);
    T GetData<T>() where T : VornSDKIModel;
}
