using Engine;
using Engine.UI;

namespace Client.Resources;

/// <summary>
/// Keeps the assets a scene lists referenced while the scene lives; the lists are filled by the
/// scene's author and never read by the client.
/// </summary>
public sealed class UnityResBind : Behaviour
{
    public List<Material> budingSceneMats = new();
    public List<SceneObject> objectList = new();
    public List<Texture> textureList = new();
    public List<Sprite> spriteList = new();
    public List<Mesh> meshList = new();
}
