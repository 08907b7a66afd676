using Engine;

namespace Client.City;

/// <summary>
/// One junction of the road grid: up to four links by <see cref="Dir"/>, whether a car may leave by
/// each, its speed class, the cars and pedestrians crossing it, and, on junctions of three or four
/// roads, the traffic-light phase and the light objects it paints.
/// </summary>
public sealed class RoadGridNode
{
    public const int FRAME_RATE = 30;
    public const float LEFT_TURN_SPEED_RATE = 0.33f;
    public const float RIGHT_TURN_SPEED_RATE = 0.25f;
    public const float U_TURN_SPEED_RATE = 0.15f;
    public const float RED_LIGHT_SPEED_RATE = 0.10f;

    static readonly int[] Opposite = { 2, 3, 0, 1 };
    static readonly int ColorId = Shader.PropertyToID("_Color");
    static readonly Color Amber = new(1f, 0.5f, 0f, 1f);
    static readonly Color Green = new(0f, 1f, 0f, 1f);
    static Random random = new(Client.Foundation.SeedSource.Next());

    public int timeElapsed;
    public float trafficLightDuration;
    public int greenLightDir;
    public SceneObject?[,]? trafficLightGameObjs;
    public Material?[,]? trafficLightMats;
    public int i, j;
    public RoadGridNode?[] connNodes = new RoadGridNode?[4];
    public bool[] canTurnIn = new bool[4];
    public int connNum;
    // Sized up front, so cars and walkers entering a node for the first time allocate nothing.
    public List<MotorVehicle> motorVehicles = new(4);
    public float speedLimit;
    public float leftTurnSpeedLimit, rightTurnSpeedLimit, uTurnSpeedLimit, redLightSpeedLimit;
    public List<Pedestrain> pedestrains = new(2);

    public RoadGridNode(int aX, int aY, float aSpeedLimit)
    {
        i = aX;
        j = aY;
        speedLimit = aSpeedLimit;
        leftTurnSpeedLimit = LEFT_TURN_SPEED_RATE * aSpeedLimit;
        rightTurnSpeedLimit = RIGHT_TURN_SPEED_RATE * aSpeedLimit;
        uTurnSpeedLimit = U_TURN_SPEED_RATE * aSpeedLimit;
        redLightSpeedLimit = RED_LIGHT_SPEED_RATE * aSpeedLimit;
        trafficLightDuration = 5f;
        greenLightDir = -1;
        timeElapsed = random.Next(0, (int)(trafficLightDuration * FRAME_RATE));
    }

    /// <summary>Reseeds the generator that staggers new nodes' light phases (clock-seeded until then).</summary>
    public static void SetRandomSeed(int seed) => random = new Random(seed);

    public static Dir GetOppoDir(Dir dir) => (uint)dir < 4u ? (Dir)Opposite[(int)dir] : Dir.N;

    /// <summary>Both rings: the highway and the wrapper.</summary>
    public bool IsHighWay() => speedLimit > 0.2f;

    /// <summary>The wrapper ring only.</summary>
    public bool IsOuterRing() => speedLimit > 0.3f;

    /// <summary>Links both ways, overwriting; the far node may come back only when the road is two-way.</summary>
    public void Connect(Dir dir, RoadGridNode node, bool isOneWay)
    {
        Dir back = GetOppoDir(dir);
        connNodes[(int)dir] = node;
        canTurnIn[(int)dir] = true;
        connNum++;
        node.connNodes[(int)back] = this;
        node.canTurnIn[(int)back] = !isOneWay;
        node.connNum++;
    }

    /// <summary>Links this node to the free side <paramref name="targetEdge"/> of <paramref name="targetNode"/>, leaving the turn permissions alone.</summary>
    public void AttachTo(RoadGridNode targetNode, Dir targetEdge)
    {
        ArgumentNullException.ThrowIfNull(targetNode);
        Dir mine = GetOppoDir(targetEdge);
        if ((uint)targetEdge >= 4u || targetNode.connNodes[(int)targetEdge] != null || connNodes[(int)mine] != null)
            throw new InvalidOperationException("RoadGridNode::AttachTo() failed");
        targetNode.connNodes[(int)targetEdge] = this;
        targetNode.connNum++;
        connNodes[(int)mine] = targetNode;
        connNum++;
    }

    /// <summary>Grows a straight road of <paramref name="num"/> new nodes from the free side <paramref name="extDir"/>; answers the last one (this node for none).</summary>
    public RoadGridNode Extend(Dir extDir, int num, bool isOneWay)
    {
        if ((uint)extDir >= 4u || connNodes[(int)extDir] != null)
            throw new InvalidOperationException("RoadGridNode::Extend() failed, dir: " + extDir);
        RoadGridNode last = this;
        for (int k = 1; k <= num; k++)
        {
            (int ni, int nj) = extDir switch
            {
                Dir.E => (i + k, j),
                Dir.W => (i - k, j),
                Dir.N => (i, j - k),
                _ => (i, j + k),
            };
            var node = new RoadGridNode(ni, nj, speedLimit);
            last.Connect(extDir, node, isOneWay);
            last = node;
        }
        return last;
    }

    /// <summary>Makes this node a traffic-light node, with no light objects yet.</summary>
    public void NewTrafficLights()
    {
        trafficLightGameObjs = new SceneObject?[4, 2];
        trafficLightMats = new Material?[4, 2];
    }

    /// <summary>Attaches a light object; its mesh renderer's second material is the one painted.</summary>
    public void SetTrafficeLight(Dir dir, int id, SceneObject trafficLightObj)
    {
        if (trafficLightGameObjs == null || trafficLightMats == null)
            throw new InvalidOperationException("RoadGridNode::SetTrafficeLight() on a node without traffic lights");
        trafficLightGameObjs[(int)dir, id] = trafficLightObj;
        MeshRenderer? renderer = trafficLightObj.GetComponent<MeshRenderer>();
        trafficLightMats[(int)dir, id] = renderer != null && renderer.materialCount > 1 ? renderer.materials[1] : null;
    }

    /// <summary>One light tick: five phases of 150 ticks, no green first, then N, E, S, W.</summary>
    public void UpdateTrafficLights()
    {
        if (trafficLightGameObjs == null || trafficLightMats == null) return;
        timeElapsed++;
        greenLightDir = (int)(timeElapsed / (trafficLightDuration * FRAME_RATE)) % 5 - 1;
        for (int d = 0; d < 4; d++)
            for (int k = 0; k < 2; k++)
                if (trafficLightGameObjs[d, k] != null) trafficLightMats[d, k]?.SetColor(ColorId, Amber);
        if (greenLightDir < 0) return;
        int g = greenLightDir, o = Opposite[g];
        if (trafficLightGameObjs[g, 0] != null) trafficLightMats[g, 0]?.SetColor(ColorId, Green);
        if (trafficLightGameObjs[o, 1] != null) trafficLightMats[o, 1]?.SetColor(ColorId, Green);
    }

    public bool IsRedLight(Dir inDir) => trafficLightGameObjs != null && (int)inDir != greenLightDir;
}
