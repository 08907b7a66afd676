using Client.Sdk;
using Engine;
using VornCSCSystem.Scripts.Event;

namespace CustomerService.Tests.Shell;

[Collection(ShellCollection.Name)]
public sealed class MediaPickListenerTests : IDisposable
{
    readonly CentreFixture _centre = new();
    readonly VornSDKBaseCallBack _bridge = new SceneObject("Bridge").AddComponent<VornSDKBaseCallBack>();
    readonly List<string> _heard = new();

    public void Dispose() => _centre.Dispose();

    [Fact]
    public void OnlyTheLastSuccessListenerHearsThePick()
    {
        EventManager.AddGetMediaFilesSuccessListener(p => _heard.Add("first " + p));
        EventManager.AddGetMediaFilesSuccessListener(p => _heard.Add("second " + p));
        _bridge.OnVORNSDKBaseNativeMessage("vorn_base_get_media_files_success{|}/tmp/a.png");
        Assert.Equal(new[] { "second /tmp/a.png" }, _heard);
    }

    [Fact]
    public void OnlyTheLastFailureListenerHearsTheCancel()
    {
        EventManager.AddGetMediaFilesFailListener(() => _heard.Add("first"));
        EventManager.AddGetMediaFilesFailListener(() => _heard.Add("second"));
        _bridge.OnVORNSDKBaseNativeMessage("vorn_base_get_media_files_fail");
        Assert.Equal(new[] { "second" }, _heard);
    }

    [Fact]
    public void RemovingAListenerKeepsItAsTheStoredCurrentOne()
    {
        Action<string?> listener = p => _heard.Add("picked " + p);
        EventManager.AddGetMediaFilesSuccessListener(listener);
        EventManager.RemoveGetMediaFilesSuccessListener(listener);
        _bridge.OnVORNSDKBaseNativeMessage("vorn_base_get_media_files_success{|}x");
        Assert.Empty(_heard);
        Assert.Same(listener, EventManager.currentGetMediaFilesSuccessAction);
    }
}
