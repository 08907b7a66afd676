/*
 * Compares the cells that buildings cover with a fixed table of the blocks each tree group stands
 * on. RefreshPlants gathers the covered blocks through BlockOf, and RefreshWildTrees matches them
 * against wildTreesBlock to switch the group objects that Awake collected. RefreshGuidePlants,
 * ShowAllWildTrees and HideAllWildTrees set the groups directly and leave the covered blocks
 * alone, so the next RefreshPlants with a building overrides them for groups that have an object.
 * These paths write treeIsHidden and end in Publish, which hands the array to the material.
 */
using Client.Foundation;
using Engine;

namespace Client.City;

/// <summary>
/// Hides every wild-tree group standing on a block the player's buildings cover and shows the
/// others, and tells the ground material which of the 32 groups are hidden ("_TreeIsHidden").
/// </summary>
public sealed class PlantController : Behaviour
{
    public const int GRID_WIDTH = 13;
    public const int GRID_HEIGHT = 13;
    public const int GroupCount = 32;
    const string TreeIsHidden = "_TreeIsHidden";

    /// <summary>
    /// Keys start at 1 but treeIsHidden starts at 0, so the group under key k has its flag at k −
    /// 1.
    /// </summary>
    public Dictionary<int, SceneObject> wildTreesGameobject = new();
    /// <summary>
    /// A block may belong to several groups: 55 is listed under 5, 8 and 26, and a building there
    /// hides all three.
    /// </summary>
    public Dictionary<int, List<int>> wildTreesBlock;
    public float[] treeIsHidden = new float[GroupCount];
    public Material? groundMaterial;

    readonly List<int> _allBuildingBlocks = new();
    readonly List<int> _hidden = new();

    public PlantController()
    {
        // Each number is column + 13 × row within the area, so 118 is column 1, row 9. Changing
        // GRID_WIDTH would make the whole table point at other blocks.
        wildTreesBlock = new Dictionary<int, List<int>>
        {
            [1] = new() { 0, 1, 13, 14 },
            [2] = new() { 118, 105 },
            [3] = new() { 159, 160 },
            [4] = new() { 95 },
            [5] = new() { 55, 56 },
            [6] = new() { 4, 5, 17, 18 },
            [7] = new() { 29, 30, 31, 16, 17 },
            [8] = new() { 41, 54, 55 },
            [9] = new() { 7, 8, 20, 19, 32, 33 },
            [10] = new() { 71, 72, 84, 85 },
            [11] = new() { 125, 111, 112, 113, 99 },
            [12] = new() { 164, 150, 151, 138 },
            [13] = new() { 127, 128, 113, 114, 115, 101 },
            [14] = new() { 60, 61, 73 },
            [15] = new() { 11, 12, 24, 25 },
            [16] = new() { 51, 64 },
            [17] = new() { 129, 116 },
            [18] = new() { 154, 155, 141, 142 },
            [19] = new() { 84, 85, 97, 98 },
            [20] = new() { 105, 106, 92, 93 },
            [21] = new() { 0, 1, 13, 14 },
            [22] = new() { 0, 1, 13, 14 },
            [23] = new() { 0, 1, 13, 14 },
            [24] = new() { 94 },
            [25] = new() { 94, 95, 107 },
            [26] = new() { 55 },
            [27] = new() { 43, 56 },
            [28] = new() { 56 },
            [29] = new() { 159, 160 },
            [30] = new() { 159, 160, 161 },
            [31] = new() { 60, 61, 73 },
            [32] = new() { 4, 5, 17, 18 },
        };
    }

    /// <summary>The block indices covered by the current buildings, each once.</summary>
    public IReadOnlyList<int> allBuildingBlocks => _allBuildingBlocks;

    protected override void Awake()
    {
        Transform? parent = transform.parent;
        Transform? trees = parent?.Find("GroundTrees");
        if (trees == null) return;
        // Child order decides the key: the first child becomes group 1, so reordering the children
        // would tie objects to the wrong blocks.
        for (int k = 0; k < trees.childCount; k++) wildTreesGameobject[k + 1] = trees.GetChild(k).sceneObject;
    }

    /// <summary>Block index of a building cell, −1 outside the area.</summary>
    public static int BlockOf(int x, int y)
    {
        // Offsets 2 and 1 give block 2 + 13 × 1 = 15. The range test matters because column offset
        // 13 in row 0 would otherwise pass for block 13, the start of row 1.
        int bx = x - (int)BuildingArea.BUILDINGRECT.x, by = y - (int)BuildingArea.BUILDINGRECT.y;
        return bx < 0 || bx >= GRID_WIDTH || by < 0 || by >= GRID_HEIGHT ? -1 : bx + GRID_WIDTH * by;
    }

    /// <summary>Recomputes the covered blocks; the groups are refreshed after each building (an empty list changes nothing).</summary>
    public void RefreshPlants(List<Rect> buildingList)
    {
        ArgumentNullException.ThrowIfNull(buildingList);
        // With an empty list the covered blocks end up empty, while the groups and their flags
        // keep their last state.
        _allBuildingBlocks.Clear();
        for (int k = 0; k < buildingList.Count; k++)
        {
            // Only the part inside the area has blocks.
            if (BuildingArea.TryClip(buildingList[k], out int x, out int y, out int w, out int h))
                for (int c = 0; c < w; c++)
                    for (int r = 0; r < h; r++)
                    {
                        int block = BlockOf(x + c, y + r);
                        if (!_allBuildingBlocks.Contains(block)) _allBuildingBlocks.Add(block);
                    }
            // Each pass matches the blocks gathered so far, so only the one after the last
            // building gives the full result.
            RefreshWildTrees();
        }
    }

    /// <summary>Hides exactly the listed 0-based groups and shows the rest; groups without an object still get their value.</summary>
    public void RefreshGuidePlants(List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int g = 0; g < GroupCount; g++)
        {
            wildTreesGameobject.TryGetValue(g + 1, out SceneObject? group);
            if (list.Contains(g))
            {
                group.Hide();
                treeIsHidden[g] = 1f;
            }
            else
            {
                treeIsHidden[g] = 0f;
                group.Show();
            }
        }
        Publish();
    }

    public void ShowAllWildTrees()
    {
        foreach (SceneObject group in wildTreesGameobject.Values) group.Show();
        Array.Fill(treeIsHidden, 0f);
        Publish();
    }

    public void HideAllWildTrees()
    {
        foreach (SceneObject group in wildTreesGameobject.Values) group.Hide();
        Array.Fill(treeIsHidden, 1f);
        Publish();
    }

    void RefreshWildTrees()
    {
        _hidden.Clear();
        for (int key = 1; key <= GroupCount; key++)
        {
            if (!wildTreesBlock.TryGetValue(key, out List<int>? blocks)) continue;
            // One covered block is enough to hide the whole group.
            for (int b = 0; b < blocks.Count; b++)
                if (_allBuildingBlocks.Contains(blocks[b])) { _hidden.Add(key); break; }
        }
        // Relies on keys running from 1 without gaps, as Awake fills them. A group without an
        // object keeps its earlier flag here, unlike in RefreshGuidePlants.
        for (int key = 1; key <= wildTreesGameobject.Count; key++)
        {
            if (!wildTreesGameobject.TryGetValue(key, out SceneObject? group)) continue;
            bool hidden = _hidden.Contains(key);
            if (hidden) group.Hide();
            else group.Show();
            if (key <= GroupCount) treeIsHidden[key - 1] = hidden ? 1f : 0f;
        }
        Publish();
    }

    void Publish()
    {
        // Without a material the flags stay in treeIsHidden, and a material assigned later
        // receives them only at the next call.
        if (groundMaterial != null) groundMaterial.SetFloatArray(TreeIsHidden, treeIsHidden);
    }
}
