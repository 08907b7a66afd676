/*
 * Checks how the viewer spreads meshes, materials, textures, matrices and fades over a model and
 * its two child pieces. The constructor builds a small drawn hierarchy in a headless engine host
 * for each test, and the tests call the viewer's setters, then read the result back from
 * renderers, mesh filters and material properties. Timed effects move on when a test steps the
 * host. Dispose resets the process-wide engine state, which is why the class belongs to the
 * non-parallel collection.
 */
using Client.Gameplay;
using Engine;
using Platform.Tweening;

namespace Gameplay.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class PlayerViewerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is up before the first scene
    /// object is made.
    /// </summary>
    readonly EngineHost _host = EngineHost.CreateHeadless();
    readonly PlayerViewer _viewer;
    readonly SceneObject _model;

    public PlayerViewerTests()
    {
        // Both children are attached before the viewer is added, so it finds a full hierarchy
        // whenever it looks for them.
        _model = MatchSceneFixture.Drawn("Model", null);
        MatchSceneFixture.Drawn(PlayerViewer.ReflectChild, _model.transform);
        MatchSceneFixture.Drawn(PlayerViewer.ShadowChild, _model.transform);
        _viewer = _model.AddComponent<PlayerViewer>();
    }

    public void Dispose() => EngineHost.ResetProcessState();

    /// <summary>
    /// Null picks the model itself. A misspelt child name ends in a null reference here instead of
    /// a quiet pass.
    /// </summary>
    MeshRenderer Renderer(string? child) => (child == null ? _model.transform : _model.transform.Find(child)!).sceneObject.GetComponent<MeshRenderer>()!;

    [Fact]
    public void ATextureFetchesBodyAndReflectionAndMatricesThenFetchAllThree()
    {
        var tex = new Texture2D(2, 2);
        _viewer.SetTexture(tex);
        Assert.Same(Renderer(null).sharedMaterial, _viewer.PlayerMaterial);
        Assert.Same(Renderer(PlayerViewer.ReflectChild).sharedMaterial, _viewer.ReflectMaterial);
        // This has to be checked before the matrices are set, because that later call is what
        // fetches the shadow material.
        Assert.Null(_viewer.ShadowMaterial);
        Assert.Same(tex, _viewer.PlayerMaterial!.GetTexture("_MainTex"));
        Assert.Same(tex, _viewer.ReflectMaterial!.GetTexture("_MainTex"));

        // Entry 8 is the one that differs from the zero default, so a lost or shifted array would
        // not compare equal.
        var matrices = new Matrix4x4[17];
        matrices[8] = Matrix4x4.Translate(new Vector3(0f, 1f, 0f));
        _viewer.SetSkeletalMatrices(matrices);
        Assert.Same(Renderer(PlayerViewer.ShadowChild).sharedMaterial, _viewer.ShadowMaterial);
        foreach (Material m in new[] { _viewer.PlayerMaterial!, _viewer.ReflectMaterial!, _viewer.ShadowMaterial! })
            Assert.Equal(matrices, m.GetMatrixArray("_skeletalMatrix"));
    }

    [Fact]
    public void MeshesAndMaterialsGoToTheirPieces()
    {
        Mesh body = new(), shadow = new();
        Material bodyMat = new(Shader.Find(Shader.UnlitName)), reflectMat = new(bodyMat), shadowMat = new(bodyMat);
        _viewer.SetMesh(body);
        _viewer.SetShadowMesh(shadow);
        _viewer.SetPlayerMaterial(bodyMat);
        _viewer.SetReflectPlayerMaterial(reflectMat);
        _viewer.SetShadowLowMaterial(shadowMat);
        Assert.Same(body, _model.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Same(body, _model.transform.Find(PlayerViewer.ReflectChild)!.sceneObject.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Same(shadow, _model.transform.Find(PlayerViewer.ShadowChild)!.sceneObject.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Equal([bodyMat, reflectMat, shadowMat], [Renderer(null).sharedMaterial!, Renderer(PlayerViewer.ReflectChild).sharedMaterial!, Renderer(PlayerViewer.ShadowChild).sharedMaterial!]);
    }

    /// <summary>
    /// With a lerp time of 0 the value changes at once and no tween starts. With 0.2, half the time
    /// leads from 1 to 0.75, the middle of 1 and 0.5, and the full time to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0)]
    [InlineData(0.2f, 0.2f, 0.5f, 1)]
    [InlineData(0.2f, 0.1f, 0.75f, 1)]
    public void AlphaIsSetAtOnceOrTweenedThere(float lerpTime, float after, float expected, int tweens)
    {
        _viewer.SetPlayerMaterial(new Material(Shader.Find(Shader.UnlitName)));
        _viewer.PlayerMaterial!.SetFloat("_Alpha", 1f);
        _viewer.SetPlayerAlpha(0.5f, lerpTime);
        // Counted before the host steps, so it tells whether a tween was started, not whether it
        // has ended.
        Assert.Equal(tweens, TweenHost.Instance!.runner.Count);
        if (lerpTime == 0f) Assert.Equal(0.5f, _viewer.PlayerMaterial.GetFloat("_Alpha"));
        _host.Step(after);
        // Half way through the back-in-out ease stands at the middle; at the end it is the target.
        Assert.Equal(expected, _viewer.PlayerMaterial.GetFloat("_Alpha"), 4);
    }

    [Fact]
    public void TheRevealStartsAtTheTopAndRunsToMinusOne()
    {
        _viewer.SetPlayerMaterial(new Material(Shader.Find(Shader.UnlitName)));
        _viewer.SetPlayerShow(1f);
        Assert.Equal((1f, 1f), (_viewer.PlayerMaterial!.GetFloat("_YInvert"), _viewer.PlayerMaterial.GetFloat("_YMax")));
        _host.Step(0.5f);
        // Half way the value must have left both ends; a range keeps the test independent of the
        // easing curve.
        Assert.InRange(_viewer.PlayerMaterial.GetFloat("_YMax"), -0.99f, 0.99f);
        // The steps add up to 1.1 against a duration of 1, so the value must also stop at the
        // target.
        _host.Step(0.6f);
        Assert.Equal(-1f, _viewer.PlayerMaterial.GetFloat("_YMax"), 5);
    }

    [Fact]
    public void HidingTheMeshLeavesTheReflectionAlone()
    {
        _viewer.SetMeshRenderer(false);
        Assert.Equal((false, false, true), (Renderer(null).enabled, Renderer(PlayerViewer.ShadowChild).enabled, Renderer(PlayerViewer.ReflectChild).enabled));
        _viewer.SetMeshRenderer(true);
        Assert.True(Renderer(null).enabled && Renderer(PlayerViewer.ShadowChild).enabled);
    }
}
