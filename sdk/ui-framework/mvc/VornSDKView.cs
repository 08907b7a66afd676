using Engine;
using Engine.UI;

namespace Client.Sdk;

/// <summary>The view of a page: a component on the page's object that sends messages to its module.</summary>
public class VornSDKView : Behaviour, VornSDKIView
{
    private float _scaleFactor;
    private VornSDKIModule? _container;

    public virtual VornSDKIModule? Container
    {
        set => _container = value;
    }

    public virtual void SendMessage(VornSDKMessage message) => _container!.SendViewMessage(message);

    public virtual void SendTopMessage(int type, string content, float time) { }

    public virtual void SendTopMessageLang(int type, string contentKey, float time) { }

    public virtual void Show(float delay) { }

    public virtual void Hide() { }

    public virtual void Destroy() { }

    public virtual void Init() { }

    /// <summary>The scale factor of the canvas on this object.</summary>
    public float scale
    {
        get
        {
            _scaleFactor = sceneObject.GetComponent<Canvas>()!.scaleFactor;
            return _scaleFactor;
        }
    }

    public float width => Screen.width / scale;

    public float height => Screen.height / scale;
}
