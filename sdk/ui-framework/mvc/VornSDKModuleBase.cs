using System.Runtime.CompilerServices;
using Engine;

namespace Client.Sdk;

/// <summary>
/// A module: the unit a popup stack opens by name. It keeps its controllers and models, routes
/// messages between them and keeps its stack of panels (the last one on top). Main thread only.
/// </summary>
public class VornSDKModuleBase : VornSDKIModule
{
    private readonly VornSDKRegistry<VornSDKIController> _controllerDic = new();
    private readonly VornSDKRegistry<VornSDKIModel> _modelsDic = new();
    private SceneObject? _parent;
    private Camera? _viewCamera;
    private string? _moduleName;
    protected VornSDKPanel? _currentPanel;
    protected List<VornSDKPanel> _allPanel = new();

    // Copies of the controller keys for deliveries in progress, one per nesting depth, reused so
    // that a delivery allocates nothing once warmed up.
    private readonly List<List<string>> _keySnapshots = new();
    private int _deliveryDepth;

    public SceneObject? Parent
    {
        get => _parent;
        set => _parent = value;
    }

    public Camera? ViewCamera
    {
        get => _viewCamera;
        set => _viewCamera = value;
    }

    public string? ModuleName
    {
        get => _moduleName;
        set => _moduleName = value;
    }

    public virtual void Init() { }

    public virtual void OnMessage(VornSDKMessage message) { }

    public virtual void Hide() { }

    public virtual void Show(float delay) { }

    /// <summary>Destroys every registered controller, then every model, and empties both registries; the delay is not used.</summary>
    public virtual void Remove(float delay)
    {
        foreach (string key in _controllerDic.Keys.ToArray())
            if (_controllerDic.TryGetValue(key, out VornSDKIController? controller)) controller!.Destroy();
        foreach (string key in _modelsDic.Keys.ToArray())
            if (_modelsDic.TryGetValue(key, out VornSDKIModel? model)) model!.Destroy();
        _controllerDic.Clear();
        _modelsDic.Clear();
    }

    protected virtual void GotoPanel(int panelStatus) => _currentPanel?.Hide();

    public void SendMessage(VornSDKMessage message)
    {
        switch (message.Type)
        {
            case VornSDKMessage.MessageReciverType.DEFAULT:
                OnMessage(message);
                DeliverToControllers(message);
                DeliverToModels(message);
                break;
            case VornSDKMessage.MessageReciverType.CONTROLLER:
                DeliverToControllers(message);
                break;
            case VornSDKMessage.MessageReciverType.MODEL:
                DeliverToModels(message);
                break;
        }
    }

    public void SendViewMessage(VornSDKMessage message) => SendMessage(message);

    public void SendControllerMessage(VornSDKMessage message) => SendMessage(message);

    // Receivers may register or unregister others while they handle a message: the walk goes over a
    // copy of the keys, in registration order, and looks each one up in the live table.
    private void DeliverToControllers(VornSDKMessage message)
    {
        if (_controllerDic.Count == 0) return;
        List<string> keys = TakeSnapshot(_controllerDic.Keys);
        try
        {
            foreach (string key in keys)
                if (_controllerDic.TryGetValue(key, out VornSDKIController? controller) && controller != null)
                    controller.OnMessage(message);
        }
        finally
        {
            ReleaseSnapshot(keys);
        }
    }

    private void DeliverToModels(VornSDKMessage message)
    {
        if (_modelsDic.Count == 0) return;
        List<string> keys = TakeSnapshot(_modelsDic.Keys);
        try
        {
            foreach (string key in keys)
                if (_modelsDic.TryGetValue(key, out VornSDKIModel? model)) model?.OnMessage(message);
        }
        finally
        {
            ReleaseSnapshot(keys);
        }
    }

    private List<string> TakeSnapshot(IReadOnlyList<string> live)
    {
        if (_keySnapshots.Count == _deliveryDepth) _keySnapshots.Add(new List<string>());
        List<string> keys = _keySnapshots[_deliveryDepth++];
        keys.AddRange(live);
        return keys;
    }

    private void ReleaseSnapshot(List<string> keys)
    {
        keys.Clear();
        _deliveryDepth--;
    }

    public void RegisterView(VornSDKIView view) => view.Container = this;

    public void UnregisterView(VornSDKIView view) => view.Container = null;

    public void RegisterController(VornSDKIController ctrl)
    {
        ctrl.Container = this;
        _controllerDic.TryAdd(ControllerKey(ctrl), ctrl);
    }

    public void UnregisterController(VornSDKIController ctrl)
    {
        ctrl.Container = null;
        _controllerDic.Remove(ControllerKey(ctrl));
    }

    public void RegisterModel(VornSDKIModel model) => _modelsDic.TryAdd(ModelKey(model.GetType()), model);

    public void UnregisterModel(VornSDKIModel model) => _modelsDic.Remove(ModelKey(model.GetType()));

    public void RegisterModel<T>() where T : VornSDKIModel, new()
    {
        string key = ModelKey(typeof(T));
        if (_modelsDic.ContainsKey(key)) throw new InvalidOperationException("Model Registered");
        _modelsDic.TryAdd(key, new T());
    }

    public T GetData<T>() where T : VornSDKIModel
    {
        if (!_modelsDic.TryGetValue(ModelKey(typeof(T)), out VornSDKIModel? model)) throw new KeyNotFoundException("No this Type data");
        return (T)model!;
    }

    /// <summary>A new copy of the template at <paramref name="resUrl"/>, without a parent; registers nothing.</summary>
    public SceneObject? InstantiateView(string resUrl)
    {
        SceneObject? template = VornSDKMVCResourceManager.Load<SceneObject>(resUrl);
        return template == null ? null : EngineObject.Instantiate(template);
    }

    public void Destroy(SceneObject? obj) => EngineObject.Destroy(obj);

    /// <summary>Pops the top panel and shows the one below it; false when there was none.</summary>
    public bool goBack()
    {
        if (_allPanel == null || _allPanel.Count == 0) return false;
        VornSDKPanel top = _allPanel[^1];
        _allPanel.RemoveAt(_allPanel.Count - 1);
        top.Destroy();
        if (_allPanel.Count > 0) _allPanel[^1].Show(0.4f);
        return true;
    }

    protected VornSDKPanel? findPanel(Type type)
    {
        if (_allPanel == null) return null;
        foreach (VornSDKPanel panel in _allPanel)
            if (panel.GetType() == type) return panel;
        return null;
    }

    // The text form of a controller and its identity hash: the same for one live object, different between two.
    private static string ControllerKey(VornSDKIController ctrl) => ctrl.ToString() + RuntimeHelpers.GetHashCode(ctrl);

    private static string ModelKey(Type type) => type.FullName ?? type.Name;
}
