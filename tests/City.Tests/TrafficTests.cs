/*
 * Checks the traffic simulation: how a car sets its speed, stops and gives way, how lights cycle,
 * and how the controller fills and runs a city. The small tests place cars on hand-built nodes and
 * call RunOneStep or UpdateTrafficLights directly, so one call is one tick and no frame time is
 * involved. The city tests call RefreshRoads first, which makes the roads and cars, and then step
 * the host. Directions name sides of a node: a car comes in by its inDir side and leaves by its
 * outDir side.
 */
using Client.City;
using Engine;

namespace City.Tests;

[Collection(CityStateCollection.Name)]
public class TrafficTests
{
    readonly CityFixture _city = new();

    /// <summary>
    /// Puts a new car on a node with its route through that node already chosen. The cast binds the
    /// call to the InitRunInNode that MovingObject declares, whereas the right-of-way test calls it
    /// through MotorVehicle.
    /// </summary>
    MotorVehicle PlacedCar(RoadGridNode node, Dir inDir, Dir outDir, float startDist = 0f)
    {
        MotorVehicle car = CityFixture.Car(_city.road.transform);
        ((MovingObject)car).InitRunInNode(node, 0.25f, inDir, outDir, startDist);
        return car;
    }

    [Theory]
    [InlineData(0.1f, 100)]
    [InlineData(0.3f, 300)]
    public void ACarGainsAThousandthPerTickUpToTheRoadsLimit(float limit, int ticks)
    {
        var start = new RoadGridNode(0, 20, limit);
        // A road of 400 nodes keeps the car from reaching the end while it is still gaining speed.
        start.Extend(Dir.E, 400, false);
        MotorVehicle car = PlacedCar(start, Dir.W, Dir.E);

        // Two ticks short of the expected count the speed must be below the limit; four more go
        // two past it, which shows that the speed is held there. For 0.1, 98 ticks give 0.098, and
        // 102 would give 0.102 without the cap.
        for (int k = 0; k < ticks - 2; k++) car.RunOneStep();
        Assert.True(car.speed < limit);
        for (int k = 0; k < 4; k++) car.RunOneStep();
        Assert.Equal(limit, car.speed, 5);
        Assert.True(car.worldMin == Vector3.zero, "a lone car on a free road computes no boxes");
    }

    /// <summary>
    /// The car comes in from the north and so heads south: west is a right turn, east a left turn
    /// and north a turn back. The cap acts within one tick, cutting 0.1 to 0.025 for the right
    /// turn.
    /// </summary>
    [Theory]
    [InlineData(Dir.W, 0.25f)]
    [InlineData(Dir.E, 0.33f)]
    [InlineData(Dir.N, 0.15f)]
    public void TurnsCapTheSpeedByTheirRate(Dir outDir, float rate)
    {
        RoadGridNode centre = CityFixture.Cross(20, 20, 0.1f);
        MotorVehicle car = PlacedCar(centre, Dir.N, outDir);
        car.speed = 0.1f;
        car.RunOneStep();
        Assert.Equal(0.1f * rate, car.speed, 5);
    }

    public static TheoryData<Dir, bool> RedLightMoves => new()
    {
        // A car heading east into the junction: straight on, left, back, right.
        { Dir.E, false },
        { Dir.N, false },
        { Dir.W, false },
        { Dir.S, true },
    };

    [Theory]
    [MemberData(nameof(RedLightMoves))]
    public void RedStopsEveryMoveButARightTurnAtTheJunctionsCell(Dir plannedExit, bool passes)
    {
        RoadGridNode centre = CityFixture.Cross(20, 20, 0.1f);
        centre.NewTrafficLights();
        RoadGridNode west = centre.connNodes[(int)Dir.W]!;
        MotorVehicle car = PlacedCar(west, Dir.W, Dir.E);
        // Whether red stops the car depends on its exit from the next node, so that exit is set
        // before the car gets there.
        car.nextNodeOutDir = plannedExit;

        // The tick cap ends the loop for a car held at the light, whose node does not change.
        // Nothing here advances the lights, so they stay red throughout.
        for (int k = 0; k < 200 && car.curNode == west; k++) car.RunOneStep();

        Assert.Equal(passes, car.curNode == centre);
        if (!passes)
        {
            // A stopped car's speed is reset to oriAccel, not to zero.
            Assert.Equal(car.oriAccel, car.speed);
            // Index 19.5 is the west border of the junction's cell, (19.5 − 13) × 0.15 = 0.975.
            // The box for the next step would reach it and the present box does not, so the car
            // halts on the last step before the border. The larger x is the front, as the car
            // heads east.
            float cellWest = RoadController.MapItoX(19.5f);
            Assert.True(MathF.Max(car.parentMinNext.x, car.parentMaxNext.x) >= cellWest);
            Assert.True(MathF.Max(car.parentMin.x, car.parentMax.x) < cellWest);
        }
    }

    [Fact]
    public void GreenForTheApproachLetsTheCarIn()
    {
        RoadGridNode centre = CityFixture.Cross(20, 20, 0.1f);
        centre.NewTrafficLights();
        // Green is named by the side the car comes from, here west, and not by the side it drives
        // toward.
        centre.greenLightDir = (int)Dir.W;
        RoadGridNode west = centre.connNodes[(int)Dir.W]!;
        MotorVehicle car = PlacedCar(west, Dir.W, Dir.E);
        car.nextNodeOutDir = Dir.E;
        for (int k = 0; k < 200 && car.curNode == west; k++) car.RunOneStep();
        Assert.Same(centre, car.curNode);
    }

    [Fact]
    public void OfTwoCarsReachingEachOtherTheLaterMadeOneWaits()
    {
        RoadGridNode centre = CityFixture.Cross(20, 20, 0.1f);
        MotorVehicle first = PlacedCar(centre, Dir.N, Dir.S, 0.2f);
        MotorVehicle second = PlacedCar(centre, Dir.S, Dir.N, 0.2f);
        // Ids grow in order of creation, and the car with the higher id is the one that yields.
        Assert.True(first.priorityId < second.priorityId);
        first.speed = second.speed = 0.02f;
        Vector3 secondStart = second.gameObj.transform.localPosition;
        Vector3 firstStart = first.gameObj.transform.localPosition;

        for (int k = 0; k < 2; k++)
        {
            first.RunOneStep();
            second.RunOneStep();
        }

        // South is falling z, so the first car has moved on. The second has not moved at all, and
        // its speed has been reset.
        Assert.True(first.gameObj.transform.localPosition.z < firstStart.z);
        Assert.True(second.gameObj.transform.localPosition == secondStart);
        Assert.Equal(second.oriAccel, second.speed);
    }

    /// <summary>
    /// Green is timer / 150 − 1 in whole numbers, over a cycle of 5 × 150 = 750 ticks, with −1
    /// meaning that no side has green. Tick 300 gives 2 − 1 = 1; tick 900 is 150 into the second
    /// cycle and gives 0.
    /// </summary>
    public static TheoryData<int, int> Phases => new()
    {
        { 1, -1 }, { 149, -1 }, { 150, 0 }, { 299, 0 }, { 300, 1 }, { 450, 2 }, { 600, 3 }, { 750, -1 }, { 900, 0 },
    };

    [Theory]
    [MemberData(nameof(Phases))]
    public void LightPhasesLastOneHundredFiftyTicks(int ticks, int green)
    {
        var node = new RoadGridNode(5, 5, 0.1f);
        node.NewTrafficLights();
        // A new node's timer can start above zero, within 0 to 149, so it is set here to make the
        // tick counts exact.
        node.timeElapsed = 0;
        for (int k = 0; k < ticks; k++) node.UpdateTrafficLights();
        Assert.Equal(green, node.greenLightDir);
        Assert.Equal(green != (int)Dir.E, node.IsRedLight(Dir.E));
    }

    [Fact]
    public void TheGreenSidesLightsTurnGreenAndTheRestAmber()
    {
        var node = new RoadGridNode(5, 5, 0.1f);
        node.NewTrafficLights();
        var lights = new SceneObject[4, 2];
        for (int d = 0; d < 4; d++)
            for (int k = 0; k < 2; k++)
            {
                lights[d, k] = new SceneObject($"light {d} {k}");
                lights[d, k].AddComponent<MeshFilter>();
                var shader = Shader.Find(Shader.UnlitName);
                // Two materials are needed, because the node recolours the one in slot 1.
                lights[d, k].AddComponent<MeshRenderer>().sharedMaterials = new Material?[] { new(shader), new(shader) };
                node.SetTrafficeLight((Dir)d, k, lights[d, k]);
            }
        // One tick short of 300, where the east phase begins, so a single update brings about the
        // change of colours.
        node.timeElapsed = 299;

        node.UpdateTrafficLights();

        Assert.Equal((int)Dir.E, node.greenLightDir);
        for (int d = 0; d < 4; d++)
            for (int k = 0; k < 2; k++)
            {
                // Green for east lights index 0 on the east side and index 1 on the opposite, west
                // side. The other lamps show amber, not red.
                bool green = (d == (int)Dir.E && k == 0) || (d == (int)Dir.W && k == 1);
                Color expected = green ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0.5f, 0f, 1f);
                Assert.Equal(expected, node.trafficLightMats![d, k]!.GetColor("_Color"));
                Assert.Same(lights[d, k].GetComponent<MeshRenderer>()!.sharedMaterials[1], node.trafficLightMats[d, k]);
            }
    }

    [Fact]
    public void ANodeWithoutLightsKeepsItsTimer()
    {
        var node = new RoadGridNode(5, 5, 0.1f);
        int before = node.timeElapsed;
        Assert.InRange(before, 0, 149);
        // Without a call to NewTrafficLights the update leaves the timer alone, and a side does
        // not count as red even though none has green.
        node.UpdateTrafficLights();
        Assert.Equal(before, node.timeElapsed);
        Assert.Equal(-1, node.greenLightDir);
        Assert.False(node.IsRedLight(Dir.N));
    }

    [Fact]
    public void TheTrafficStartPutsACarBesideEachBuildingAndFourOnTheRingCorners()
    {
        _city.controller.RefreshRoads(new List<Rect> { new(0f, 0f, 1f, 1f), new(-3f, 2f, 2f, 1f) });

        List<MotorVehicle> cars = _city.controller.motorVehicles;
        // The list holds one car per building first and then one per ring corner, 2 + 4 = 6; the
        // Skip(2) below relies on that order.
        Assert.Equal(6, cars.Count);
        // These are the nodes halfway along the south and east sides of the first building's loop;
        // either is accepted.
        Assert.Contains(cars[0].curNode, new[] { _city.Node(14, 15), _city.Node(15, 14) });
        Assert.Equal(new[] { (1, 27), (27, 27), (27, 1), (1, 1) }, cars.Skip(2).Select(c => (c.curNode!.i, c.curNode.j)));
        Assert.All(cars, c => Assert.Same(_city.road.transform, c.gameObj.transform.parent));
        Assert.All(cars, c => Assert.Equal(LightProbeUsage.Off, c.gameObj.GetComponent<MeshRenderer>()!.lightProbeUsage));
        Assert.All(cars, c => Assert.True(c.bound.size == CityFixture.CarSize));
        Assert.True(cars[1].priorityId == cars[0].priorityId + 1);
    }

    [Fact]
    public void TrafficRunsFrameAfterFrameWithoutAFault()
    {
        _city.controller.RefreshRoads(new List<Rect> { new(0f, 0f, 1f, 1f), new(1f, 1f, 1f, 1f), new(-4f, -4f, 2f, 3f), new(3f, -2f, 1f, 2f) });
        using CapturingLogSink log = CapturingLogSink.Attach();
        Vector3 before = _city.controller.motorVehicles[^1].gameObj.transform.localPosition;

        _city.host.StepFrames(600, 1f / 30f);

        // Faults are looked for in the log. The sink is attached after the refresh, so it covers
        // the 600 frames, 20 seconds of traffic, and not the setup.
        Assert.Empty(log.MessagesAt(LogLevel.Error));
        Assert.False(_city.controller.motorVehicles[^1].gameObj.transform.localPosition == before);
    }

    [Fact]
    public void ARefreshReplacesTheCarsAndPriorityIdsKeepGrowing()
    {
        _city.controller.RefreshRoads(new List<Rect>());
        List<MotorVehicle> old = _city.controller.motorVehicles;
        int lastId = old[^1].priorityId;
        _city.controller.RefreshRoads(new List<Rect>());
        // A frame is stepped so that removal of the old cars can complete before IsAlive is read.
        _city.host.StepFrames(1);

        Assert.All(old, c => Assert.False(c.gameObj.IsAlive()));
        // Numbering goes on from the last car of the old set and does not restart with the new
        // one.
        Assert.Equal(lastId + 1, _city.controller.motorVehicles[0].priorityId);
    }

    [Fact]
    public void HidingMovingObjectsKeepsThemMoving()
    {
        _city.controller.RefreshRoads(new List<Rect>());
        _city.controller.ShowShowMovingObjs(false);
        MotorVehicle car = _city.controller.motorVehicles[0];
        Vector3 before = car.gameObj.transform.localPosition;

        // Movement must not depend on a car's object being active, so positions keep advancing
        // while the cars are hidden.
        _city.host.StepFrames(30, 1f / 30f);

        Assert.False(_city.streetLights.activeSelf);
        Assert.False(car.gameObj.activeSelf);
        Assert.False(car.gameObj.transform.localPosition == before);
        _city.controller.ShowShowMovingObjs(true);
        Assert.True(car.gameObj.activeSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheRightOfWayCheckEndsAtTheFirstCarWithOtherSides(bool unrelatedCarFirst, bool blocked)
    {
        RoadGridNode centre = CityFixture.Cross(20, 20, 0.1f);
        MotorVehicle car = CityFixture.Car(_city.road.transform);
        car.InitRunInNode(centre, 0.25f, Dir.N, Dir.S, 0f);
        // The order of these calls is the point of the test. If the unrelated car is placed before
        // the one ahead, the check ends at it and the car drives on, although the same box stands
        // in front.
        if (unrelatedCarFirst) CityFixture.Car(_city.road.transform).InitRunInNode(centre, 0.25f, Dir.S, Dir.N, 0f);
        MotorVehicle ahead = CityFixture.Car(_city.road.transform);
        ahead.InitRunInNode(centre, 0.25f, Dir.W, Dir.E, 0f);
        // The box ahead is written by hand relative to this point. The car heads south, which is
        // falling z, so negative offsets lie in front of it.
        Vector3 p = car.gameObj.transform.localPosition;
        // Just beyond this car's front, inside its look-ahead box.
        ahead.parentMin = p + new Vector3(-0.01f, 0f, -0.06f);
        ahead.parentMax = p + new Vector3(0.01f, 0f, -0.045f);
        Assert.Equal(new[] { 0, 3 }, car.corner);

        car.RunOneStep();

        Assert.Equal(blocked, car.gameObj.transform.localPosition == p);
    }

    [Fact]
    public void WalkersSwapTheirStancesEveryFifthOfASecond()
    {
        _city.controller.RefreshRoads(new List<Rect> { new(0f, 0f, 1f, 1f) });
        var obj = new SceneObject("walker");
        foreach (string name in new[] { "stance_1", "stance_2" })
        {
            var child = new SceneObject(name);
            child.transform.SetParent(obj.transform, false);
            child.AddComponent<MeshFilter>();
            child.AddComponent<MeshRenderer>();
        }
        obj.transform.SetParent(_city.road.transform, false);
        var walker = new Pedestrain(obj);
        // The walker is a plain object and not a component, so the host's frames reach it through
        // the controller's list.
        _city.controller.pedestrains.Add(walker);
        walker.InitRunInNode(_city.Node(14, 13), 0.8f, 0f);
        int swaps = 0;
        bool last = walker.isStance_1;
        for (int frame = 0; frame < 30; frame++)
        {
            _city.host.StepFrames(1, 1f / 30f);
            if (walker.isStance_1 != last) swaps++;
            last = walker.isStance_1;
        }

        // Thirty frames of 1/30 s make one second, so about five swaps; the range leaves room for
        // rounding in the summed frame times.
        Assert.InRange(swaps, 4, 6);
        // A node lists the walkers on it, and that list must still agree with curNode after the
        // walker has been moving.
        Assert.Contains(walker, walker.curNode!.pedestrains);
    }
}
