using Client.Sdk;
using Engine;
using Engine.UI;

namespace CustomerService.Tests.Facade;

/// <summary>
/// A tab module standing in for a real one: its first page is an object named after
/// <see cref="FirstPage"/> inside the content area, and <see cref="OpenSubPage"/> stacks more pages that
/// the module's back step closes. Records the calls the shell makes.
/// </summary>
public sealed class FakeTabModule : VornSDKModuleBase, VornSDKIPopup
{
    public static readonly List<FakeTabModule> Made = new();

    readonly string _firstPage;

    public FakeTabModule(string firstPage)
    {
        _firstPage = firstPage;
        Made.Add(this);
    }

    public List<string> Calls { get; } = new();

    public string FirstPage => _firstPage;

    sealed class PagePanel : VornSDKPanel
    {
        public SceneObject? Page;
        public override void Show(float delay) => Page?.SetActive(true);
        public override void Destroy() => EngineObject.Destroy(Page);
    }

    public override void Init()
    {
        Calls.Add("Init");
        OpenSubPage(_firstPage);
    }

    public void OpenSubPage(string name)
    {
        var page = new SceneObject(name, typeof(RectTransform));
        page.transform.SetParent(Parent!.transform, false);
        _allPanel.Add(new PagePanel { Page = page });
    }

    public override void Show(float delay) => Calls.Add("Show");

    public override void Hide() => Calls.Add("Hide");

    public override void Remove(float delay) => Calls.Add("Remove");

    public void Close() => Calls.Add("Close");
}
