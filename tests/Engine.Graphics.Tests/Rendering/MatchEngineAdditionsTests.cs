/*
 * Covers three small engine features: the ready-made cube primitive, switching off a texture
 * format, and deciding when the window's vertical sync must change. The last two rest on static
 * settings, so their tests also check that ResetProcessState restores the defaults.
 */
using Engine;
using Engine.Raylib;

namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class MatchEngineAdditionsTests
{
    public MatchEngineAdditionsTests() => EngineHost.CreateHeadless();

    [Fact]
    public void ACubePrimitiveIsANamedUnitCubeWithRendererAndCollider()
    {
        SceneObject cube = Primitives.CreatePrimitive(PrimitiveType.Cube);
        Assert.Equal("Cube", cube.name);
        Assert.True(cube.activeSelf);
        Mesh mesh = cube.GetComponent<MeshFilter>()!.sharedMesh!;
        // Four vertices for each of six faces, so corners are not shared between faces.
        Assert.Equal(24, mesh.vertexCount);
        Assert.Equal(new Vector3(1f, 1f, 1f), mesh.bounds.size);
        Assert.NotNull(cube.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.Equal(Vector3.one, cube.GetComponent<BoxCollider>()!.size);
    }

    [Fact]
    public void ATurnedOffTextureFormatIsUnsupportedUntilTheEngineResets()
    {
        Assert.True(Texture2D.IsFormatSupported(TextureFormat.RGBA32));
        TextureFormatSupport.TurnOff(TextureFormat.RGBA32);
        Assert.False(Texture2D.IsFormatSupported(TextureFormat.RGBA32));
        // Turning off one format leaves its neighbours supported.
        Assert.True(Texture2D.IsFormatSupported(TextureFormat.ARGB32));
        EngineHost.ResetProcessState();
        Assert.True(Texture2D.IsFormatSupported(TextureFormat.RGBA32));
    }

    [Fact]
    public void TheWindowSwitchesVerticalSyncOnlyWhenTheSettingChanges()
    {
        var vSync = new VSyncSwitch();
        Assert.Equal(QualitySettings.DefaultVSyncCount, QualitySettings.vSyncCount);
        // Change answers only when on or off flips. The first call reports true, 2 is still on and
        // gives null, 0 gives false, a second 0 and -1 are both still off, and the final 1 gives
        // true.
        bool?[] applied = [vSync.Change(1), vSync.Change(2), vSync.Change(0), vSync.Change(0), vSync.Change(-1), vSync.Change(1)];
        Assert.Equal([true, null, false, null, null, true], applied);
        QualitySettings.vSyncCount = 0;
        EngineHost.ResetProcessState();
        Assert.Equal(1, QualitySettings.vSyncCount);
    }
}
