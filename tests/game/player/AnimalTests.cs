namespace Pellwin.Tests;

public sealed class AnimalTests
{
    private static readonly Dictionary<TerrainType, BasicAnimalType> DefaultAnimals = new()
    {
        [TerrainType.Land] = BasicAnimalType.Fox,
        [TerrainType.Water] = BasicAnimalType.OrdinaryFish,
        [TerrainType.Air] = BasicAnimalType.Hummingbird,
    };

    private static readonly TrailType[] Trails = Enum.GetValues<TrailType>();

    public static TheoryData<BasicAnimalType> Animals => [.. Enum.GetValues<BasicAnimalType>()];

    // Each animal wears another trail, so that every trail is also placed on every body plan in turn.
    [Theory]
    [MemberData(nameof(Animals))]
    public void The_selected_animal_shows_in_the_menu_and_runs_is_hit_revives_and_dies(BasicAnimalType type)
    {
        var trail = Trails[(int)type % Trails.Length];
        var save = SaveBuilder.Veteran(coins: 1_000_000).Select(type).Select(trail);
        var terrain = save.Data.BasicAnimalsStorageData.BasicAnimalsStorage.Single(animal => animal.BasicAnimalType == type).TerrainType;
        using var game = Playthrough.AtMenu(new() { Terrain = terrain, Save = save });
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
        Assert.DoesNotContain(Worn(animal), copy => copy.ActiveInHierarchy);
        game.Press("card/revive");
        game.Host.RunUntil(() => revivals.Count > 0);
        Assert.Contains(Worn(animal), copy => copy.ActiveInHierarchy);

        var vulnerable = game.Record<InvulnerabilityEndEvent>();
        game.Host.RunUntil(() => vulnerable.Count > 0);
        game.Crash();
        game.Press("card/close");
        game.Host.RunUntil(() => deaths.Count > 0);
        Assert.Equal((2, 1), (stuns.Count, deaths.Count));
        Assert.Empty(Worn(animal));
    }

    // The copies of the trail hang from the bones whose names begin with "trail".
    private static List<SceneObject> Worn(BasicAnimal animal) => [.. Below(animal.Transform).Where(IsTrailBone).SelectMany(bone => bone.Children)
        .Where(copy => !IsTrailBone(copy)).Select(copy => copy.Object)];

    private static bool IsTrailBone(Transform bone) => bone.Object.Name.StartsWith("trail", StringComparison.Ordinal);

    private static IEnumerable<Transform> Below(Transform parent) => parent.Children.SelectMany(child => Below(child).Prepend(child));

    // The bound points size the collision boxes, so no animal may be an advantage.
    private static void AssertBoxLikeDefault(BasicAnimal animal, TerrainType terrain)
    {
        var standard = BasicAnimalsHolder.Instance.GetBasicAnimalsOfType(terrain).Single(other => other.BasicAnimalType == DefaultAnimals[terrain]);
        var (width, height) = Box(animal);
        var (standardWidth, standardHeight) = Box(standard);
        Assert.InRange(width / standardWidth, 0.85f, 1.15f);
        Assert.InRange(height / standardHeight, 0.85f, 1.15f);
    }

    private static (float Width, float Height) Box(BasicAnimal animal)
    {
        var info = animal.PlayerColliderInfo;
        return (MathF.Abs(info.RightBoundPoint.Position.X - info.LeftBoundPoint.Position.X),
            info.HighestPoint.Position.Y - info.LowestPoint.Position.Y);
    }
}
