using Engine;

namespace Client.City;

/// <summary>
/// Something that travels the roads one node at a time: along a lane straight through a node, or on
/// a quarter or half circle for a turn, choosing its exit one node ahead. Positions are in the road
/// object's local space (the moved object is its child); distances in node spacings.
/// </summary>
public abstract class MovingObject
{
    /// <summary>The side of one node in the road object's local units.</summary>
    public const float scaler = 0.15f;
    const float Pi = 3.1415927f;

    static Random random = new(Client.Foundation.SeedSource.Next());

    public SceneObject gameObj;
    public RoadGridNode? curNode, nextNode;
    public float curLaneOffset;
    public Dir curNodeInDir, curNodeOutDir;
    public int turningDir;
    public Dir nextNodeInDir, nextNodeOutDir;
    public Vector3 startPoint, endPoint;
    public Vector3 startDir;
    public float speed;
    public float accuDist;
    public float maxDist;
    public Vector3 turningCenter;
    public NextDirection nextDirection;

    protected MovingObject(SceneObject obj, NextDirection? aNextDirection)
    {
        ArgumentNullException.ThrowIfNull(obj);
        gameObj = obj;
        nextDirection = aNextDirection ?? NextRandomDirection;
    }

    /// <summary>The generator both direction choosers and new pedestrians draw from.</summary>
    protected static Random Random => random;

    /// <summary>Reseeds the shared generator (clock-seeded until then).</summary>
    public static void SetRandomSeed(int seed) => random = new Random(seed);

    public abstract void RegisterObjectToNode(RoadGridNode? node);
    public abstract void DeregisterObjectToNode(RoadGridNode? node);

    /// <summary>Places a new object: a chosen exit, entering from the side opposite it.</summary>
    public void InitRunInNode(RoadGridNode node, float laneOffset, float startDist)
    {
        Dir outDir = nextDirection(node, -1);
        // A chooser that finds no side answers a value outside the four; such a placement has no lane.
        if ((uint)outDir >= 4u)
            throw new ArgumentException($"node ({node.i}, {node.j}) has no exit for this object", nameof(node));
        InitRunInNode(node, laneOffset, RoadGridNode.GetOppoDir(outDir), outDir, startDist);
    }

    public void InitRunInNode(RoadGridNode node, float laneOffset, Dir inDir, float startDist) =>
        InitRunInNode(node, laneOffset, inDir, nextDirection(node, (int)inDir), startDist);

    /// <summary>Enters <paramref name="node"/> from <paramref name="inDir"/> toward <paramref name="outDir"/>, <paramref name="startDist"/> already covered.</summary>
    public void InitRunInNode(RoadGridNode node, float laneOffset, Dir inDir, Dir outDir, float startDist)
    {
        DeregisterObjectToNode(curNode);
        curNode = node;
        RegisterObjectToNode(node);
        curLaneOffset = laneOffset;
        curNodeInDir = inDir;
        curNodeOutDir = outDir;
        turningDir = 0;
        accuDist = startDist;

        float lane = node.speedLimit > 0.3f ? -0.5f : laneOffset;
        int i = node.i, j = node.j;
        float heading = startDir.y;
        switch (inDir)
        {
            case Dir.N: startPoint = Point(i - lane / 2f, j - 0.5f); heading = 0f; break;
            case Dir.E: startPoint = Point(i + 0.5f, j - lane / 2f); heading = 90f; break;
            case Dir.S: startPoint = Point(i + lane / 2f, j + 0.5f); heading = 180f; break;
            case Dir.W: startPoint = Point(i - 0.5f, j + lane / 2f); heading = -90f; break;
        }
        switch (outDir)
        {
            case Dir.N: endPoint = Point(i + lane / 2f, j - 0.5f); break;
            case Dir.E: endPoint = Point(i + 0.5f, j + lane / 2f); break;
            case Dir.S: endPoint = Point(i - lane / 2f, j + 0.5f); break;
            case Dir.W: endPoint = Point(i - 0.5f, j - lane / 2f); break;
        }
        startDir = new Vector3(0f, heading, 0f);

        turningDir = TurnOf(inDir, outDir, i, j, out Vector3 centre);
        Transform? parent = gameObj.transform.parent;
        if (turningDir != 0) turningCenter = parent != null ? parent.TransformPoint(centre) : centre;

        maxDist = turningDir switch
        {
            90 => (0.25f - 0.25f * lane) * Pi,
            -90 => (0.25f + 0.25f * lane) * Pi,
            -180 => lane * Pi,
            _ => 1f,
        };

        Vector3 position = startPoint;
        if (turningDir == 0)
        {
            if (inDir == Dir.N && outDir == Dir.S) position.z -= scaler * startDist;
            else if (inDir == Dir.S && outDir == Dir.N) position.z += scaler * startDist;
            else if (inDir == Dir.E && outDir == Dir.W) position.x -= scaler * startDist;
            else if (inDir == Dir.W && outDir == Dir.E) position.x += scaler * startDist;
        }
        gameObj.transform.localPosition = position;
        gameObj.transform.localRotation = Quaternion.Euler(startDir);

        nextNode = (uint)outDir < 4u ? node.connNodes[(int)outDir] : null;
        nextNodeInDir = RoadGridNode.GetOppoDir(outDir);
        if (nextNode != null) nextNodeOutDir = nextDirection(nextNode, (int)nextNodeInDir);
    }

    /// <summary>One tick: advance along the lane, or enter the next node with the distance left over.</summary>
    public void RunOneStep()
    {
        accuDist += speed;
        if (maxDist > accuDist)
        {
            Transform t = gameObj.transform;
            if (turningDir != 0) t.RotateAround(turningCenter, Vector3.up, speed * turningDir / maxDist);
            else t.localPosition += (endPoint - startPoint) * speed;
            return;
        }
        if (nextNode != null) InitRunInNode(nextNode, curLaneOffset, nextNodeInDir, nextNodeOutDir, accuDist - maxDist);
    }

    /// <summary>The cars' chooser: any linked side but the excluded one that a car may take, at random.</summary>
    public static Dir NextRandomDirection(RoadGridNode node, int data)
    {
        int count = 0;
        for (int d = 0; d < 4; d++)
            if (d != data && node.connNodes[d] != null && node.canTurnIn[d]) count++;
        if (count == 0) throw new InvalidOperationException("MovingObject::NextRandomDirection node.connNum == 0");
        int r = random.Next(1, count + 1);
        for (int d = 0; d < 4; d++)
            if (d != data && node.connNodes[d] != null && node.canTurnIn[d] && --r == 0) return (Dir)d;
        return (Dir)data;
    }

    /// <summary>Whether a car could leave the node by any side.</summary>
    public static bool HasCarExit(RoadGridNode node)
    {
        for (int d = 0; d < 4; d++)
            if (node.connNodes[d] != null && node.canTurnIn[d]) return true;
        return false;
    }

    static Vector3 Point(float i, float j) => new(RoadController.MapItoX(i), 0f, RoadController.MapJtoY(j));

    // Rows: the side entered from; columns: the side left by. Quarter turns pivot on the cell corner
    // between the two sides, U-turns on the middle of the entry side.
    static int TurnOf(Dir inDir, Dir outDir, int i, int j, out Vector3 centre)
    {
        centre = Vector3.zero;
        if ((uint)inDir >= 4u || (uint)outDir >= 4u) return 0;
        (int turn, float ci, float cj) = ((int)inDir * 4 + (int)outDir) switch
        {
            0 => (-180, i, j - 0.5f),
            1 => (-90, i + 0.5f, j - 0.5f),
            3 => (90, i - 0.5f, j - 0.5f),
            4 => (90, i + 0.5f, j - 0.5f),
            5 => (-180, i + 0.5f, j),
            6 => (-90, i + 0.5f, j + 0.5f),
            9 => (90, i + 0.5f, j + 0.5f),
            10 => (-180, i, j + 0.5f),
            11 => (-90, i - 0.5f, j + 0.5f),
            12 => (-90, i - 0.5f, j - 0.5f),
            14 => (90, i - 0.5f, j + 0.5f),
            15 => (-180, i - 0.5f, j),
            _ => (0, 0f, 0f),
        };
        if (turn != 0) centre = Point(ci, cj);
        return turn;
    }
}
