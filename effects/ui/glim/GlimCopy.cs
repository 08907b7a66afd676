using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>
/// The copy of a target image that a run-time glim draws with its material: a child of the target,
/// laid exactly over it, carrying the same image settings.
/// </summary>
internal static class GlimCopy
{
    /// <summary>Enables the target and lays a copy of it on a new child named <paramref name="objectName"/>.</summary>
    public static Image? Make(Image target, string objectName, out SceneObject glimObj)
    {
        target.enabled = true;
        glimObj = new SceneObject(objectName);
        RectTransform rect = glimObj.AddComponent<RectTransform>();
        rect.SetParent(target.transform, false);
        rect.localScale = Vector3.one;
        rect.localPosition = Vector3.zero;
        rect.localRotation = Quaternion.identity;
        Image? copy = ComponentUtil.CopyComponent(target, glimObj);
        if (copy != null) copy.rectTransform.sizeDelta = target.rectTransform.sizeDelta;
        return copy;
    }

    /// <summary>Tells the material where the sprite lies in its texture and how big the copy is; a sliced image also its border.</summary>
    public static void WriteImageGeometry(Image copy, Material material)
    {
        Rect rect = copy.rectTransform.rect;
        Sprite? sprite = copy.sprite;
        if (sprite != null)
        {
            Rect atlas = sprite.textureRect;
            material.SetVector(GlimShaderIds.AtlasPosition, new Vector4(atlas.x, atlas.y, atlas.width, atlas.height));
        }
        material.SetVector(GlimShaderIds.ImageSize, new Vector4(rect.width, rect.height, 0f, 0f));
        if (copy.type == Image.Type.Sliced && sprite != null) material.SetVector(GlimShaderIds.ImageBorder, sprite.border);
    }
}
