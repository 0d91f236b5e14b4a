/*
 * Checks raycasts, overlap queries, contact events and rigid bodies in small scenes run frame by
 * frame. Start joins object descriptions into a scene, with Player and Gate supplying the common
 * ones. Witness components move their object and write down the contacts they are told of, and the
 * tests compare those lists, in order. Several cases sit about 5000 units from the origin, where a
 * float has less precision left for small distances.
 */
namespace Pellwin.Engine.Tests;

public class PhysicsTests
{
    /// <summary>
    /// Centred at -1 and 2 high, so its top is at y = 0, and it reaches 10000 either way, which
    /// still covers a throw from x = 4990.
    /// </summary>
    private const string Ground = "ground: { position: [0, -1, 0], components: { BoxCollider: { size: [20000, 2, 4] } } }";

    private static readonly Vector3 Right = Vector3.UnitX;

    /// <summary>
    /// The shapes all reach 1 unit left of their centre, which the x scale of 2 makes 2. One set of
    /// numbers therefore serves all three: with the parent at 5000 the near side is at 4998.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider: { size: 2 }")]
    [InlineData("SphereCollider: { radius: 1 }")]
    [InlineData("ConvexCollider: { points: [[-1, -1, -1], [-1, -1, 1], [-1, 2, 0], [1, 0, 0]] }")]
    public void RaysHitFromOutsideOnlyAndSeeAMoveOfTheSameFrame(string collider)
    {
        using var host = Start($"parent: {{ children: {{ shape: {{ scale: [2, 1, 1], components: {{ {collider} }} }} }} }}");
        Assert.False(Physics.Raycast(Vector3.Zero, Right, 10, LayerMask.All));
        // A start exactly on the surface counts as inside, just as the centre does.
        Assert.False(Physics.Raycast(new Vector3(-2, 0, 0), Right, 10, LayerMask.All));

        // No frame is run between this move and the queries, so they must pick up the new pose by
        // themselves.
        Fixture.At("parent").Transform.Position = Right * 5000;
        Assert.False(Physics.Raycast(Right * 4990, Right, 7.9f, LayerMask.All));
        Assert.False(Physics.Raycast(Right * 4990, Right, 10, LayerMask.Of("Obstacle")));
        // The direction is 3 long, yet the distance comes back as 8 units from 4990 to 4998, so it
        // is not measured in multiples of the direction.
        Assert.True(Physics.Raycast(Right * 4990, Right * 3, 10, LayerMask.All, out var hit));
        Assert.Equal(8, hit.Distance, 0.001f);
        AssertNear(-Right, hit.Normal);
        AssertNear(Right * 4998, hit.Collider.ClosestPoint(Right * 4990));
        // A point inside the collider is its own closest point.
        AssertNear(Right * 5000, hit.Collider.ClosestPoint(Right * 5000));

        // The centre is in local units: 10 scaled by 2 moves the shape by 20, so its near side is
        // at 5000 + 20 - 2 = 5018. The ball of 1.1 about 5017 reaches 5018.1 and touches it, while
        // the box, 1.9 across, ends at 5017.95 and misses.
        hit.Collider.Center = Right * 10;
        Assert.Equal(5018, hit.Collider.Bounds.Min.X, 0.001f);
        Assert.Equal(1, Physics.OverlapSphere(Right * 5017, 1.1f, LayerMask.All, []));
        Assert.Equal(0, Physics.OverlapBox(Bounds.Around(Right * 5017, new Vector3(1.9f)), LayerMask.All, []));

        hit.Collider.Enabled = false;
        Assert.Equal(0, Physics.RaycastAll(Right * 4990, Right, float.PositiveInfinity, LayerMask.All, []));
    }

    [Fact]
    public void ABallAskedAmongWhatALargerBallFoundFindsWhatItsOwnQuestionWould()
    {
        // Shapes of every kind and layer about a spot far from the origin, and balls of every size round points near it.
        using var host = Start(
            "box: { position: [5000, 0, 0], rotation: [0, 0, 30], components: { BoxCollider: { size: [2, 0.5, 1] } } }",
            "ball: { position: [5001.5, 1, 0], components: { SphereCollider: { radius: 0.4 } } }",
            "rock: { position: [4998.6, -0.5, 0.3], layer: Obstacle, components: { ConvexCollider: { points: [[-1, -1, -1], [-1, -1, 1], [-1, 2, 0], [1, 0, 0]] } } }",
            "beside: { position: [5003, 0, 0], components: { BoxCollider: { size: 0.2 } } }");
        var random = new System.Random(3);
        List<Collider> among = [], asked = [], own = [];
        for (int i = 0; i < 400; i++)
        {
            var at = new Vector3(5000f + random.NextSingle() * 4f - 2f, random.NextSingle() * 3f - 1.5f, random.NextSingle() - 0.5f);
            // Every fifth ball has no radius, which makes it a question about a single point.
            float radius = i % 5 == 0 ? 0f : random.NextSingle() * 1.5f;
            // The wider ball has 0.3 to spare, and the centres below move by no more than that, so
            // whatever a moved ball touches lies within the wider one too. With a larger move the
            // list could lack a collider and the comparison would mean nothing.
            Physics.OverlapSphere(at, radius + 0.3f, LayerMask.All, among);
            foreach (var moved in (Vector3[])[at, at + Vector3.UnitY * 0.3f, at - Vector3.UnitY * 0.29f])
            {
                Physics.OverlapSphere(moved, radius, among, asked);
                Physics.OverlapSphere(moved, radius, LayerMask.All, own);
                // Comparing the lists also compares their order, so the narrowed question must
                // report colliders in the same order as the full one.
                Assert.Equal(own, asked);
            }
        }
    }

    [Fact]
    public void ThinTriggersCrossedInOneFrameAreMetInOrderButAJumpSweepsNothing()
    {
        // The far gate is declared first, so an order taken from the scene would fail: the enters
        // must be sorted along the player's way. Gates are 0.3 thick and the player covers 4 units
        // a frame.
        using var host = Start(Gate("far", 3), Gate("near", 1.5f), Player("player"));
        var player = Fixture.At("player").Get<Witness>();

        player.Step = Right * 4;
        host.Step(2);
        Assert.Equal(["enter near", "enter far", "exit near", "exit far"], player.Seen);
        Assert.Equal(["enter player", "exit player"], Fixture.At("near").Get<Witness>().Seen);

        (player.Step, player.Transform.Position) = (Vector3.Zero, Vector3.Zero);
        // Setting Position, unlike the Translate in Witness, is a jump. Going back to zero passes
        // over both gates and must add nothing to the list.
        host.Step(2);
        // From here the player's layer meets Obstacle alone, so walking through the gates again
        // goes unnoticed. The count of 4 below covers both this and the jump.
        Physics.RestrictContacts(player.Object.Layer, LayerMask.Of("Obstacle"));
        player.Step = Right * 4;
        host.Step(2);
        Assert.Equal(4, player.Seen.Count);
    }

    [Fact]
    public void SwitchingOffEndsAContactSilentlyAndStillTellsBothSidesOfItsStart()
    {
        using var host = Start(Gate("gate", 0), Player("player"));
        var (player, gate) = (Fixture.At("player").Get<Witness>(), Fixture.At("gate").Get<Witness>());
        // Starting the scene has already run one frame, which gave the enter; this one gives the
        // stay.
        host.Step();
        gate.Object.SetActive(false);
        gate.Object.SetActive(true);
        // The player hears of the contact and switches the gate's collider off inside its own
        // callback. The gate must still get its enter, and neither side gets an exit, here or for
        // the toggle above.
        player.Entered = other => other.Enabled = false;
        host.Step(3);

        Assert.Equal(["enter gate", "stay gate", "enter gate"], player.Seen);
        Assert.Equal(["enter player", "stay player", "enter player"], gate.Seen);
    }

    [Fact]
    public void ThePlayerFeelsAWallWithoutBeingStopped()
    {
        using var host = Start(Player("player"), "wall: { layer: CollisionMesh, position: [2, 0, 0], components: { BoxCollider: } }");
        var player = Fixture.At("player").Get<Witness>();
        player.Step = Right * 4;
        host.Step();

        Assert.Equal(["hit wall"], player.Seen);
        // The wall has the default size of 1, so its near face is at 2 - 0.5.
        Assert.Equal(1.5f, player.LastHit.Point.X, 0.01f);
        AssertNear(-Right, player.LastHit.Normal);
        Assert.Equal(Right * 4, player.Transform.Position);
    }

    [Fact]
    public void AForceLastsOneStepAndTheBodyMovesEvenlyAndFollowsAJump()
    {
        using var host = Start("ball: { components: { RigidBody: { mass: 2, useGravity: false, constraints: SideView } } }");
        var body = Fixture.At("ball").Get<RigidBody>();
        body.AddForce(new Vector3(600, 0, 600));
        host.Step(3);
        // 600 on a mass of 2 accelerates by 300, and one physics step of 0.02 seconds makes that
        // 6. Were the force kept for further steps, the speed would go on growing. The push along
        // z is dropped by SideView.
        AssertNear(Right * 6, body.Velocity);

        for (int i = 0; i < 12; i++)
        {
            float x = body.Transform.Position.X;
            host.Step();
            // A speed of 6 is 0.1 in a frame of 1/60 second. Physics steps are longer than frames,
            // so the shown position has to be smoothed between them.
            Assert.Equal(0.1f, body.Transform.Position.X - x, 0.001f);
        }

        body.Transform.Position = Right * -100;
        // The body keeps its speed through the jump, and a drag of 10 lets it coast about 6 / 10 =
        // 0.6 further, to roughly -99.4.
        body.Drag = 10;
        host.Run(1);
        Assert.InRange(body.Transform.Position.X, -99.7f, -99.3f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4990)]
    public void AThrownBodyBouncesRestsAndFallsWhenTheGroundGoesTheSameWayEveryTime(float x)
    {
        // The rest positions are compared exactly, with no tolerance, so the simulation must
        // repeat bit for bit.
        Assert.Equal(Throw(), Throw());

        Vector3 Throw()
        {
            using var host = Start(Ground, $$"""
                piece: { layer: Debris, position: [{{x}}, 3, 0], rotation: [0, 0, 20], components: {
                    BoxCollider: { size: 0.5, center: [1, 0, 0] }, RigidBody: { bounce: 0.5, constraints: SideView }, Witness: } }
                """);
            var body = Fixture.At("piece").Get<RigidBody>();
            body.Velocity = new Vector3(3, -15, 0);
            // Upward speed can come only from the bounce, as the piece is thrown downwards.
            host.RunUntil(() => body.Velocity.Y > 1, 1);
            host.Run(6);
            // Taken before the ground goes, since this is the resting place that the two throws
            // are compared by.
            var rest = body.Object.Get<Collider>().Bounds;
            Assert.Equal(0, rest.Min.Y, 0.03f);
            Assert.Contains("hit ground", body.Object.Get<Witness>().Seen);
            Assert.True(body.Object.Get<Witness>().LastHit.Normal.Y > 0.9f);

            Fixture.At("ground").Destroy();
            host.Run(1);
            // The piece has lain still for a while, so losing its support must set it moving
            // again.
            Assert.True(body.Transform.Position.Y < -3);
            body.IsKinematic = true;
            var stopped = body.Transform.Position;
            host.Step(5);
            Assert.Equal(stopped, body.Transform.Position);
            return rest.Center;
        }
    }

    [Fact]
    public void RaysContactsAndBodiesAllocateNothing()
    {
        // Two runs of 200 frames at 0.4 units take the player 160 units, so it is still among the
        // 200 gates, one unit apart, at the end.
        using var host = Start([Ground, Player("player"), .. Enumerable.Range(0, 200).Select(i => Gate($"gate{i}", i)),
            "coin: { layer: ThrownCoin, position: [-5, 1, 0], components: { SphereCollider: , RigidBody: } }"]);
        var player = Fixture.At("player").Get<Witness>();
        player.Step = Right * 0.4f;
        // Notes build strings and grow lists, which would be counted as garbage of the physics.
        Scenes.FindAll<Witness>().ForEach(witness => witness.Silent = true);
        // The first run takes the one-time allocations, so that the second measures the steady
        // state.
        Run();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Run()
        {
            for (int i = 0; i < 200; i++, host.Step())
                Physics.Raycast(player.Transform.Position, Right, 5, LayerMask.All);
        }
    }

    private static HeadlessHost Start(params string[] objects) =>
        Fixture.StartScene($"children: {{ {string.Join(",\n  ", objects)} }}");

    private static string Player(string name) =>
        $"{name}: {{ layer: Player, components: {{ BoxCollider: {{ moving: true }}, Witness: }} }}";

    private static string Gate(string name, float x) =>
        $"{name}: {{ layer: Trigger, position: [{x}, 0, 0], components: {{ BoxCollider: {{ size: [0.3, 9, 9], isTrigger: true }}, Witness: }} }}";

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not near {expected}");

    /// <summary>
    /// Moves its object by Step each frame and records contacts as "what name". Translate counts as
    /// movement and is swept for contacts, whereas a test that sets Position makes a jump.
    /// </summary>
    private sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];
        public Vector3 Step { get; set; }
        public bool Silent { get; set; }
        public Action<Collider>? Entered { get; set; }
        public Collision LastHit { get; private set; }

        protected override void OnFrame() => Transform.Translate(Step);

        protected override void OnContactEnter(Collider other)
        {
            Note("enter", other);
            // Runs after the note is taken, so a callback that changes the scene cannot disturb
            // the record of this contact.
            Entered?.Invoke(other);
        }

        protected override void OnContactStay(Collider other) => Note("stay", other);

        protected override void OnContactExit(Collider other) => Note("exit", other);

        protected override void OnSolidContactEnter(Collision collision) => Note("hit", (LastHit = collision).Collider);

        private void Note(string what, Collider other)
        {
            if (!Silent)
                Seen.Add($"{what} {other.Object.Name}");
        }
    }
}
