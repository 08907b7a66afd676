/*
 * Tests how cars and pedestrians enter, cross and leave a single road node. Most tests build a
 * crossing with CityFixture.Cross, place an object with InitRunInNode and then read its path
 * fields or advance it with RunOneStep. Directions name sides of the node: entering from Dir.N
 * means heading south. The remaining tests cover the choice of the next side and the pedestrian's
 * speed and stances.
 */
using Client.City;
using Engine;

namespace City.Tests;

[Collection(CityStateCollection.Name)]
public class LaneTests
{
    /// <summary>
    /// xUnit creates the test class anew for each test, so every test gets a freshly seeded
    /// fixture.
    /// </summary>
    readonly CityFixture _city = new();

    /// <summary>
    /// Lengths for a car coming from the north in lane 0.25, whose line runs 0.125 west of the
    /// middle. Straight on is 1. The right turn to the west is a quarter circle of radius 0.5 -
    /// 0.125 = 0.375, so 0.589; the left turn has radius 0.625, so 0.982. The turn back is π × 0.25
    /// = 0.785.
    /// </summary>
    public static TheoryData<Dir, int, float> Moves => new()
    {
        { Dir.S, 0, 1f },
        { Dir.W, 90, 0.589f },
        { Dir.E, -90, 0.982f },
        { Dir.N, -180, 0.785f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void ThePathThroughANodeHasTheLengthOfItsTurn(Dir outDir, int turn, float length)
    {
        RoadGridNode centre = CityFixture.Cross(20, 20, 0.1f);
        MotorVehicle car = CityFixture.Car(_city.road.transform);

        ((MovingObject)car).InitRunInNode(centre, 0.25f, Dir.N, outDir, 0f);

        Assert.Equal(turn, car.turningDir);
        Assert.Equal(length, car.maxDist, 3);
        Assert.Same(centre.connNodes[(int)outDir], car.nextNode);
        // Leaving by one side means entering the neighbour by the opposite one.
        Assert.Equal(RoadGridNode.GetOppoDir(outDir), car.nextNodeInDir);
        Assert.Contains(car, centre.motorVehicles);
    }

    [Fact]
    public void EnteringFromTheNorthStartsOnTheRightHalfHeadingSouth()
    {
        RoadGridNode centre = CityFixture.Cross(20, 20, 0.1f);
        MotorVehicle car = CityFixture.Car(_city.road.transform);

        ((MovingObject)car).InitRunInNode(centre, 0.25f, Dir.N, Dir.S, 0f);

        Vector3 p = car.gameObj.transform.localPosition;
        // Lane 0.25 is halved to an offset of 0.125 nodes, and the start lies on the node's north
        // edge, half a node from its centre.
        Assert.Equal(RoadController.MapItoX(20f - 0.125f), p.x, 5);
        Assert.Equal(RoadController.MapJtoY(20f - 0.5f), p.z, 5);
        // The model's front is its local −z, so a car heading south is not rotated.
        Assert.True(car.gameObj.transform.forward == Vector3.forward, $"{car.gameObj.transform.forward}");
    }

    [Fact]
    public void OnTheWrapperRingTheLaneIsMinusAHalfWhateverWasAsked()
    {
        // The speed 0.31, instead of 0.1 as elsewhere, is what makes this node count as part of
        // the wrapper ring.
        RoadGridNode centre = CityFixture.Cross(20, 20, 0.31f);
        MotorVehicle car = CityFixture.Car(_city.road.transform);

        ((MovingObject)car).InitRunInNode(centre, 0.25f, Dir.N, Dir.N, 0f);

        // With lane -0.5 the offset changes sides: 20 + 0.25, where the requested lane would give
        // 20 - 0.125.
        Assert.Equal(RoadController.MapItoX(20.25f), car.startPoint.x, 5);
        // The negative lane gives the turn back a negative length, so a single step already
        // carries the car past its end and into another node.
        Assert.True(car.maxDist < 0f);
        car.speed = 0.01f;
        car.RunOneStep();
        Assert.NotSame(centre, car.curNode);
    }

    [Fact]
    public void AStraightCrossingCarriesTheLeftoverAlongTheHeadingButATurnStartsAtItsStart()
    {
        RoadGridNode centre = CityFixture.Cross(20, 20, 0.1f);
        MotorVehicle straight = CityFixture.Car(_city.road.transform);
        MotorVehicle turning = CityFixture.Car(_city.road.transform);

        ((MovingObject)straight).InitRunInNode(centre, 0.25f, Dir.W, Dir.E, 0.4f);
        ((MovingObject)turning).InitRunInNode(centre, 0.25f, Dir.W, Dir.N, 0.4f);

        // The leftover 0.4 shifts the straight car by 0.15 × 0.4 = 0.06 in x. The turning car
        // stays at its start point and keeps the leftover in accuDist.
        Assert.Equal(straight.startPoint.x + 0.15f * 0.4f, straight.gameObj.transform.localPosition.x, 5);
        Assert.True(turning.startPoint == turning.gameObj.transform.localPosition);
        Assert.Equal(0.4f, turning.accuDist);
    }

    [Fact]
    public void ATurnAddsUpToItsAngleAndEndsOnTheExitSide()
    {
        RoadGridNode centre = CityFixture.Cross(20, 20, 0.1f);
        MotorVehicle car = CityFixture.Car(_city.road.transform);
        ((MovingObject)car).InitRunInNode(centre, 0.25f, Dir.N, Dir.W, 0f);
        car.speed = car.maxDist / 10f;

        for (int k = 0; k < 9; k++) ((MovingObject)car).RunOneStep();
        Assert.Same(centre, car.curNode);
        // The tenth step is made a hair shorter so that the car stops just before the end; a full
        // step could move it on to the next node.
        car.speed = car.maxDist / 10f - 1e-6f;
        ((MovingObject)car).RunOneStep();

        Vector3 p = car.gameObj.transform.localPosition;
        Assert.Equal(car.endPoint.x, p.x, 3);
        Assert.Equal(car.endPoint.z, p.z, 3);
        // Heading west, the model's front (local −z) points to local −x.
        Assert.Equal(90f, car.gameObj.transform.eulerAngles.y, 1);
    }

    [Fact]
    public void TheCarChooserConsidersEveryPermittedSideAndThrowsWithoutOne()
    {
        RoadGridNode centre = CityFixture.Cross(20, 20, 0.1f);
        centre.canTurnIn[(int)Dir.E] = false;
        var seen = new HashSet<Dir>();
        // Passing -1 names no side of entry, so none is ruled out for that reason. Two hundred
        // draws make it very unlikely that a permitted side is missed.
        for (int k = 0; k < 200; k++) seen.Add(MovingObject.NextRandomDirection(centre, -1));
        Assert.Equal(new[] { Dir.N, Dir.S, Dir.W }, seen.OrderBy(d => d));

        var dead = new RoadGridNode(3, 3, 0.1f);
        // The node's one link is the side the car comes from, which leaves no exit.
        dead.Extend(Dir.E, 1, false);
        Exception e = Assert.ThrowsAny<Exception>(() => MovingObject.NextRandomDirection(dead, (int)Dir.E));
        Assert.Equal("MovingObject::NextRandomDirection node.connNum == 0", e.Message);
    }

    [Fact]
    public void APedestrianBesideTheRingsOnlyWalksBackTheWayItCame()
    {
        var node = new RoadGridNode(2, 2, 0.1f);
        // The north and west neighbours get the ring's speed limit, which leaves east as the one
        // side a pedestrian may take, even when it came from there.
        node.Extend(Dir.N, 1, false).speedLimit = 0.3f;
        node.Extend(Dir.W, 1, false).speedLimit = 0.3f;
        node.Extend(Dir.E, 1, false);
        Assert.Equal(Dir.E, Pedestrain.PedNextRandomDirection(node, (int)Dir.E));
        Assert.Equal(Dir.E, Pedestrain.PedNextRandomDirection(node, -1));
    }

    [Fact]
    public void APedestrianPlacedWhereNoRoadLeadsOffTheRingsIsRefused()
    {
        var node = new RoadGridNode(1, 5, 0.3f);
        node.Extend(Dir.N, 1, true).speedLimit = 0.3f;
        var walker = new Pedestrain(new SceneObject("walker"));

        ArgumentException e = Assert.Throws<ArgumentException>(() => walker.InitRunInNode(node, 0.25f, 0f));

        Assert.Contains("(1, 5)", e.Message);
        // A refused walker must leave no trace: it has no current node and is not in the node's
        // list.
        Assert.Null(walker.curNode);
        Assert.Empty(node.pedestrains);
    }

    [Fact]
    public void APedestrianWalksSlowlyAndSwapsItsStances()
    {
        var obj = new SceneObject("walker");
        foreach (string name in new[] { "stance_1", "stance_2" })
        {
            var child = new SceneObject(name);
            child.transform.SetParent(obj.transform, false);
            child.AddComponent<MeshFilter>();
            child.AddComponent<MeshRenderer>();
        }
        var walker = new Pedestrain(obj);
        // The small margin allows for float rounding at both ends of the range.
        Assert.InRange(walker.speed, 0.0033f - 1e-6f, 0.006f + 1e-6f);

        // The first call shows stance_1 and hides stance_2, and each further call swaps them.
        walker.ChangeStance();
        Assert.True(walker.stance_1!.enabled);
        Assert.False(walker.stance_2!.enabled);
        walker.ChangeStance();
        Assert.False(walker.stance_1.enabled);
        Assert.True(walker.stance_2.enabled);
    }
}
