using Client.Resources;
using Engine;
using Engine.UI;
using TestSupport;

namespace Stadium.Tests.UiEffects;

/// <summary>A headless engine with a canvas, and materials served by address from content made in code (one frame late, as loads are).</summary>
public abstract class UiFixture : IDisposable
{
    protected readonly HeadlessEngine Engine = new();
    protected readonly SceneObject Canvas;

    protected UiFixture()
    {
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<RectTransform>();
        Canvas.AddComponent<Canvas>();
    }

    public virtual void Dispose() => Engine.Dispose();

    protected void Step(int frames = 1, float dt = 0.1f) => Engine.StepFrames(frames, dt);

    /// <summary>A material served at <paramref name="address"/>.</summary>
    protected static Material Serve(string address)
    {
        var material = new Material(Shader.Register("Test/Glim", Array.Empty<ShaderProperty>())) { name = address };
        CodeAddressableContent.Shared.Register(address, () => material);
        return material;
    }

    /// <summary>An image of <paramref name="size"/> under the canvas with a sprite cut from a 64 by 32 texture.</summary>
    protected Image AddImage(string name, Vector2 size, Image.Type type = Image.Type.Simple, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SetParent((parent ?? Canvas).transform, false);
        rect.sizeDelta = size;
        Image image = obj.AddComponent<Image>();
        image.sprite = Sprite.Create(new Texture2D(64, 32), new Rect(8f, 4f, 40f, 20f), new Vector2(0.5f, 0.5f), 100f, 0, SpriteMeshType.FullRect, new Vector4(2f, 3f, 4f, 5f));
        image.type = type;
        return image;
    }
}
