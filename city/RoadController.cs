/*
 * Builds the road network from building rectangles and then drives what moves on it. RefreshRoads
 * is the entry point and runs three stages in a fixed order: GetTerrainInfo paints the buildings
 * into terrainInfo, GenerateRoad compares neighbouring terrain cells to link gridNodeInfo and
 * build the meshes, and StartTraffic puts cars on the new nodes. Afterwards Update advances
 * lights, cars and pedestrians through UpdateTraffic, while the PedestrianWalk routine swaps
 * stances on its own timer. Awake has to run before RefreshRoads, because StartTraffic reads the
 * pedestrian list created there.
 */
using System.Collections;
using Engine;

namespace Client.City;

/// <summary>
/// The city's road object. From the building rectangles it derives a grid of road nodes (roads on
/// every boundary between differently occupied terrain, a one-way highway ring and an unused wrapper
/// ring), lays the road tiles and street lights, and runs the traffic one tick per rendered frame.
/// </summary>
public sealed class RoadController : Behaviour
{
    public const int GRID_WIDTH = 13;
    public const int GRID_HEIGHT = 13;
    public const int SUB_GRID = 2;
    public const float scaler = 0.3f;
    public const float BUILDING_Y = 0f;
    public const string StreetLightMeshPath = "Home/Road/streetLight";
    public const string CarTemplatePath = "Home/Car/che_";

    /// <summary>
    /// Differs from empty terrain (0) and from building numbers (list index + 1), so a road always
    /// forms where the border meets the inside. That holds only while building numbers stay below
    /// 1000.
    /// </summary>
    const int Border = 1000;
    /// <summary>
    /// In node spacings; InitRunInNode halves it, so a car drives 0.125 of a spacing beside the
    /// centre line.
    /// </summary>
    const float LaneOffset = 0.25f;
    static readonly int xMin = (int)BuildingArea.BUILDINGRECT.x;
    static readonly int yMin = (int)BuildingArea.BUILDINGRECT.y;
    static Random random = new(Client.Foundation.SeedSource.Next());

    public int[,] terrainInfo = new int[0, 0];
    /// <summary>
    /// Two border cells on each side plus 13 × 2 inner cells make 30. The ring code below uses
    /// fixed indices such as 27 and 28, which fit only this size.
    /// </summary>
    public int terrainWidth = 30, terrainHeight = 30;
    public List<Rect> buildingList = new();
    /// <summary>
    /// Indexed [j, i], row first. Node (i, j) sits on the corner shared by terrain cells [j, i],
    /// [j, i + 1], [j + 1, i] and [j + 1, i + 1].
    /// </summary>
    public RoadGridNode?[,] gridNodeInfo = new RoadGridNode?[0, 0];
    public int gridWidth, gridHeight;
    public Mesh? streetLightMesh;
    public SceneObject? streetLights;
    public List<CombineInstance>? streetLightInsList;
    public Mesh? combinedStreetLightMesh;
    public List<RoadGridNode> trafficLightNodes = new();
    public List<MotorVehicle> motorVehicles = new();
    public List<Pedestrain> pedestrains = null!;

    readonly WaitForSeconds _stanceWait = new(0.2f);
    RoadMeshBuilder _meshBuilder = new();
    bool _generatedOnce;

    /// <summary>Reseeds the controller's generator (car positions and models; clock-seeded until then).</summary>
    public static void SetRandomSeed(int seed) => random = new Random(seed);

    /// <summary>Building cell column to half-resolution column (1..13 inside the area).</summary>
    public int MapXtoI(int x) => x - xMin + 1;

    /// <summary>Building cell row to half-resolution row, counted from the north (13..1 for rows −6..6).</summary>
    public int MapYtoJ(int y) => 1 - y - yMin;

    /// <summary>
    /// Nodes are half a building cell apart, 0.15 units, which must equal MovingObject.scaler. Node
    /// 1 lands at xMin × 0.3, the west edge of the first building column.
    /// </summary>
    public static float MapItoX(float i) => ((i + 1f) * 0.5f + xMin - 1f) * scaler;
    /// <summary>
    /// The factor is negative because j grows southward while the coordinate grows northward. With
    /// yMin = −6, j = 1 gives 2.1 and j = 27 gives −1.8.
    /// </summary>
    public static float MapJtoY(float j) => ((j + 1f) * -0.5f - yMin + 2f) * scaler;

    protected override void Awake()
    {
        pedestrains = new List<Pedestrain>();
        streetLights = transform.Find("StreetLights")?.sceneObject;
    }

    protected override void OnEnable()
    {
        // The list is null until Awake has run, and the routine reads its Count.
        if (pedestrains == null) return;
        // Two walking routines would each flip the stances per wait, leaving the walkers stuck on
        // one stance, so the old one is stopped first.
        StopAllRoutines();
        StartRoutine(PedestrianWalk());
    }

    protected override void Update() => UpdateTraffic();

    /// <summary>Rebuilds terrain, network, road mesh, street lights and traffic for these buildings (the list is kept, not copied).</summary>
    public void RefreshRoads(List<Rect> aBuildingList, Mesh? streetLightMesh = null, Material? streetLightMat = null)
    {
        ArgumentNullException.ThrowIfNull(aBuildingList);
        // Mesh and material count only as a pair; if either is missing, the mesh already held
        // stays in use, or the default is loaded when there is none.
        if (streetLightMesh != null && streetLightMat != null)
        {
            this.streetLightMesh = streetLightMesh;
            MeshRenderer? renderer = streetLights?.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.sharedMaterial = streetLightMat;
        }
        else if (this.streetLightMesh == null)
        {
            this.streetLightMesh = ResourceRegistry.Load<Mesh>(StreetLightMeshPath);
        }
        buildingList = aBuildingList;
        // The order is fixed: the roads are read from the terrain, and the cars need the nodes of
        // the new grid.
        GetTerrainInfo();
        GenerateRoad();
        StartTraffic();
    }

    /// <summary>Shows or hides the street lights, cars and pedestrians together; hidden ones keep moving.</summary>
    public void ShowShowMovingObjs(bool flag)
    {
        streetLights?.SetActive(flag);
        for (int k = 0; k < pedestrains.Count; k++) pedestrains[k]?.gameObj.SetActive(flag);
        for (int k = 0; k < motorVehicles.Count; k++) motorVehicles[k]?.gameObj.SetActive(flag);
    }

    /// <summary>One traffic tick: lights, then cars, then pedestrians, each in list order.</summary>
    public void UpdateTraffic()
    {
        for (int k = 0; k < trafficLightNodes.Count; k++) trafficLightNodes[k]?.UpdateTrafficLights();
        for (int k = 0; k < motorVehicles.Count; k++) motorVehicles[k]?.RunOneStep();
        if (pedestrains == null) return;
        for (int k = 0; k < pedestrains.Count; k++) pedestrains[k]?.RunOneStep();
    }

    void GetTerrainInfo()
    {
        terrainInfo = new int[terrainHeight, terrainWidth];
        // The outer two rows and columns on each side become border; cells 2 to 27 remain for
        // buildings.
        for (int r = 0; r < terrainHeight; r++)
            for (int c = 0; c < terrainWidth; c++)
                terrainInfo[r, c] = r < 2 || c < 2 || r >= 28 || c >= 28 ? Border : 0;
        for (int k = 0; k < buildingList.Count; k++)
        {
            if (!BuildingArea.TryClip(buildingList[k], out int x, out int y, out int w, out int h)) continue;
            for (int c = 0; c < w; c++)
                for (int r = 0; r < h; r++)
                {
                    // A building cell covers 2 × 2 terrain cells. Row y = 6 maps to 1 and fills
                    // terrain rows 2 and 3; y = −6 maps to 13 and fills rows 26 and 27.
                    int row = 2 * MapYtoJ(y + r), col = 2 * MapXtoI(x + c);
                    // Numbers start at 1 because 0 means empty. Where rectangles overlap, the
                    // later one in the list takes the cell.
                    terrainInfo[row, col] = terrainInfo[row, col + 1] = k + 1;
                    terrainInfo[row + 1, col] = terrainInfo[row + 1, col + 1] = k + 1;
                }
        }
    }

    void GenerateRoad()
    {
        // Must come before the new nodes are made, since it reaches the old light objects through
        // the old trafficLightNodes.
        CleanUpRoad();
        gridWidth = terrainWidth - 1;
        gridHeight = terrainHeight - 1;
        gridNodeInfo = new RoadGridNode?[terrainHeight, terrainWidth];
        MeshFilter? roadFilter = GetComponent<MeshFilter>();
        roadFilter?.sharedMesh?.Clear();
        _meshBuilder = new RoadMeshBuilder();

        for (int j = 0; j < gridHeight; j++)
            for (int i = 0; i < gridWidth; i++)
            {
                // These nodes lie where the border meets the inside. Their 0.3 is above the 0.2
                // limit that walkers accept, yet not above the 0.3 test that moves cars to the
                // wrapper's lane.
                bool ring = i == 1 || j == gridWidth - 2 || j == 1 || i == gridWidth - 2;
                gridNodeInfo[j, i] = new RoadGridNode(i, j, ring ? 0.3f : 0.1f);
            }

        for (int j = 0; j < gridHeight; j++)
            for (int i = 0; i < gridWidth; i++)
            {
                // A road leaves the node on a side when the two cells flanking that side differ.
                // With nw = 1, ne = 2, sw = 1 and se = 2, only north and south are linked, giving
                // a straight road between buildings 1 and 2.
                int nw = terrainInfo[j, i], ne = terrainInfo[j, i + 1], sw = terrainInfo[j + 1, i], se = terrainInfo[j + 1, i + 1];
                if (nw == 0 && ne == 0 && sw == 0 && se == 0) continue;
                RoadGridNode node = gridNodeInfo[j, i]!;
                if (nw != ne && j > 0) Link(node, Dir.N, gridNodeInfo[j - 1, i]!);
                if (ne != se && i + 1 < gridWidth) Link(node, Dir.E, gridNodeInfo[j, i + 1]!);
                if (sw != se && j + 1 < gridHeight) Link(node, Dir.S, gridNodeInfo[j + 1, i]!);
                if (nw != sw && i > 0) Link(node, Dir.W, gridNodeInfo[j, i - 1]!);
            }

        // The one-way pass has to follow, because Connect sets the turn permissions of both ends
        // to true.
        SetupWrapperRoad();
        SetupOneWayTraffic();

        // Indices 1 to 27 leave out the wrapper ring, which therefore gets no tile, light or
        // junction.
        for (int j = 1; j <= gridWidth - 2; j++)
            for (int i = 1; i <= gridHeight - 2; i++)
            {
                RoadGridNode node = gridNodeInfo[j, i]!;
                if (node.connNum > 0) AddRoadTile(_meshBuilder, node);
            }
        MergeStreetLights();
        if (roadFilter != null) roadFilter.sharedMesh = _meshBuilder.CreateMesh();
    }

    /// <summary>
    /// Sets one end only. The neighbour compares the same two cells in its own turn and links back,
    /// so using Connect here would count each road twice in connNum.
    /// </summary>
    static void Link(RoadGridNode node, Dir side, RoadGridNode neighbour)
    {
        node.connNodes[(int)side] = neighbour;
        node.canTurnIn[(int)side] = true;
        node.connNum++;
    }

    void CleanUpRoad()
    {
        for (int k = 0; k < trafficLightNodes.Count; k++)
        {
            SceneObject?[,]? lights = trafficLightNodes[k].trafficLightGameObjs;
            if (lights == null) continue;
            for (int d = 0; d < 4; d++)
            {
                Destroy(lights[d, 0]);
                Destroy(lights[d, 1]);
            }
        }
        trafficLightNodes = new List<RoadGridNode>();
        // The instance list is created on the first run only; later runs empty and refill the same
        // list.
        if (!_generatedOnce)
        {
            _generatedOnce = true;
            streetLightInsList = new List<CombineInstance>();
            streetLights = transform.Find("StreetLights")?.sceneObject;
        }
        Destroy(combinedStreetLightMesh);
        combinedStreetLightMesh = new Mesh { name = "StreetLights" };
        streetLightInsList!.Clear();
    }

    // The wrapper ring: fresh nodes of their own speed class, linked in a closed loop of 112 links.
    void SetupWrapperRoad()
    {
        // Replacing these nodes leaves no stale links, because they lie wholly within border cells
        // and the terrain pass never linked them.
        for (int j = 0; j < gridHeight; j++)
            for (int i = 0; i < gridWidth; i++)
                if (i == 0 || i == 28 || j == 0 || j == 28) gridNodeInfo[j, i] = new RoadGridNode(i, j, 0.31f);
        for (int j = 0; j < gridHeight; j++)
            for (int i = 0; i < gridWidth; i++)
            {
                RoadGridNode node = gridNodeInfo[j, i]!;
                // Each node makes only the link to its successor, and the order of the tests gives
                // each corner exactly one: (0, 0) goes south, (0, 28) east, (28, 28) north and
                // (28, 0) west. That is 4 × 28 = 112 links.
                if (j <= 27 && i == 0) node.Connect(Dir.S, gridNodeInfo[j + 1, 0]!, false);
                else if (j == 28 && i <= 27) node.Connect(Dir.E, gridNodeInfo[28, i + 1]!, false);
                else if (j != 0 && i == 28) node.Connect(Dir.N, gridNodeInfo[j - 1, 28]!, false);
                else if (j == 0 && i != 0) node.Connect(Dir.W, gridNodeInfo[0, i - 1]!, false);
            }
    }

    // The highway ring runs clockwise seen from above, the wrapper ring counter-clockwise.
    void SetupOneWayTraffic()
    {
        for (int j = 0; j < gridHeight; j++)
            for (int i = 0; i < gridWidth; i++)
            {
                RoadGridNode node = gridNodeInfo[j, i]!;
                // Only the permission is withdrawn; the link stays, so tiles still show a through
                // road. On the highway ring, row 1 is left going east, column 27 south, row 27
                // west and column 1 north.
                if (j == 0 || j == 27) node.canTurnIn[(int)Dir.E] = false;
                if (j == 1 || j == 28) node.canTurnIn[(int)Dir.W] = false;
                if (i == 1 || i == 28) node.canTurnIn[(int)Dir.S] = false;
                if (i == 0 || i == 27) node.canTurnIn[(int)Dir.N] = false;
            }
    }

    void AddRoadTile(RoadMeshBuilder meshBuilder, RoadGridNode node)
    {
        int i = node.i, j = node.j;
        int index0 = meshBuilder.Vertices.Count;
        // Corners go in the order north-east, south-east, south-west, north-west, and the UVs
        // below must follow it. The 0.51 instead of 0.5 makes neighbouring tiles overlap slightly.
        meshBuilder.Vertices.Add(new Vector3(MapItoX(i + 0.51f), BUILDING_Y, MapJtoY(j - 0.51f)));
        meshBuilder.Vertices.Add(new Vector3(MapItoX(i + 0.51f), BUILDING_Y, MapJtoY(j + 0.51f)));
        meshBuilder.Vertices.Add(new Vector3(MapItoX(i - 0.51f), BUILDING_Y, MapJtoY(j + 0.51f)));
        meshBuilder.Vertices.Add(new Vector3(MapItoX(i - 0.51f), BUILDING_Y, MapJtoY(j - 0.51f)));
        for (int k = 0; k < 4; k++) meshBuilder.Normals.Add(Vector3.up);

        bool n = node.connNodes[0] != null, e = node.connNodes[1] != null, s = node.connNodes[2] != null, w = node.connNodes[3] != null;
        RoadTile tile = RoadTile.Pick(node.connNum, n, e, s, w);
        meshBuilder.UVs.Add(tile.ne);
        meshBuilder.UVs.Add(tile.se);
        meshBuilder.UVs.Add(tile.sw);
        meshBuilder.UVs.Add(tile.nw);

        bool onRing = i == 1 || i == 27 || j == 1 || j == 27;
        // Lights stand on even rows only and switch sides: j = 4 on the west, j = 6 on the east, j
        // = 8 on the west again. The ring gets none.
        if (tile.kind == RoadTile.Kind.NorthSouth && !onRing)
        {
            if (j % 4 == 0) AddStreeLights(new Vector3(MapItoX(i - 0.4f), 0f, MapJtoY(j)), Quaternion.Euler(0f, 90f, 0f));
            else if (j % 4 == 2) AddStreeLights(new Vector3(MapItoX(i + 0.4f), 0f, MapJtoY(j)), Quaternion.Euler(0f, -90f, 0f));
        }
        else if (tile.kind == RoadTile.Kind.EastWest && !onRing)
        {
            // The same pattern along i: i = 4 puts the light on the south side, i = 6 on the north
            // side.
            if (i % 4 == 0) AddStreeLights(new Vector3(MapItoX(i), 0f, MapJtoY(j + 0.4f)), Quaternion.Euler(0f, 0f, 0f));
            else if (i % 4 == 2) AddStreeLights(new Vector3(MapItoX(i), 0f, MapJtoY(j - 0.4f)), Quaternion.Euler(0f, 180f, 0f));
        }

        if (tile.isJunction)
        {
            // Joining the list makes the node tick in UpdateTraffic, and NewTrafficLights makes
            // IsRedLight apply there even before any light object is attached.
            trafficLightNodes.Add(node);
            node.NewTrafficLights();
        }

        // Both triangles share the north-east to south-west diagonal and run clockwise seen from
        // above.
        meshBuilder.AddTriangle(index0, index0 + 1, index0 + 2);
        meshBuilder.AddTriangle(index0, index0 + 2, index0 + 3);
    }

    // Once, after the last tile: merging after every tile gave the same mesh at a cost that grew with
    // the square of the light count.
    void MergeStreetLights()
    {
        // Needs the fresh mesh from CleanUpRoad and the instances that AddRoadTile collected.
        combinedStreetLightMesh!.CombineMeshes(streetLightInsList!);
        MeshFilter? filter = streetLights?.GetComponent<MeshFilter>();
        if (filter != null) filter.sharedMesh = combinedStreetLightMesh;
    }

    void AddStreeLights(Vector3 position, Quaternion rotation) =>
        streetLightInsList!.Add(new CombineInstance(streetLightMesh, Matrix4x4.TRS(position, rotation, Vector3.one)));

    void StartTraffic()
    {
        // The old cars still refer to nodes of the previous grid, so they are removed rather than
        // carried over.
        for (int k = 0; k < motorVehicles.Count; k++) Destroy(motorVehicles[k]?.gameObj);
        motorVehicles = new List<MotorVehicle>();
        for (int k = 0; k < buildingList.Count; k++)
        {
            // A building with nothing inside the area, or one whose road position leads nowhere, gets no car.
            if (!BuildingArea.TryClip(buildingList[k], out int x, out int y, out int w, out int h)) continue;
            // Holds column then row, the reverse of the index order of gridNodeInfo.
            int[] pos = RandomPosBuildingES(x, y, w, h);
            RoadGridNode? node = gridNodeInfo[pos[1], pos[0]];
            // The exit test must come before placing, because NextRandomDirection throws on a node
            // without a permitted side.
            if (node == null || !MovingObject.HasCarExit(node)) continue;
            PlaceCar(node);
        }
        // One car starts on each corner of the highway ring, where the one-way rules leave a
        // single exit: at (1, 1) south is barred, so the car heads east.
        int last = gridWidth - 2, bottom = gridHeight - 2;
        PlaceCar(gridNodeInfo[bottom, 1]!);
        PlaceCar(gridNodeInfo[bottom, last]!);
        PlaceCar(gridNodeInfo[1, last]!);
        PlaceCar(gridNodeInfo[1, 1]!);

        for (int k = 0; k < pedestrains.Count; k++) Destroy(pedestrains[k]?.gameObj);
        pedestrains = new List<Pedestrain>();
        StopAllRoutines();
        StartRoutine(PedestrianWalk());
    }

    void PlaceCar(RoadGridNode node)
    {
        MotorVehicle? car = InstantiateCar();
        // This overload picks the exit first and enters from the opposite side. A car whose
        // template failed to load is null and is skipped.
        car?.InitRunInNode(node, LaneOffset, 0f);
    }

    // A road position beside the building: the middle of a cell on its south side or its east side.
    int[] RandomPosBuildingES(int x, int y, int w, int h)
    {
        // One draw covers both sides, each cell equally likely. For w = 2 and h = 3, values 0 and
        // 1 pick a cell on the south side, and 2 to 4 one on the east side.
        int r = random.Next(0, w + h);
        // The even index is the middle of a cell and the odd one its edge. Row y is the
        // southernmost, so adding 1 to its first terrain row reaches the boundary south of the
        // building.
        if (r < w) return new[] { 2 * MapXtoI(x + r), 2 * MapYtoJ(y) + 1 };
        return new[] { 2 * MapXtoI(x + w - 1) + 1, 2 * MapYtoJ(y + r - w) };
    }

    MotorVehicle? InstantiateCar()
    {
        // Five letters and three numbers give 15 possible paths, such as "Home/Car/che_c_02"; the
        // upper bounds of Next are exclusive.
        char letter = (char)('a' + random.Next(0, 5));
        int n = random.Next(1, 4);
        string path = CarTemplatePath + letter + "_0" + n;
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(path);
        if (template == null)
        {
            Log.Error($"RoadController: no car template '{path}'.");
            return null;
        }
        SceneObject obj = Instantiate(template);
        MeshRenderer? renderer = obj.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.lightProbeUsage = LightProbeUsage.Off;
        // The parent has to be set before InitRunInNode, which writes local positions and converts
        // the turning centre through the parent.
        obj.transform.SetParent(transform, false);
        var car = new MotorVehicle(obj, 0.001f);
        motorVehicles.Add(car);
        return car;
    }

    IEnumerator PedestrianWalk()
    {
        // The field is read again on each round, so a replaced pedestrian list is picked up.
        while (true)
        {
            for (int k = 0; k < pedestrains.Count; k++) pedestrains[k]?.ChangeStance();
            yield return _stanceWait;
        }
    }
}
