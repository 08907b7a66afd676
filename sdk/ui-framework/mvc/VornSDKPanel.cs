using Engine;
using Engine.UI;

namespace Client.Sdk;

/// <summary>One page of a module: it makes the page's view objects, registers its controllers and views and destroys the objects again.</summary>
public class VornSDKPanel
{
    private VornSDKIModule? _module;
    private readonly List<VornSDKIController> _controllers = new();
    private readonly List<VornSDKIView> _views = new();
    private readonly List<SceneObject> _viewObjs = new();

    public VornSDKIModule? Module => _module;

    public virtual void Init(VornSDKIModule module) => _module = module;

    public virtual void Show(float delay) { }

    public virtual void Hide() { }

    /// <summary>Destroys the view objects this panel made; controllers are left to the subclass.</summary>
    public virtual void Destroy()
    {
        _controllers.Clear();
        _views.Clear();
        foreach (SceneObject obj in _viewObjs) _module!.Destroy(obj);
        _viewObjs.Clear();
    }

    /// <summary>
    /// A view of component type <typeparamref name="T"/> on a new copy of the template at
    /// <paramref name="resUrl"/>, placed under <paramref name="parent"/> at the origin with scale 1.
    /// A canvas on its root takes <paramref name="mode"/>, and the module's camera when it has none.
    /// </summary>
    public VornSDKIView InstantiateView<T>(string resUrl, Transform? parent, RenderMode mode) where T : Component, new()
    {
        SceneObject template = VornSDKMVCResourceManager.Load<SceneObject>(resUrl)
            ?? throw new InvalidOperationException("No view template at " + resUrl);
        SceneObject instance = EngineObject.Instantiate(template);
        instance.transform.SetParent(parent, true);
        instance.transform.localScale = Vector3.one;
        instance.transform.localPosition = Vector3.zero;
        Canvas? canvas = instance.GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.renderMode = mode;
            if (!canvas.worldCamera.IsAlive()) canvas.worldCamera = _module!.ViewCamera;
        }
        if (instance.AddComponent<T>() is not VornSDKIView view)
            throw new InvalidCastException(typeof(T).FullName + " is not a " + nameof(VornSDKIView));
        _viewObjs.Add(instance);
        RegisterView(view);
        return view;
    }

    public void RegisterController(VornSDKIController controller)
    {
        controller.Panel = this;
        _module!.RegisterController(controller);
        _controllers.Add(controller);
    }

    public void RegisterView(VornSDKIView view)
    {
        _module!.RegisterView(view);
        _views.Add(view);
    }

    public void RegisterModel<T>() where T : VornSDKIModel, new() => _module!.RegisterModel<T>();

}
