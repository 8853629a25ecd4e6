/*
 * Pins down when trigger contacts begin and end, who hears of them and in what order. Each test
 * builds its objects with PhysicsFixture, runs a counted number of steps and reads what the
 * TriggerRecorder components wrote down, sometimes along with the world's count of standing
 * contacts. Places, sizes and speeds are picked so that the step in which shapes meet can be
 * worked out by hand; changing one of them, or the fixed step, can empty a test of its meaning.
 */
using System.Numerics;
using Goldfront.Engine.Physics2D;

namespace Goldfront.Engine.Tests.Physics2D;

public class TriggerContactTests
{
    [Theory]
    [InlineData(0.3f, 0.00f)]
    [InlineData(0.3f, 0.07f)]
    [InlineData(0.3f, 0.15f)]
    [InlineData(0.3f, 0.23f)]
    [InlineData(0.3f, 0.29f)]
    [InlineData(0.05f, 0.11f)]
    [InlineData(0.01f, 0.17f)]
    public void AFastDartNeverPassesAThinBoxBetweenTwoSteps(float width, float phase)
    {
        // At 15 units/s a step carries the dart 0.3 on: without a sweep it could stand before the box on one step and
        // past it on the next.
        var physics = new PhysicsFixture();
        // The dart stands at multiples of 0.3. With width 0.05 and phase 0.11 the wall spans 3.085
        // to 3.135, while the dart's edges reach 3.01 on one step and start from 3.29 on the next,
        // so it touches the wall on neither. With width 0.3 and phase 0 it stands inside at 3.0.
        // Forty steps take it 12 units, far enough to leave in either case.
        var dart = physics.Dart(Vector2.Zero, new Vector2(15f, 0f), radius: 0.01f);
        var wall = physics.Wall(new Vector2(3f + phase, 0f), new Vector2(width, 1f));
        physics.Steps(40);
        Assert.Equal(1, dart.Recorder.Enters);
        Assert.Equal(1, dart.Recorder.Exits);
        Assert.Same(wall.Collider, dart.Recorder.Events[0].Other);
        Assert.Equal(1, wall.Recorder.Enters);
        Assert.Same(dart.Collider, wall.Recorder.Events[0].Other);
    }

    [Fact]
    public void AFastDartBesideTheBoxIsNotReported()
    {
        var physics = new PhysicsFixture();
        // The dart's lower edge runs at 0.6 - 0.02 = 0.58 and the wall's top is at 0.5, so the
        // sweep passes it with a gap of 0.08.
        var dart = physics.Dart(new Vector2(0f, 0.6f), new Vector2(15f, 0f));
        physics.Wall(new Vector2(3f, 0f), new Vector2(0.3f, 1f));
        physics.Steps(40);
        Assert.Empty(dart.Recorder.Events);
    }

    [Fact]
    public void ASlowTriggerEntersOnceWhileInsideAndExitsOnceWhenOut()
    {
        var physics = new PhysicsFixture();
        var dart = physics.Dart(Vector2.Zero, new Vector2(1f, 0f), radius: 0.1f);
        physics.Wall(new Vector2(1f, 0f), new Vector2(0.5f, 1f));
        // After 60 steps the dart is at 1.2 and its rear edge at 1.1, still inside the wall's 0.75
        // to 1.25. After 60 more the rear edge is at 2.3, well out.
        physics.Steps(60);
        Assert.Equal(1, dart.Recorder.Enters);
        Assert.Equal(0, dart.Recorder.Exits);
        Assert.Equal(1, physics.World.ContactCount);
        physics.Steps(60);
        Assert.Equal(1, dart.Recorder.Enters);
        Assert.Equal(1, dart.Recorder.Exits);
        Assert.Equal(0, physics.World.ContactCount);
        // Entered when its edge met the box's edge: x + 0.1 = 0.75 at t = 0.65 s.
        Assert.InRange(dart.Recorder.Events[0].Time, 0.64f, 0.68f);
    }

    [Fact]
    public void DisablingOrDestroyingOneSideEndsTheContactOnce()
    {
        var physics = new PhysicsFixture();
        var first = physics.Dart(Vector2.Zero, Vector2.Zero);
        var wall = physics.Wall(Vector2.Zero, Vector2.One);
        physics.Steps(2);
        Assert.Equal(1, first.Recorder.Enters);

        wall.Collider.Enabled = false;
        // Several steps are run so that an exit repeated on later steps would be counted too.
        physics.Steps(3);
        Assert.Equal(1, first.Recorder.Exits);
        Assert.Equal(1, wall.Recorder.Exits);

        wall.Collider.Enabled = true;
        physics.Steps(1);
        Assert.Equal(2, first.Recorder.Enters);

        physics.Runtime.Destroy(first.Body.GameObject);
        physics.Steps(3);
        // This is the wall's second exit, after the one for its own disabling. It is asked of the
        // wall because the dart's recorder went with its object.
        Assert.Equal(2, wall.Recorder.Exits);
        Assert.Equal(0, physics.World.ContactCount);
    }

    [Fact]
    public void BodiesWithoutTriggersNeitherMeetNorPushEachOther()
    {
        var physics = new PhysicsFixture();
        var a = physics.Body("A", Vector2.Zero, new Vector2(1f, 0f));
        var b = physics.Body("B", new Vector2(0.5f, 0f), new Vector2(-1f, 0f));
        a.GameObject.AddComponent<BoxCollider2D>();
        b.GameObject.AddComponent<BoxCollider2D>();
        var recorder = a.GameObject.AddComponent<TriggerRecorder>();
        // One second takes A from 0 to 1 and B from 0.5 to -0.5, so they pass through each other.
        // The end places show that neither was held up, and the empty recorder that no contact was
        // reported.
        physics.Steps(50);
        Assert.Empty(recorder.Events);
        Assert.Equal(1f, a.Position.X, 1e-4f);
        Assert.Equal(-0.5f, b.Position.X, 1e-4f);
    }

    [Fact]
    public void CollidersOfOneBodyIgnoreEachOtherAndTwoStaticCollidersNeverMeet()
    {
        var physics = new PhysicsFixture();
        var unit = physics.Body("Unit", Vector2.Zero, new Vector2(1f, 0f));
        unit.GameObject.AddComponent<BoxCollider2D>();
        var sensor = unit.GameObject.AddComponent<CircleCollider2D>();
        sensor.IsTrigger = true;
        var recorder = unit.GameObject.AddComponent<TriggerRecorder>();
        // The two walls share one place and one of them is a trigger, so only their lack of a body
        // keeps them from meeting. They stand 20 units off because the unit, which travels 0.2
        // here, must not reach them.
        var staticTrigger = physics.Wall(new Vector2(20f, 0f), Vector2.One);
        staticTrigger.Collider.IsTrigger = true;
        physics.Wall(new Vector2(20f, 0f), Vector2.One);
        physics.Steps(10);
        Assert.Empty(recorder.Events);
        Assert.Empty(staticTrigger.Recorder.Events);
    }

    [Fact]
    public void AChildColliderReportsToItsObjectAndToItsBodysObject()
    {
        var physics = new PhysicsFixture();
        var unit = physics.Body("Unit", new Vector2(2f, 0f));
        var hitbox = physics.Runtime.CreateObject("Hitbox", unit.Transform);
        hitbox.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var box = hitbox.AddComponent<BoxCollider2D>();
        var onUnit = unit.GameObject.AddComponent<TriggerRecorder>();
        var onHitbox = hitbox.AddComponent<TriggerRecorder>();
        // The hitbox has no body of its own, so its collider belongs to the one on its parent;
        // that is why the unit's recorder hears the contact too.
        Assert.Same(unit, box.AttachedRigidbody);

        var dart = physics.Dart(new Vector2(0f, 0.5f), new Vector2(15f, 0f));
        physics.Steps(10);
        Assert.Equal(1, onUnit.Enters);
        Assert.Equal(1, onHitbox.Enters);
        Assert.Same(dart.Collider, onHitbox.Events[0].Other);
        // The dart is told of the collider it struck, not of the body or object that owns it.
        Assert.Same(box, dart.Recorder.Events[0].Other);
    }

    [Fact]
    public void ListenersAddedOrRemovedBetweenContactsAreHeardOrLeftOut()
    {
        var physics = new PhysicsFixture();
        var dart = physics.Dart(Vector2.Zero, Vector2.Zero);
        var wall = physics.Wall(Vector2.Zero, Vector2.One);
        physics.Steps(1);
        Assert.Equal(1, wall.Recorder.Enters);

        // The listeners change while the contact stands. The late ones missed its enter but must
        // still hear its exit, and the destroyed one must not, so the listeners in force when an
        // event is told are what count.
        var late = wall.Collider.GameObject.AddComponent<TriggerRecorder>();
        physics.Runtime.DestroyComponent(wall.Recorder);
        var lateOnDart = dart.Body.GameObject.AddComponent<TriggerRecorder>();
        dart.Collider.Enabled = false;
        physics.Steps(1);
        dart.Collider.Enabled = true;
        physics.Steps(1);
        Assert.Equal(1, wall.Recorder.Enters);
        Assert.Equal(0, wall.Recorder.Exits);
        Assert.Equal(["exit", "enter"], late.Events.Select(e => e.Kind));
        Assert.Equal(["exit", "enter"], lateOnDart.Events.Select(e => e.Kind));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATriggerSweepsTheWholeMoveOfEveryBodyThatCarriesIt(bool carriedByParent)
    {
        // The trigger's own body stands still and is integrated first; a second body, on the parent or on the same
        // object, carries it a whole unit in the step, across a thin wall: it must be swept to where the carrier took it.
        var physics = new PhysicsFixture();
        var carrierObject = physics.Runtime.CreateObject("Carrier");
        var rider = carrierObject;
        if (carriedByParent)
            rider = physics.Runtime.CreateObject("Rider", carrierObject.Transform);
        // The rider's body is added before the carrier's, which gives the order this case needs.
        // When not carried by a parent, rider and carrier are one object with two bodies.
        rider.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var dart = rider.AddComponent<CircleCollider2D>();
        dart.Radius = 0.01f;
        dart.IsTrigger = true;
        var recorder = rider.AddComponent<TriggerRecorder>();
        var carrier = carrierObject.AddComponent<Rigidbody2D>();
        carrier.GravityScale = 0f;
        // One unit per step: 1 / 0.02 = 50 units/s. The dart goes from 0 to 1 across a wall
        // spanning 0.475 to 0.525, touching it at neither end.
        carrier.Velocity = new Vector2(1f / PhysicsFixture.Dt, 0f);
        var wall = physics.Wall(new Vector2(0.5f, 0f), new Vector2(0.05f, 1f));
        physics.Steps(1);
        Assert.Equal(1f, dart.Bounds.Center.X, 4);
        Assert.Equal(1, recorder.Enters);
        Assert.Same(wall.Collider, recorder.Events[0].Other);
        physics.Steps(1);
        Assert.Equal(1, recorder.Exits);
    }

    [Fact]
    public void AColliderAddedBeforeItsBodyMovesWithTheBody()
    {
        var physics = new PhysicsFixture();
        var obj = physics.Runtime.CreateObject("Unit");
        var box = obj.AddComponent<BoxCollider2D>();
        Assert.Null(box.AttachedRigidbody);
        // The collider found no body when it was made, so it has to take up the one that arrives
        // later.
        var body = obj.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        Assert.Same(body, box.AttachedRigidbody);
    }

    [Fact]
    public void AColliderThatGrowsWithItsObjectIsMetAtItsNewSize()
    {
        var physics = new PhysicsFixture();
        var wall = physics.Wall(new Vector2(3f, 0f), new Vector2(0.3f, 1f));
        // The step lets the collider settle at its old size before the scale changes. Its top then
        // rises from 0.5 to 1.5, and a dart at height 1.2 can only meet the grown wall.
        physics.Steps(1);
        wall.Collider.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        var dart = physics.Dart(new Vector2(0f, 1.2f), new Vector2(15f, 0f));
        physics.Steps(20);
        Assert.Equal(1, dart.Recorder.Enters);
    }

    [Fact]
    public void ADartReachesTheNearerOfTwoBoxesFirstInOneStep()
    {
        var physics = new PhysicsFixture();
        var dart = physics.Dart(Vector2.Zero, new Vector2(15f, 0f));
        // The far wall is made first, so going by creation order would give the wrong answer. Both
        // are met in the step from 3.0 to 3.3: the dart's front starts at 3.02, the near wall
        // begins at 3.095 and the far one at 3.195.
        var far = physics.Wall(new Vector2(3.22f, 0f), new Vector2(0.05f, 1f));
        var near = physics.Wall(new Vector2(3.12f, 0f), new Vector2(0.05f, 1f));
        var order = new List<Collider2D>();
        dart.Recorder.OnEnter = order.Add;
        physics.Steps(20);
        Assert.Equal([near.Collider, far.Collider], order);
    }

    [Fact]
    public void ATipOvertakingABoxAndStrikingAnotherInOneStepMeetsThemInTheOrderOfTheirTimes()
    {
        // The tip closes slowly on the box running ahead of it (0.02 a step) and fast on the standing one (0.3 a step):
        // the slow touch, at 0.52 of the step, can only be placed within a wide span that begins before the fast one
        // at 0.5, so its true time must be asked for before the two are ordered.
        var physics = new PhysicsFixture();
        var tip = physics.Body("Tip", Vector2.Zero, new Vector2(15f, 0f));
        var tipBox = tip.GameObject.AddComponent<BoxCollider2D>();
        tipBox.Size = new Vector2(0.2f, 0.08f);
        tipBox.IsTrigger = true;
        var order = new List<Collider2D>();
        tip.GameObject.AddComponent<TriggerRecorder>().OnEnter = order.Add;
        var standing = physics.Wall(new Vector2(0.28f, 0f), new Vector2(0.05f, 1f)).Collider;
        // The tip's front is at 0.1, the runner's rear at 0.1154 and the standing box's face at
        // 0.255. The runner is much the nearer, 0.0154 against 0.155, yet is met later, so
        // ordering by distance would fail.
        var runner = physics.Body("Runner", new Vector2(0.1404f, 0f), new Vector2(14f, 0f));
        var runnerBox = runner.GameObject.AddComponent<BoxCollider2D>();
        runnerBox.Size = new Vector2(0.05f, 1f);
        physics.Steps(1);
        Assert.Equal([standing, runnerBox], order);
    }

    [Fact]
    public void ContactsOfOneInstantAreHeardInTheOrderTheCollidersWereMadeWhereverTheyStandInTheWorld()
    {
        // Four walls in one place are met and left at the same instants. The first, turned off and on again, stands
        // last in the world's lists, and its contact is the newest: neither may change the order.
        var physics = new PhysicsFixture();
        // ToList makes the walls once; left as a lazy query, each later use of the list would
        // create four new ones.
        var walls = Enumerable.Range(0, 4).Select(_ => physics.Wall(new Vector2(3f, 0f), new Vector2(0.3f, 1f)).Collider).ToList();
        physics.Steps(1);
        walls[0].Enabled = false;
        // This step lets the world see the first wall gone before it is turned on again.
        physics.Steps(1);
        walls[0].Enabled = true;
        var dart = physics.Dart(Vector2.Zero, new Vector2(15f, 0f));
        physics.Steps(40);
        Assert.Equal(walls, dart.Recorder.Events.Where(e => e.Kind == "enter").Select(e => e.Other));
        Assert.Equal(walls, dart.Recorder.Events.Where(e => e.Kind == "exit").Select(e => e.Other));
    }

    [Fact]
    public void MovePositionSweepsTheWayForTriggers()
    {
        var physics = new PhysicsFixture();
        var dart = physics.Dart(Vector2.Zero, Vector2.Zero);
        dart.Body.IsKinematic = true;
        physics.Wall(new Vector2(5f, 0f), new Vector2(0.1f, 1f));
        physics.Steps(1);
        // The dart covers 10 units in one step, over a wall spanning 4.95 to 5.05, and must land
        // on the target exactly.
        dart.Body.MovePosition(new Vector2(10f, 0f));
        physics.Steps(1);
        Assert.Equal(new Vector2(10f, 0f), dart.Body.Position);
        Assert.Equal(1, dart.Recorder.Enters);

        // Setting the transform is a jump: nothing on the way is met.
        dart.Body.Transform.Position = new Vector3(0f, 0f, 0f);
        physics.Steps(2);
        Assert.Equal(1, dart.Recorder.Enters);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void ATriggerResting_InsideAShapeOrDriftingThroughIt_StaysInOneContact(bool boxTrigger, bool boxTarget)
    {
        // Steps that start with the shapes already touching are answered without the sweep search; the contact must
        // hold while they overlap, even as both drift, and end once they part.
        var physics = new PhysicsFixture();
        var trigger = physics.Body("Trigger", Vector2.Zero, new Vector2(0.5f, 0f));
        Collider2D sensor = boxTrigger ? trigger.GameObject.AddComponent<BoxCollider2D>() : trigger.GameObject.AddComponent<CircleCollider2D>();
        sensor.IsTrigger = true;
        var recorder = trigger.GameObject.AddComponent<TriggerRecorder>();
        var target = physics.Body("Target", new Vector2(0.3f, 0.2f), new Vector2(0.25f, 0f));
        if (boxTarget)
            target.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 0.5f);
        else
            target.GameObject.AddComponent<CircleCollider2D>().Radius = 0.4f;
        // In two seconds the trigger goes from 0 to 1 and the target from 0.3 to 0.8, so the
        // target's lead of 0.3 turns into a lag of 0.2 while they still overlap.
        physics.Steps(100);
        Assert.Equal(1, recorder.Enters);
        Assert.Equal(0, recorder.Exits);
        Assert.Equal(1, physics.World.ContactCount);
        // They now part at 2.5 units/s, which puts them 2.7 apart along x after one second.
        target.Velocity = new Vector2(-2f, 0f);
        physics.Steps(50);
        Assert.Equal(1, recorder.Enters);
        Assert.Equal(1, recorder.Exits);
    }

    [Fact]
    public void ACollidersTriggerSwitchTakesEffectAtTheNextStep()
    {
        var physics = new PhysicsFixture();
        var wall = physics.Wall(new Vector2(1f, 0f), Vector2.One);
        var first = physics.Body("First", Vector2.Zero, new Vector2(2f, 0f));
        first.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
        var second = physics.Body("Second", new Vector2(0f, 0.3f), new Vector2(2f, 0f));
        var secondBox = second.GameObject.AddComponent<BoxCollider2D>();
        secondBox.Size = new Vector2(0.2f, 0.2f);
        // Ten steps bring both boxes to x = 0.4, their front edges level with the wall's near face
        // at 0.5; the next step takes them in. With no trigger on either side nothing is reported.
        // The boxes are 0.1 apart in height, so they do not meet each other later on.
        physics.Steps(10);
        Assert.Empty(wall.Recorder.Events);

        wall.Collider.IsTrigger = true;
        physics.Steps(1);
        Assert.Equal(2, wall.Recorder.Enters);
        // The second box taking its own trigger part and the wall giving its up leave that one contact standing.
        secondBox.IsTrigger = true;
        wall.Collider.IsTrigger = false;
        physics.Steps(1);
        // The first box's contact ends because neither it nor the wall is a trigger any more.
        Assert.Equal(1, wall.Recorder.Exits);
        Assert.Same(first.GetComponent<BoxCollider2D>(), wall.Recorder.Events[^1].Other);
        Assert.Equal(1, physics.World.ContactCount);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndOthersStillHear()
    {
        var physics = new PhysicsFixture();
        var dart = physics.Dart(Vector2.Zero, Vector2.Zero);
        // The recorder writes the event down before it calls OnEnter, so the throw comes out of
        // the listener call itself.
        dart.Recorder.OnEnter = _ => throw new InvalidOperationException("boom");
        var wall = physics.Wall(Vector2.Zero, Vector2.One);
        var errors = new List<string>();
        Diagnostics.Log.EchoToStandardError = false;
        // The log is shared by tests running side by side: count only this listener's failure.
        using (Diagnostics.Log.Listen((level, line) => { if (level == Diagnostics.LogLevel.Error && line.Contains("boom")) errors.Add(line); }))
            physics.Steps(1);
        Assert.Single(errors);
        Assert.Equal(1, wall.Recorder.Enters);
    }
}
