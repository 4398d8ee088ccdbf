/*
 * Checks when trigger enter, stay and exit events are raised, and to whom. The constructor gives
 * each test case a trigger box without a rigidbody and a recorder on the same object; the tests
 * add a second collider, step the scene and compare the recorded strings. Taking the events also
 * clears them, so a comparison covers only what happened since the previous take. The order of
 * changes, steps and takes is therefore part of what is tested.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using PhysicsApi = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly PhysicsScene _scene = new();
    private readonly BoxCollider _zone;
    private readonly TriggerRecorder _zoneEvents;

    public TriggerTests()
    {
        // A full size of 2 puts the faces at -1 and 1 on each axis, which the positions in the
        // tests rely on.
        _zone = _scene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        _zoneEvents = _zone.GameObject.AddComponent<TriggerRecorder>();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AKinematicBodyPassingThroughEntersStaysAndExitsOnBothSides()
    {
        var bullet = _scene.Sphere("Bullet", new Vector3(0f, 0f, -3f), 0.25f);
        var body = bullet.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var bulletEvents = bullet.GameObject.AddComponent<TriggerRecorder>();
        var zoneLog = new List<string>();
        var bulletLog = new List<string>();

        // The bullet's radius is 0.25: at z = -2 it reaches only -1.75, at -1 and 1 its centre is
        // on a face and still overlaps, and at 2 it has cleared the box.
        for (var z = -2; z <= 3; z++)
        {
            body.MovePosition(new Vector3(0f, 0f, z));
            // MovePosition only sets a target. The transform keeps the previous z until the step
            // carries the body there.
            Assert.Equal(z - 1, bullet.Transform.Position.Z);
            _scene.Step();
            Assert.Equal(z, bullet.Transform.Position.Z);
            zoneLog.Add($"{z}: {string.Join(", ", _zoneEvents.Take())}");
            bulletLog.Add($"{z}: {string.Join(", ", bulletEvents.Take())}");
        }

        Assert.Equal(["-2: ", "-1: enter Bullet", "0: stay Bullet", "1: stay Bullet", "2: exit Bullet", "3: "], zoneLog);
        Assert.Equal(["-2: ", "-1: enter Zone", "0: stay Zone", "1: stay Zone", "2: exit Zone", "3: "], bulletLog);
    }

    [Fact]
    public void APairNeedsABodyOnOneSide()
    {
        var crate = _scene.Box("Crate", Vector3.Zero, Vector3.One);
        // Two overlapping colliders without a rigidbody stay silent; adding a body to the crate,
        // with nothing moved, is enough for the next step to report the enter.
        _scene.Step(2);
        Assert.Empty(_zoneEvents.Take());

        crate.GameObject.AddComponent<Rigidbody>();
        _scene.Step();
        Assert.Equal(["enter Crate"], _zoneEvents.Take());
    }

    [Theory]
    [InlineData("pair")]
    [InlineData("layers")]
    public void IgnoredPairsAndLayersMakeNoEvents(string filter)
    {
        var crate = _scene.Box("Crate", Vector3.Zero, Vector3.One, layer: 9);
        crate.GameObject.AddComponent<Rigidbody>();
        if (filter == "pair")
            PhysicsApi.IgnoreCollision(_zone, crate);
        else
            PhysicsApi.IgnoreLayerCollision(0, 9);
        // The arguments are swapped against the call that set the filter, because ignoring must
        // hold in either order. The other filter must stay off.
        Assert.Equal(filter == "pair", PhysicsApi.GetIgnoreCollision(crate, _zone));
        Assert.Equal(filter == "layers", PhysicsApi.GetIgnoreLayerCollision(9, 0));

        _scene.Step(2);
        Assert.Empty(_zoneEvents.Take());

        if (filter == "pair")
            PhysicsApi.IgnoreCollision(_zone, crate, false);
        else
            PhysicsApi.IgnoreLayerCollision(9, 0, false);
        Assert.False(PhysicsApi.GetIgnoreCollision(crate, _zone) || PhysicsApi.GetIgnoreLayerCollision(0, 9));
        // The shapes overlapped all along, so lifting the filter has to raise a fresh enter
        // without any movement.
        _scene.Step();
        Assert.Equal(["enter Crate"], _zoneEvents.Take());
    }

    [Fact]
    public void DisablingASideEndsThePairAndEnablingStartsItAgain()
    {
        var crate = _scene.Box("Crate", Vector3.Zero, Vector3.One);
        crate.GameObject.AddComponent<Rigidbody>();
        _scene.Step();
        Assert.Equal(["enter Crate"], _zoneEvents.Take());

        // Off and on again between two steps must still close the old pair before opening a new
        // one, although the overlap looks the same at both steps.
        crate.GameObject.SetActive(false);
        crate.GameObject.SetActive(true);
        _scene.Step();
        Assert.Equal(["exit Crate", "enter Crate"], _zoneEvents.Take());

        crate.Enabled = false;
        // Two steps show that the exit is raised once and not repeated while the collider stays
        // disabled.
        _scene.Step(2);
        Assert.Equal(["exit Crate"], _zoneEvents.Take());

        crate.Enabled = true;
        _scene.Step();
        // The exit must arrive even though the crate is gone, and its collider must still give its
        // name to the recorder.
        crate.GameObject.DestroyImmediate();
        _scene.Step();
        Assert.Equal(["enter Crate", "exit Crate"], _zoneEvents.Take());
    }

    [Fact]
    public void TheRigidbodyObjectHearsItsChildCollidersAndTwoTriggersPairOnce()
    {
        var ship = new GameObject("Ship");
        ship.AddComponent<Rigidbody>();
        var shipEvents = ship.AddComponent<TriggerRecorder>();
        var sensor = _scene.Sphere("Sensor", new Vector3(0.5f, 0f, 0f), 0.5f, trigger: true);
        sensor.Transform.SetParent(ship.Transform);
        var sensorEvents = sensor.GameObject.AddComponent<TriggerRecorder>();

        _scene.Step();

        Assert.Equal(["enter Zone"], shipEvents.Take());
        Assert.Equal(["enter Zone"], sensorEvents.Take());
        // The zone hears the collider's name, not the ship's, and hears it once although both
        // sides are triggers.
        Assert.Equal(["enter Sensor"], _zoneEvents.Take());
    }

    [Fact]
    public void ACharacterControllerWalkingInCountsAsAMover()
    {
        _scene.Floor(top: -1f);
        var player = _scene.Character(new Vector3(0f, -0.9f, -3f));
        var playerEvents = player.GameObject.AddComponent<TriggerRecorder>();

        // Ten moves of 0.25 take the player from z = -3 to -0.5, past the zone's face at -1. The
        // downward part presses it onto the floor, whose contact must not count as a trigger
        // event.
        for (var i = 0; i < 10; i++)
        {
            player.Move(new Vector3(0f, -0.1f, 0.25f));
            _scene.Step();
        }

        Assert.Equal("enter Player", _zoneEvents.Events[0]);
        Assert.Equal("enter Zone", playerEvents.Events[0]);
        Assert.DoesNotContain("enter Floor", playerEvents.Events);
    }
}
