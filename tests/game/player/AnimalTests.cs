/*
 * Checks every selectable animal in a live game: its stun stars, its path through menu, run, hit,
 * revival and death, its trail and its collision box. Each test builds a save with the animal
 * chosen, starts a Playthrough on that animal's terrain, and asks BasicAnimalsHolder for the
 * active animal. The trail helpers work together: Below walks the skeleton, IsTrailBone picks the
 * bones, and Worn gathers the copies hanging from them. AssertBoxLikeDefault compares an animal's
 * box with that of the default animal of its terrain.
 */
namespace Pellwin.Tests;

public sealed class AnimalTests
{
    /// <summary>
    /// The yardstick for box sizes: one animal for each terrain, against which the others are
    /// measured.
    /// </summary>
    private static readonly Dictionary<TerrainType, BasicAnimalType> DefaultAnimals = new()
    {
        [TerrainType.Land] = BasicAnimalType.Fox,
        [TerrainType.Water] = BasicAnimalType.OrdinaryFish,
        [TerrainType.Air] = BasicAnimalType.Hummingbird,
    };

    private static readonly TrailType[] Trails = Enum.GetValues<TrailType>();

    public static TheoryData<BasicAnimalType> Animals => [.. Enum.GetValues<BasicAnimalType>()];

    /// <summary>
    /// The stars of a stun hang over the animal's own head, whatever its size: over the front half of its body, and no more than
    /// a head's height above its top.
    /// </summary>
    [Theory]
    [MemberData(nameof(Animals))]
    public void The_stun_stars_circle_each_animals_own_head(BasicAnimalType type)
    {
        var save = SaveBuilder.Veteran(coins: 1_000_000).Select(type);
        using var game = Playthrough.InRun(new() { Terrain = TerrainOf(save, type), Save = save });
        game.Host.Run(1);
        var animal = BasicAnimalsHolder.Instance.GetCurrentActiveAnimal().Object;
        // Starting from the inverted extremes lets the first renderer's bounds replace both
        // corners; each further one can only widen the box. It is measured before the hit, while
        // the animal is still running.
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var bounds in animal.FindAllInChildren<MeshRenderer>().Select(renderer => renderer.Bounds))
            (low, high) = (Vector3.Min(low, bounds.Min), Vector3.Max(high, bounds.Max));

        game.Hit();
        game.Host.Step();
        var orbit = game.Player.Object.FindAllInChildren<Animator>().Single(animator => animator.Object.Name == "orbit").Transform.Position;
        // For a body from X 0 to 2 and Y 0 to 1, the orbit must lie within X 1 to 2.1 and Y 0.5 to
        // 1.3.
        Assert.InRange(orbit.X, (low.X + high.X) / 2f, high.X + 0.1f);
        Assert.InRange(orbit.Y, (low.Y + high.Y) / 2f, high.Y + 0.3f);
    }

    // Each animal wears another trail, so that every trail is also placed on every body plan in turn.
    [Theory]
    [MemberData(nameof(Animals))]
    public void The_selected_animal_shows_in_the_menu_and_runs_is_hit_revives_and_dies(BasicAnimalType type)
    {
        // The remainder keeps the index in range when there are more animals than trails: with 5
        // trails, animal 7 would wear trail 2.
        var trail = Trails[(int)type % Trails.Length];
        var save = SaveBuilder.Veteran(coins: 1_000_000).Select(type).Select(trail);
        var terrain = TerrainOf(save, type);
        using var game = Playthrough.AtMenu(new() { Terrain = terrain, Save = save });
        // Recording starts before the run, so the counts at the end cover both crashes.
        var (stuns, revivals, deaths) =
            (game.Record<PlayerStunnedEvent>(), game.Record<PlayerResurrectAnimationFinishedEvent>(), game.Record<PlayerDeathAnimationFinishedEvent>());

        var animal = BasicAnimalsHolder.Instance.GetCurrentActiveAnimal();
        Assert.Equal(type, animal.BasicAnimalType);
        Assert.True(animal.Object.ActiveInHierarchy);
        AssertBoxLikeDefault(animal, terrain);

        game.Play();
        game.Host.Run(2);
        Assert.True(game.Distance > 5f);
        Assert.NotEmpty(Worn(animal));

        game.Crash();
        Assert.Single(stuns);
        // A stun only hides the copies, which stay on their bones so that the revival can show
        // them again; after the death below they must be gone altogether.
        Assert.DoesNotContain(Worn(animal), copy => copy.ActiveInHierarchy);
        game.Press("card/revive");
        game.Host.RunUntil(() => revivals.Count > 0);
        Assert.Contains(Worn(animal), copy => copy.ActiveInHierarchy);
        game.Host.Run(1);
        Assert.Single(revivals);

        // The second crash has to wait until the revived animal can be hit again.
        var vulnerable = game.Record<InvulnerabilityEndEvent>();
        game.Host.RunUntil(() => vulnerable.Count > 0);
        game.Crash();
        game.Press("card/close");
        game.Host.RunUntil(() => deaths.Count > 0);
        // Both crashes stun, but only the second, whose card is closed instead of revived, ends in
        // a death.
        Assert.Equal((2, 1), (stuns.Count, deaths.Count));
        Assert.Empty(Worn(animal));
    }

    // A portal shows the next terrain's chosen animal, and the trail moves over to it.
    [Fact]
    public void Chosen_animals_of_all_three_terrains_take_over_from_each_other_at_the_portals()
    {
        // One animal for each terrain, so the choices stand side by side in the save instead of
        // replacing each other.
        var save = SaveBuilder.Veteran(coins: 1_000_000).Select(BasicAnimalType.Corgi).Select(BasicAnimalType.Seahorse)
            .Select(BasicAnimalType.Toucan).Select(TrailType.BUBBLES);
        using var game = Playthrough.InRun(new() { Save = save });
        var soak = new Soak(game);
        HashSet<BasicAnimalType> seen = [];

        soak.PlayUntil(() =>
        {
            var animal = BasicAnimalsHolder.Instance.GetCurrentActiveAnimal();
            // An animal counts only once it is both visible and wearing the trail, so a trail left
            // behind at a portal keeps seen below 3.
            if (animal.Object.ActiveInHierarchy && Worn(animal).Count > 0)
                seen.Add(animal.BasicAnimalType);
            return soak.Portals >= 3 && seen.Count == 3;
        });

        // Order sorts by enum value, so the expected list has to follow the order of the enum as
        // well.
        Assert.Equal([BasicAnimalType.Corgi, BasicAnimalType.Seahorse, BasicAnimalType.Toucan], seen.Order());
    }

    // Land animals have paws and hands to add, birds and fish only fins or wings and their middle.
    [Theory]
    [InlineData(BasicAnimalType.Raccoon, new[] { 1, 3, 6 })]
    [InlineData(BasicAnimalType.Catfish, new[] { 1, 3, 4 })]
    [InlineData(BasicAnimalType.Crow, new[] { 1, 3, 4 })]
    public void A_trail_spreads_to_more_bones_at_each_raise_of_the_maximum_speed(BasicAnimalType type, int[] counts)
    {
        var save = SaveBuilder.Veteran().Select(type).Select(TrailType.TORVEX);
        using var game = Playthrough.InRun(new() { Terrain = TerrainOf(save, type), Save = save });
        var animal = BasicAnimalsHolder.Instance.GetCurrentActiveAnimal();
        List<int> worn = [Worn(animal).Count];
        for (int raise = 1; raise <= 2; raise++)
        {
            // The event is raised by hand, so the spread is tested without running long enough to
            // gain speed. One frame passes before each recount, giving three counts: at the start
            // and after each raise.
            Events.Raise(new PlayerMaxSpeedIncreasedEvent(MovementController.Instance.MaxSpeed));
            game.Host.Step();
            worn.Add(Worn(animal).Count);
        }

        Assert.Equal(counts, worn);
    }

    // The game stretches the jump clip over the flight, so that the paws touch down as it ends.
    [Theory]
    [InlineData(BasicAnimalType.Fox)]
    [InlineData(BasicAnimalType.Corgi)]
    public void The_jump_clip_ends_as_the_animal_lands(BasicAnimalType type)
    {
        var save = SaveBuilder.Veteran().Select(type);
        using var game = Playthrough.InRun(new() { Terrain = TerrainType.Land, Save = save });
        var animator = BasicAnimalsHolder.Instance.GetCurrentActiveAnimal().AnimalAnimator!;
        var controller = MovementController.Instance.CharacterController;
        // At the maximum speed the flight is far shorter than the clip.
        MovementController.Instance.SetMaxSpeed();
        game.Host.Run(1);

        game.Host.Tap(Key.Space);
        // Waiting for take-off matters: the next wait ends when the controller is grounded, which
        // would be true at once if it began before the jump.
        game.Host.RunUntil(() => !controller.IsGrounded);
        float shareAtTouchDown = 0f;
        // The condition also samples the clip. Each check overwrites the share while the jump
        // state plays, so the last value before or at touch-down remains, even if the animator has
        // already moved on.
        game.Host.RunUntil(() =>
        {
            if (animator.CurrentState.Name == AnimationConstants.JUMP_STATE_NAME)
                shareAtTouchDown = animator.CurrentState.NormalizedTime;
            return controller.IsGrounded;
        });

        // 1 is the exact end of the clip, so the landing may come up to a tenth of the clip early
        // or 0.02 late. If the jump state never played, the share stays 0 and fails.
        Assert.InRange(shareAtTouchDown, 0.9f, 1.02f);
    }

    /// <summary>
    /// Reads the terrain from the save's own list of animals; Single throws if the type is missing
    /// or listed twice.
    /// </summary>
    private static TerrainType TerrainOf(SaveBuilder save, BasicAnimalType type) =>
        save.Data.BasicAnimalsStorageData.BasicAnimalsStorage.Single(animal => animal.BasicAnimalType == type).TerrainType;

    // The copies of the trail hang from the bones whose names begin with "trail".
    private static List<SceneObject> Worn(BasicAnimal animal) => [.. Below(animal.Transform).Where(IsTrailBone).SelectMany(bone => bone.Children)
        .Where(copy => !IsTrailBone(copy)).Select(copy => copy.Object)];

    /// <summary>
    /// Worn uses this twice: to find the bones, and to leave out trail bones nested under other
    /// trail bones, which are not copies.
    /// </summary>
    private static bool IsTrailBone(Transform bone) => bone.Object.Name.StartsWith("trail", StringComparison.Ordinal);

    /// <summary>
    /// Walks depth first and leaves out the parent itself: children A and C, with B under A, come
    /// as A, B, C.
    /// </summary>
    private static IEnumerable<Transform> Below(Transform parent) => parent.Children.SelectMany(child => Below(child).Prepend(child));

    // The bound points size the collision boxes, so no animal may be an advantage.
    private static void AssertBoxLikeDefault(BasicAnimal animal, TerrainType terrain)
    {
        var standard = BasicAnimalsHolder.Instance.GetBasicAnimalsOfType(terrain).Single(other => other.BasicAnimalType == DefaultAnimals[terrain]);
        var (width, height) = Box(animal);
        var (standardWidth, standardHeight) = Box(standard);
        // The ratio allows 15 percent either way: a default width of 2 accepts 1.7 to 2.3.
        Assert.InRange(width / standardWidth, 0.85f, 1.15f);
        Assert.InRange(height / standardHeight, 0.85f, 1.15f);
    }

    /// <summary>
    /// The width is absolute because either bound may have the greater X. The height keeps its
    /// sign, so swapped top and bottom points give a negative value.
    /// </summary>
    private static (float Width, float Height) Box(BasicAnimal animal)
    {
        var info = animal.PlayerColliderInfo;
        return (MathF.Abs(info.RightBoundPoint.Position.X - info.LeftBoundPoint.Position.X),
            info.HighestPoint.Position.Y - info.LowestPoint.Position.Y);
    }
}
