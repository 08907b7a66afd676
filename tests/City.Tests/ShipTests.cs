/*
 * Checks how a ship travels between two points: it starts part of the way along, advances each
 * frame, restarts near the end and is pushed off course by obstacles. MoveFromTo sets the voyage
 * and places the ship, so tests that need another position overwrite it afterwards. Stepping the
 * headless host then runs the component with a chosen frame time.
 */
using Client.City;
using Engine;

namespace City.Tests;

[Collection(CityStateCollection.Name)]
public class ShipTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    AnniversaryShipController Ship() => new SceneObject("Ship").AddComponent<AnniversaryShipController>();

    [Fact]
    public void AVoyageStartsFortyPercentAlongFacingTheEnd()
    {
        AnniversaryShipController ship = Ship();
        // The start is from + 0.4 × (to − from), here 0.4 × 10 = 4.
        ship.MoveFromTo(new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), 1f);
        Assert.True(ship.transform.position == new Vector3(4f, 0f, 0f));
        Assert.True(ship.transform.forward == Vector3.right);
        Assert.True(ship._dir == Vector3.right);
        Assert.Equal((0.5f, 2f, 0.2f), (ship.minimumDistToAvoid, ship.force, ship.rotationSpeed));
    }

    [Fact]
    public void AShipNearTheEndStartsAgainAndStillAdvances()
    {
        AnniversaryShipController ship = Ship();
        ship.MoveFromTo(new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), 3f);
        ship.transform.position = new Vector3(9.97f, 0f, 0f);

        // With 0.03 left, the ship goes back to the start and still advances in the same frame, by
        // 3 × 0.1 = 0.3.
        _host.StepFrames(1, 0.1f);

        Assert.True(ship.transform.position == new Vector3(0.3f, 0f, 0f), $"{ship.transform.position}");
        Assert.Equal(0.3f, ship.curSpeed, 5);
    }

    [Fact]
    public void WithoutObstaclesTheHeadingIsTowardTheEnd()
    {
        AnniversaryShipController ship = Ship();
        ship.MoveFromTo(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f), 1f);
        // Turned to face +x, so the result shows that the heading comes from the end point and not
        // from the current rotation.
        ship.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        _host.StepFrames(1, 0.5f);
        Assert.True(ship._dir == Vector3.forward);
        Assert.True(ship.rot == Quaternion.LookRotation(Vector3.forward));
    }

    [Fact]
    public void AnObstacleOnTheLayerPushesTheHeadingAlongItsNormal()
    {
        LayerMask.SetLayerName(9, AnniversaryShipController.ObstacleLayer);
        var wall = new SceneObject("wall") { layer = 9 };
        wall.transform.position = new Vector3(0f, 0f, 4.9f);
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 0.2f);
        AnniversaryShipController ship = Ship();
        // The start height enters the heading's y, 0.25 × 2 = 0.5, so it must not be zero for that
        // part to show.
        ship.MoveFromTo(new Vector3(0f, 0.25f, -5f), new Vector3(0f, 0.25f, 20f), 1f);
        // The wall's near face is at 4.9 − 0.1 = 4.8, so the ship is 0.3 away, inside the
        // avoidance distance of 0.5.
        ship.transform.position = new Vector3(0f, 0f, 4.5f);

        _host.StepFrames(1, 0.1f);

        // forward + (n.x, from.y, n.z) × force, with the wall's normal (0, 0, −1).
        Assert.True(ship._dir == new Vector3(0f, 0.5f, -1f), $"{ship._dir}");
    }

    [Fact]
    public void BeforeAnyVoyageTheShipDoesNotAdvance()
    {
        AnniversaryShipController ship = Ship();
        ship.transform.position = new Vector3(1f, 0f, 0f);
        _host.StepFrames(3, 0.1f);
        Assert.True(ship.transform.position == new Vector3(1f, 0f, 0f));
        // With no voyage set the end point is still the origin, so the heading becomes (0, 0, 0) −
        // (1, 0, 0) although the ship stays put.
        Assert.True(ship._dir == new Vector3(-1f, 0f, 0f));
    }
}
