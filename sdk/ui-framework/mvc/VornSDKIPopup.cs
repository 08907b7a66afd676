using Engine;

namespace Client.Sdk;

/// <summary>What a popup stack needs of a module it opens by name; each module supplies its own <c>Close</c>.</summary>
public interface VornSDKIPopup
{
    SceneObject? Parent { get; set; }
    string? ModuleName { get; set; }
    Camera? ViewCamera { get; set; }
    void Show(float delay);
    void Init();
    void Close();
}
