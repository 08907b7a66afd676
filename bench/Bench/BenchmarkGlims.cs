using BenchmarkDotNet.Attributes;
using Client.Content;
using Client.Effects;
using Client.Resources;
using Engine;
using Engine.UI;

/// <summary>
/// One headless frame of a screen with 100 sweeping glims (each tweening its band) and 20 effect
/// images mirroring 38 properties on their own clocks. The goals: under 0.3 ms, and no allocation in a
/// frame where no sweep starts; the second benchmark has every glim start a sweep each few frames.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkGlims
{
    const int Glims = 100;
    const int Effects = 20;
    const float Frame = 1f / 60f;

    EngineHost _host = null!;

    [Params(false, true)]
    public bool SweepsStarting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.ResetProcessState();
        _host = EngineHost.CreateHeadless();
        BuiltInContent.Register();
        AddressableContent.Current = CodeAddressableContent.Shared;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var texture = new Texture2D(32, 32);
        Sprite sprite = Sprite.Create(texture, new Rect(0f, 0f, 32f, 32f), new Vector2(0.5f, 0.5f));
        // At rest, a sweep lasts longer than the run and the next never comes; starting, one comes every 3 frames.
        float time = SweepsStarting ? 2f * Frame : 1e6f, interval = SweepsStarting ? Frame : 1e6f;
        for (int i = 0; i < Glims; i++)
            UIEffect.AddGlim(Image(canvas, "Glim" + i, sprite), 1 + i % 5, Color.white, Vector2.zero, -1, 0.1f, time, interval, 1f);
        var effect = new Material(Shader.Find(Client.Content.Stadium.UiEffectsShaders.VfxImage));
        for (int i = 0; i < Effects; i++)
        {
            Image image = Image(canvas, "Effect" + i, sprite);
            image.material = effect;
            image.sceneObject.AddComponent<VornVfxAnimationV2>();
        }
        _host.StepFrames(30, Frame);
    }

    static Image Image(SceneObject canvas, string name, Sprite sprite)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        Image image = obj.AddComponent<Image>();
        image.sprite = sprite;
        image.rectTransform.sizeDelta = new Vector2(120f, 40f);
        return image;
    }

    [Benchmark]
    public void OneFrame() => _host.Step(Frame);

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();
}
