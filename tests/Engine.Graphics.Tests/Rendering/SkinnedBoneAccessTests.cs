/*
 * Checks reading a skinned renderer's bones by index: an empty slot and an index outside the array
 * both give null, and reading allocates nothing.
 */
using Engine;

namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class SkinnedBoneAccessTests
{
    public SkinnedBoneAccessTests() => EngineHost.CreateHeadless();

    [Fact]
    public void ABoneIsReadByIndexWithoutACopyAndNothingLiesPastTheEnds()
    {
        var skin = new SceneObject("Skin").AddComponent<SkinnedMeshRenderer>();
        Transform a = new SceneObject("a").transform, b = new SceneObject("b").transform;
        skin.bones = [a, null, b];

        Assert.Equal(3, skin.boneCount);
        Assert.Same(a, skin.GetBone(0));
        Assert.Null(skin.GetBone(1));
        Assert.Same(b, skin.GetBone(2));
        Assert.Null(skin.GetBone(3));
        Assert.Null(skin.GetBone(-1));

        // Counts the bytes allocated by this thread. A hundred reads over indices 0 to 2 must add
        // none, which a copy of the array would.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) _ = skin.GetBone(i % 3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
