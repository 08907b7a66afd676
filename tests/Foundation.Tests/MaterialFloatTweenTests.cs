/*
 * Checks that a tween moves a named float of a material, by stepping a TweenRunner by hand with
 * chosen times. All tweens last one second, so the elapsed time is also the share of the way
 * covered.
 */
using Engine;
using Platform.Tweening;

namespace Foundation.Tests;

public class MaterialFloatTweenTests
{
    static Material NewMaterial(float start)
    {
        var material = new Material(Shader.Find(Shader.UnlitName));
        material.SetFloat("_Alpha", start);
        return material;
    }

    /// <summary>
    /// The from case starts at 1 with 0.5 as its argument and runs the other way, 0.5 to 1, so half
    /// a second gives 0.75. The relative case adds 1 to the current 1 and runs to 2, giving 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.25f, 0.25f)]
    [InlineData(false, false, 1f, 1f)]
    [InlineData(true, false, 0.5f, 0.75f)]
    [InlineData(false, true, 0.5f, 1.5f)]
    public void AMaterialFloatRunsFromItsValueToTheEnd(bool from, bool relative, float elapsed, float expected)
    {
        Material material = NewMaterial(0f);
        material.SetFloat("_Alpha", from || relative ? 1f : 0f);
        var runner = new TweenRunner();
        var config = new TweenConfig().materialFloat("_Alpha", relative ? 1f : from ? 0.5f : 1f, relative);
        if (from) config.SetIsFrom();
        runner.Add(new Tween(material, 1f, config));
        runner.Step(elapsed, elapsed);
        Assert.Equal(expected, material.GetFloat("_Alpha"), 5);
    }

    [Fact]
    public void ATargetThatIsNoMaterialIsRefusedAndADestroyedOneIsLeftAlone()
    {
        var property = new MaterialFloatTweenProperty("_Alpha", 1f);
        Assert.False(property.validateTarget(new object()));

        Material material = NewMaterial(0f);
        var runner = new TweenRunner();
        runner.Add(new Tween(material, 1f, new TweenConfig().materialFloat("_Alpha", 1f)));
        runner.Step(0.5f, 0.5f);
        EngineObject.DestroyImmediate(material);
        // With a living material this step would bring the value to 0.75. It must neither throw
        // nor write, so 0.5 stays.
        runner.Step(0.25f, 0.25f);
        Assert.Equal(0.5f, material.GetFloat("_Alpha"), 5);
    }
}
