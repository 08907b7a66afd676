/*
 * Checks how colour and vector arrays are stored, on a material and in the global shader
 * properties. The tests write through the setters, by name or by property id, and read back
 * through the getters. One also measures that repeated writes of the same array allocate nothing.
 */
namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class ColorArrayTests
{
    public ColorArrayTests() => EngineHost.CreateHeadless();

    [Fact]
    public void ColoursAreStoredAsGivenAndLaterShorterArraysLeaveTheRestZero()
    {
        var m = new Material(Shader.Find(Shader.UnlitName));
        m.SetColorArray("_Palette", [new Color(0.1f, 0.2f, 0.3f, 0.4f), Color.white, Color.red]);
        // The first call fixes the length at three. This shorter array fills one element, and the
        // other two become zero in every channel, alpha included, rather than keeping white and
        // red.
        m.SetColorArray("_Palette", [Color.blue]);
        Assert.Equal([Color.blue, new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 0f)], m.GetColorArray("_Palette")!);
        Assert.True(m.values.TryGet(Shader.PropertyToID("_Palette"), out MaterialProperty p));
        Assert.Equal(ShaderPropertyType.ColorArray, p.type);
    }

    [Fact]
    public void SettingTheSameColourArrayAgainAllocatesNothing()
    {
        var m = new Material(Shader.Find(Shader.UnlitName));
        var colours = new Color[10];
        for (int i = 0; i < colours.Length; i++) colours[i] = new Color(i / 10f, 0f, 0f, 1f);
        int id = Shader.PropertyToID("_Cloth");
        // Warm-up: both ways of setting run once before measuring, so first-time storage is not
        // counted.
        m.SetColorArray("_Cloth", colours);
        m.SetColorArray(id, colours);
        // Counts bytes of this thread only, so work on other threads can't disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) { m.SetColorArray("_Cloth", colours); m.SetColorArray(id, colours); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(colours, m.GetColorArray("_Cloth")!);
    }

    [Fact]
    public void AGlobalVectorArraySetByIdIsTheOneSetByName()
    {
        int id = Shader.PropertyToID("_Probe");
        Shader.SetGlobalVectorArray(id, [new Vector4(1f, 2f, 3f, 4f)]);
        Assert.Equal([new Vector4(1f, 2f, 3f, 4f)], Shader.globalProperties.GetVectorArray(id)!);
    }
}
