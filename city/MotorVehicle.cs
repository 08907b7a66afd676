/*
 * Moves one car along the road nodes tick by tick. InitRunInNode notes which sides of the node the
 * car uses and picks an acceleration suited to what comes next. RunOneStep applies that
 * acceleration and the caps, and tests the way ahead before the base class moves the car. The test
 * uses boxes that ComputeBoxes stores on each car, and cars find one another through the
 * motorVehicles lists of their nodes.
 */
using Engine;

namespace Client.City;

/// <summary>
/// A car: a moving object with acceleration, speed caps by node and turn, a look-ahead box that
/// keeps it behind other cars (the earlier-made car has right of way) and out of junctions at red.
/// </summary>
public sealed class MotorVehicle : MovingObject
{
    public static int objCount;
    public static float collideCarDist = 0.1f;

    public int priorityId;
    public Bounds bound;
    public Vector3 worldMin, worldMax, parentMin, parentMax;
    public Vector3 worldMinNext, worldMaxNext, parentMinNext, parentMaxNext;
    /// <summary>
    /// Two side numbers, the side entered and the one after the side left. Entering S and leaving N
    /// gives 2 and 1; the opposite lane gives 0 and 3, so oncoming cars share none.
    /// </summary>
    public int[] corner;
    public float oriAccel;
    public float curAccel;
    /// <summary>
    /// The speed at which braking ends: on a straight node, RunOneStep returns to oriAccel once the
    /// car is slower than this.
    /// </summary>
    public float minSpeed;

    public MotorVehicle(SceneObject obj, float aAccel) : base(obj, null)
    {
        corner = new int[2];
        // Counts up from 1 across all cars, so an earlier car has the smaller number.
        priorityId = ++objCount;
        oriAccel = curAccel = aAccel;
        MeshFilter? filter = obj.GetComponent<MeshFilter>() ?? obj.GetComponentInChildren<MeshFilter>(true);
        Mesh? mesh = filter?.sharedMesh;
        // Without a mesh the box has no size and sits at the object's origin.
        bound = mesh != null ? mesh.bounds : default;
    }

    public override void RegisterObjectToNode(RoadGridNode? node) => node?.motorVehicles.Add(this);
    public override void DeregisterObjectToNode(RoadGridNode? node) => node?.motorVehicles.Remove(this);

    /// <summary>One car tick: speed up to the caps, then move unless a car or a red light is in the way.</summary>
    public new void RunOneStep()
    {
        speed += curAccel;
        RoadGridNode? node = curNode;
        if (node == null) return;
        speed = MathF.Min(speed, node.speedLimit);
        switch (turningDir)
        {
            case -180: speed = MathF.Min(speed, node.uTurnSpeedLimit); break;
            case 90: speed = MathF.Min(speed, node.rightTurnSpeedLimit); break;
            case -90: speed = MathF.Min(speed, node.leftTurnSpeedLimit); break;
            default: if (speed < minSpeed) curAccel = oriAccel; break;
        }

        RoadGridNode? next = nextNode;
        // The side by which the car will enter the next node: leaving by N means arriving from S.
        int approach = (int)RoadGridNode.GetOppoDir(curNodeOutDir);
        int together = node.motorVehicles.Count + (next != null && next != node ? next.motorVehicles.Count : 0);
        // With at most one car on the two nodes and no red light ahead, the boxes are not needed
        // and the car moves at once.
        if (together <= 1 && (next == null || next.trafficLightGameObjs == null || next.greenLightDir == approach))
        {
            base.RunOneStep();
            return;
        }

        ComputeBoxes();
        bool blocked = CheckCollide(node) || (next != null && CheckCollide(next));
        // Right turns may pass a red light. Entering by S (2) and leaving by E (1) gives 1; adding
        // 4 keeps N (0) to W (3) positive, also giving 1.
        bool rightTurnAhead = ((int)nextNodeInDir - (int)nextNodeOutDir + 4) % 4 == 1;
        if (!blocked && !rightTurnAhead && next != null && next.trafficLightGameObjs != null && next.greenLightDir != approach)
        {
            // The next node's cell, half a unit to each side of its centre. It is compared with
            // boxes in parent space, so both must use the same coordinates.
            float x0 = RoadController.MapItoX(next.i - 0.5f), x1 = RoadController.MapItoX(next.i + 0.5f);
            float z0 = RoadController.MapJtoY(next.j + 0.5f), z1 = RoadController.MapJtoY(next.j - 0.5f);
            blocked = Overlap(parentMinNext, parentMaxNext, new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1));
        }

        if (blocked)
        {
            // Drops any braking value, so the car can pull away again. It stays in place this tick
            // and keeps only one step's worth of speed.
            curAccel = oriAccel;
            speed = oriAccel;
            return;
        }
        base.RunOneStep();
    }

    /// <summary>Enters a node like every moving object, then plans the speed for the move after it.</summary>
    public new void InitRunInNode(RoadGridNode node, float laneOffset, Dir inDir, Dir outDir, float startDist)
    {
        // Comes first, because the planning below reads the directions and next node as they stand
        // after it.
        base.InitRunInNode(node, laneOffset, inDir, outDir, startDist);
        corner[0] = (int)curNodeInDir;
        corner[1] = ((int)curNodeOutDir + 1) % 4;
        if (turningDir != 0)
        {
            // A car already turning needs no plan, as RunOneStep holds it to the turn's cap.
            curAccel = oriAccel;
            return;
        }
        float target;
        RoadGridNode? next = nextNode;
        if (next != null && next.trafficLightGameObjs != null && next.greenLightDir != (int)curNodeOutDir) target = node.redLightSpeedLimit;
        else if ((int)nextNodeInDir == ((int)nextNodeOutDir + 1) % 4) target = node.rightTurnSpeedLimit;
        else if ((int)nextNodeOutDir == ((int)nextNodeInDir + 1) % 4) target = node.leftTurnSpeedLimit;
        else if (nextNodeOutDir == nextNodeInDir) target = node.uTurnSpeedLimit;
        else
        {
            curAccel = oriAccel;
            return;
        }
        minSpeed = target;
        // The constant acceleration that changes the speed to the target over a distance of 1.
        // From 0.3 to 0.1 it is (0.01 - 0.09) / 2 = -0.04 per tick.
        curAccel = (target * target - speed * speed) * 0.5f;
    }

    /// <summary>Whether a car on <paramref name="node"/> is in the way; ends at the first car whose corner values share none with this one's.</summary>
    bool CheckCollide(RoadGridNode node)
    {
        List<MotorVehicle> cars = node.motorVehicles;
        for (int k = 0; k < cars.Count; k++)
        {
            MotorVehicle other = cars[k];
            if (other == this) continue;
            if (corner[0] != other.corner[0] && corner[0] != other.corner[1] && corner[1] != other.corner[0] && corner[1] != other.corner[1]) return false;
            // The first overlap decides. If cars 3 and 7 are each in the other's path, 3 gets
            // false and drives while 7 waits; if only one is in the way, the one behind waits.
            if (Overlap(parentMinNext, parentMaxNext, other.parentMin, other.parentMax))
                return !Overlap(other.parentMinNext, other.parentMaxNext, parentMin, parentMax) || priorityId >= other.priorityId;
        }
        return false;
    }

    void ComputeBoxes()
    {
        Transform t = gameObj.transform;
        Transform? parent = t.parent;
        Matrix4x4 toWorld = t.localToWorldMatrix;
        Matrix4x4 toParent = parent != null ? parent.worldToLocalMatrix : Matrix4x4.identity;
        // On a straight the box reaches an extra gap ahead: speed 0.05 looks 0.15 ahead, but only
        // 0.05 in a turn.
        float ahead = (turningDir == 0 ? collideCarDist : 0f) + speed;
        Vector3 min = bound.center - bound.extents, max = bound.center + bound.extents;
        // The model drives toward its own negative z, so looking ahead is a shift that way.
        Vector3 shift = new(0f, 0f, -ahead * scaler);
        worldMin = toWorld.MultiplyPoint3x4(min);
        worldMax = toWorld.MultiplyPoint3x4(max);
        worldMinNext = toWorld.MultiplyPoint3x4(min + shift);
        worldMaxNext = toWorld.MultiplyPoint3x4(max + shift);
        parentMin = toParent.MultiplyPoint3x4(worldMin);
        parentMax = toParent.MultiplyPoint3x4(worldMax);
        parentMinNext = toParent.MultiplyPoint3x4(worldMinNext);
        parentMaxNext = toParent.MultiplyPoint3x4(worldMaxNext);
    }

    /// <summary>
    /// Height is dropped, so boxes are compared on the ground plane only.
    /// </summary>
    static bool Overlap(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1) =>
        IsAABBOverlap(a0.x, a0.z, a1.x, a1.z, b0.x, b0.z, b1.x, b1.z);

    // Each box by two opposite corners on the x and z axes; touching counts as overlapping.
    static bool IsAABBOverlap(float min1x, float min1y, float max1x, float max1y, float min2x, float min2y, float max2x, float max2y)
    {
        // Sorting is needed because a turned car's transformed minimum corner can be larger than
        // its maximum.
        float lowX1 = MathF.Min(min1x, max1x), highX1 = MathF.Max(min1x, max1x);
        float lowY1 = MathF.Min(min1y, max1y), highY1 = MathF.Max(min1y, max1y);
        float lowX2 = MathF.Min(min2x, max2x), highX2 = MathF.Max(min2x, max2x);
        float lowY2 = MathF.Min(min2y, max2y), highY2 = MathF.Max(min2y, max2y);
        return MathF.Max(lowX1, lowX2) <= MathF.Min(highX1, highX2) && MathF.Max(lowY1, lowY2) <= MathF.Min(highY1, highY2);
    }
}
