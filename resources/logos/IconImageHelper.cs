using Engine;
using Engine.UI;

namespace Client.Resources;

/// <summary>Lets an icon image own one extra child object, destroyed when the icon is made ready again.</summary>
public sealed class IconImageHelper : Behaviour
{
    SceneObject? _childObj;

    /// <summary>The owned child, or none.</summary>
    public SceneObject? childObj => _childObj.IsAlive() ? _childObj : null;

    /// <summary>The helper of <paramref name="image"/>, added when missing, with its owned child destroyed; none for no image.</summary>
    public static IconImageHelper? Get(Image? image)
    {
        if (!image.IsAlive()) return null;
        IconImageHelper helper = image!.GetComponent<IconImageHelper>() ?? image.sceneObject.AddComponent<IconImageHelper>();
        helper.ReleaseChildObj();
        return helper;
    }

    /// <summary>Owns <paramref name="childObj"/> from now on; a child owned before is not destroyed here.</summary>
    public void BindChildObj(SceneObject? childObj) => _childObj = childObj;

    public void ReleaseChildObj()
    {
        if (_childObj.IsAlive()) Destroy(_childObj);
        _childObj = null;
    }
}
