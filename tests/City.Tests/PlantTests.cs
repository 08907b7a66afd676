/*
 * Tests how PlantController hides groups of wild trees, either under buildings or by a list of
 * guide indices. Plants builds the scene, a test calls one of the refresh or hide methods, and the
 * result is read in three places: the treeIsHidden array, the active flag of each group object and
 * the float array set on the ground material. Groups are numbered from 1 in wildTreesGameobject,
 * but their values sit at index 0 to 31.
 */
using Client.City;
using Engine;

namespace City.Tests;

[Collection(CityStateCollection.Name)]
public class PlantTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine host exists before the shader is
    /// looked up for the material.
    /// </summary>
    readonly EngineHost _host = EngineHost.CreateHeadless();
    readonly Material _ground = new(Shader.Find(Shader.UnlitName));

    PlantController Plants(int groups = 32, bool withMaterial = true)
    {
        var city = new SceneObject("City");
        var trees = new SceneObject("GroundTrees");
        // The trees hang beside the ground, under the same parent, and are complete before the
        // controller is added.
        trees.transform.SetParent(city.transform, false);
        for (int k = 1; k <= groups; k++) new SceneObject("group " + k).transform.SetParent(trees.transform, false);
        var ground = new SceneObject("Ground");
        ground.transform.SetParent(city.transform, false);
        PlantController plants = ground.AddComponent<PlantController>();
        if (withMaterial) plants.groundMaterial = _ground;
        return plants;
    }

    /// <summary>
    /// Turns zero-based array positions back into group numbers; the value 1 means hidden.
    /// </summary>
    static int[] Hidden(PlantController plants) =>
        Enumerable.Range(1, 32).Where(k => plants.treeIsHidden[k - 1] == 1f).ToArray();

    /// <summary>
    /// Several buildings hide the union of their groups, as the third row shows with the first two
    /// combined. The rectangle from -8 to -5 reaches the area with one cell, the same as in the
    /// first row.
    /// </summary>
    public static TheoryData<Rect[], int[]> Buildings => new()
    {
        { new[] { new Rect(-6f, -6f, 1f, 1f) }, new[] { 1, 21, 22, 23 } },
        { new[] { new Rect(0f, 0f, 1f, 1f) }, new[] { 10, 19 } },
        { new[] { new Rect(-6f, -6f, 1f, 1f), new Rect(0f, 0f, 1f, 1f) }, new[] { 1, 10, 19, 21, 22, 23 } },
        // Cells outside the area have no block; the part inside still counts.
        { new[] { new Rect(-8f, -8f, 3f, 3f) }, new[] { 1, 21, 22, 23 } },
        { new[] { new Rect(9f, 9f, 2f, 2f) }, Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(Buildings))]
    public void GroupsOnBuiltBlocksAreHiddenAndPublished(Rect[] buildings, int[] hidden)
    {
        PlantController plants = Plants();
        plants.RefreshPlants(buildings.ToList());

        Assert.Equal(hidden, Hidden(plants));
        for (int k = 1; k <= 32; k++) Assert.Equal(!hidden.Contains(k), plants.wildTreesGameobject[k].activeSelf);
        Assert.Equal(plants.treeIsHidden, _ground.GetFloatArray("_TreeIsHidden"));
    }

    [Fact]
    public void AnEmptyBuildingListLeavesTheGroupsAndTheArrayAsTheyWere()
    {
        PlantController plants = Plants();
        plants.RefreshPlants(new List<Rect> { new(0f, 0f, 1f, 1f) });
        // Copied, so that the later comparison cannot be with the very array a refresh might have
        // changed.
        float[] published = _ground.GetFloatArray("_TreeIsHidden")!.ToArray();

        // Here an empty list changes nothing, unlike RefreshGuidePlants, where it shows every
        // group again.
        plants.RefreshPlants(new List<Rect>());

        Assert.Equal(new[] { 10, 19 }, Hidden(plants));
        Assert.False(plants.wildTreesGameobject[10].activeSelf);
        Assert.Equal(published, _ground.GetFloatArray("_TreeIsHidden"));
    }

    [Fact]
    public void GuideGroupsAreHiddenExactlyAndAnEmptyListShowsAll()
    {
        PlantController plants = Plants();
        // Guide indices count from 0, so 0 and 31 stand for groups 1 and 32.
        plants.RefreshGuidePlants(new List<int> { 0, 31 });
        Assert.Equal(new[] { 1, 32 }, Hidden(plants));
        Assert.False(plants.wildTreesGameobject[32].activeSelf);

        plants.RefreshGuidePlants(new List<int>());
        Assert.Empty(Hidden(plants));
        Assert.Equal(new float[32], _ground.GetFloatArray("_TreeIsHidden"));
        Assert.All(plants.wildTreesGameobject.Values, g => Assert.True(g.activeSelf));
    }

    [Fact]
    public void GuideGroupsWithoutAnObjectStillGetTheirValue()
    {
        PlantController plants = Plants(groups: 10);
        // Index 20 is group 21, which has no object in this scene; its value is set all the same
        // and the published array keeps its full length.
        plants.RefreshGuidePlants(new List<int> { 2, 20 });
        Assert.Equal(new[] { 3, 21 }, Hidden(plants));
        Assert.Equal(32, _ground.GetFloatArray("_TreeIsHidden")!.Length);
        Assert.False(plants.wildTreesGameobject[3].activeSelf);
    }

    [Fact]
    public void WithoutAGroundMaterialTheGroupsStillSwitch()
    {
        PlantController plants = Plants(withMaterial: false);
        plants.HideAllWildTrees();
        Assert.All(plants.wildTreesGameobject.Values, g => Assert.False(g.activeSelf));
        Assert.All(plants.treeIsHidden, v => Assert.Equal(1f, v));
        plants.ShowAllWildTrees();
        Assert.All(plants.wildTreesGameobject.Values, g => Assert.True(g.activeSelf));
        // The controller was never given this material, so nothing was published to it.
        Assert.Null(_ground.GetFloatArray("_TreeIsHidden"));
    }
}
