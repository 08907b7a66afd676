using Client.City;
using Engine;

namespace Client.Content.City;

/// <summary>
/// "GroundTrees": 32 groups of trees, each standing on the blocks of its key in the wild-tree
/// table, and the ground spots under them that the ground shader darkens while a group is shown.
/// </summary>
public static class GroundTreesBuilder
{
    public const string Name = "GroundTrees";

    /// <summary>The local centre of a block on the ground (y = 0).</summary>
    public static Vector3 BlockCentre(int block)
    {
        int x = block % PlantController.GRID_WIDTH + (int)BuildingArea.BUILDINGRECT.x;
        int y = block / PlantController.GRID_WIDTH + (int)BuildingArea.BUILDINGRECT.y;
        return new Vector3(RoadController.scaler * (x + 0.5f), 0f, RoadController.scaler * (y + 0.5f));
    }

    /// <summary>The middle of a tree's crown above its foot.</summary>
    public const float CrownHeight = 0.055f;

    /// <summary>Where the tree of group <paramref name="key"/> on the group's <paramref name="index"/>-th block stands.</summary>
    public static Vector3 TreePosition(int key, int index, int block)
    {
        // Groups sharing blocks stand a little apart, so several can share one block.
        float shift = ((key * 7 + index * 3) % 5 - 2) * 0.03f;
        return BlockCentre(block) + new Vector3(shift, 0f, -shift * 0.7f);
    }

    /// <summary>Builds the groups under <paramref name="parent"/>; answers the ground spots (x, z, radius) by group.</summary>
    public static Vector4[] Build(Transform parent, Material leaves)
    {
        var table = new PlantController().wildTreesBlock;
        var root = new SceneObject(Name);
        root.transform.SetParent(parent, false);
        var spots = new Vector4[PlantController.GroupCount];
        for (int key = 1; key <= PlantController.GroupCount; key++)
        {
            List<int> blocks = table[key];
            var parts = new List<CombineInstance>();
            Vector3 sum = Vector3.zero;
            for (int b = 0; b < blocks.Count; b++)
            {
                sum += BlockCentre(blocks[b]);
                Vector3 at = TreePosition(key, b, blocks[b]);
                parts.Add(CityMeshes.Part(new Vector3(0.012f, 0.03f, 0.012f), at + new Vector3(0f, 0.015f, 0f)));
                parts.Add(CityMeshes.Part(new Vector3(0.06f, 0.06f, 0.06f), at + new Vector3(0f, CrownHeight, 0f)));
            }
            var group = new SceneObject("trees " + key);
            group.transform.SetParent(root.transform, false);
            group.AddComponent<MeshFilter>().sharedMesh = CityMeshes.Merge(parts);
            group.AddComponent<MeshRenderer>().sharedMaterial = leaves;
            Vector3 centre = sum / blocks.Count;
            spots[key - 1] = new Vector4(centre.x, centre.z, 0.12f + 0.04f * blocks.Count, 0f);
        }
        return spots;
    }
}
