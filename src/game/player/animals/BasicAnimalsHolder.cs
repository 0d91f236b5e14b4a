/*
 * Collects the animal models found under three terrain holders into one dictionary per terrain
 * plus one flat list, and controls which model is shown. Registration happens once, on the first
 * frame or earlier, because the lookups by terrain or type go through Initialize. Showing an
 * animal enables its model and, if asked, records it as the current one; hiding the others is a
 * separate step. The rush powerup events switch the renderers off and on without changing which
 * animal is current.
 */
namespace Pellwin;

/// <summary>Keeps a model of every animal on the player, and shows the one selected for a terrain.</summary>
public sealed class BasicAnimalsHolder : Singleton<BasicAnimalsHolder>
{
    [Authored] private readonly Transform _basicLandAnimalsHolder = null!;
    [Authored] private readonly Transform _basicWaterAnimalsHolder = null!;
    [Authored] private readonly Transform _basicAirAnimalsHolder = null!;
    [Authored] private readonly Transform _hiddenAnimalsHolder = null!;

    private readonly Dictionary<BasicAnimalType, BasicAnimal> _landBasicAnimals = [];
    private readonly Dictionary<BasicAnimalType, BasicAnimal> _waterBasicAnimals = [];
    private readonly Dictionary<BasicAnimalType, BasicAnimal> _airBasicAnimals = [];
    private readonly List<BasicAnimal> _allAnimals = [];
    private bool _initialized;
    private BasicAnimal _currentActiveAnimal = null!;

    private List<BasicAnimal> AllAnimals
    {
        get
        {
            Initialize();
            return _allAnimals;
        }
    }

    /// <summary>Only the first call counts; every other operation makes it when needed.</summary>
    public void Initialize()
    {
        if (_initialized)
            return;

        // Set before the work, because the calls below come back through Initialize. With the flag
        // still false they would register the same animals again, and Dictionary.Add throws on a
        // repeated key.
        _initialized = true;
        Register(_basicLandAnimalsHolder, _landBasicAnimals);
        Register(_basicWaterAnimalsHolder, _waterBasicAnimals);
        Register(_basicAirAnimalsHolder, _airBasicAnimals);
        // Hiding has to come before the last step, or the starting animal would be switched off
        // again.
        DisableAllBasicAnimals();
        _allAnimals.ForEach(animal => animal.Idle());
        EnableBasicAnimal(StartingEnvironmentChooser.Instance.StartingTerrainType);
    }

    public void DisableAllBasicAnimals() => AllAnimals.ForEach(animal => animal.Disable());

    /// <summary>Shows the terrain's selected animal and makes it current. It hides no other.</summary>
    public void EnableBasicAnimal(TerrainType terrain) => VisualizeBasicAnimal(GetSelectedAnimalForType(terrain), true);

    /// <summary>An animal that was bought before its model was made runs as the terrain's first one until the model exists.</summary>
    public BasicAnimal GetSelectedAnimalForType(TerrainType terrain)
    {
        // A transition terrain is refused here, while AnimalsOf on its own would treat it as land.
        if (terrain is not (TerrainType.Land or TerrainType.Water or TerrainType.Air))
            throw new ArgumentException("Animals can only be of type land, water or air!");

        var animals = AnimalsOf(terrain);
        var selected = StorageController.Instance.BasicAnimalsStorageController.LoadSelectedAnimal(terrain);
        // A selected type without a registered model gives null and falls through to the terrain's
        // first animal. First throws if the terrain has no model at all.
        return animals.GetValueOrDefault(selected) ?? animals.Values.First();
    }

    /// <summary>
    /// Builds a new list on each call, so a caller may change it without touching the dictionary.
    /// </summary>
    public List<BasicAnimal> GetBasicAnimalsOfType(TerrainType terrain) => [.. AnimalsOf(terrain).Values];

    public BasicAnimal GetCurrentActiveAnimal()
    {
        Initialize();
        return _currentActiveAnimal;
    }

    /// <summary>Shows that animal alone, or none if it has no model.</summary>
    public void VisualizeAnimal(BasicAnimalType wantedAnimalType, bool switchCurrentAnimal)
    {
        // If the type is not found, everything stays hidden but _currentActiveAnimal keeps its
        // former value.
        DisableAllBasicAnimals();
        if (AllAnimals.Find(animal => animal.BasicAnimalType == wantedAnimalType) is { } wanted)
            VisualizeBasicAnimal(wanted, switchCurrentAnimal);
    }

    public void VisualizeBasicAnimal(BasicAnimal animal, bool switchCurrentAnimal)
    {
        // With false the model is shown, yet GetCurrentActiveAnimal goes on returning the earlier
        // animal.
        if (switchCurrentAnimal)
            _currentActiveAnimal = animal;
        animal.Enable();
    }

    public void MakeAllAnimalsRun(bool activateInput)
    {
        if (activateInput)
            InputController.Instance.EnableInput();
        // Hidden models are told to run as well, not just the current one.
        AllAnimals.ForEach(animal => animal.Run());
    }

    public void SwitchAllAnimalsToStunnedState() => AllAnimals.ForEach(animal => animal.Stun());

    public void DisableAllAnimalRenderers() => SwitchRenderers(false);

    public void EnableAllAnimalRenderers() => SwitchRenderers(true);

    protected override void OnRegistered()
    {
        ListenWhileEnabled<RushPowerupActivatedEvent>(_ => DisableAllAnimalRenderers());
        ListenWhileEnabled<RushPowerupDeactivatedEvent>(_ => EnableAllAnimalRenderers());
    }

    protected override void OnFirstFrame() => Initialize();

    private Dictionary<BasicAnimalType, BasicAnimal> AnimalsOf(TerrainType terrain)
    {
        Initialize();
        return terrain switch { TerrainType.Water => _waterBasicAnimals, TerrainType.Air => _airBasicAnimals, _ => _landBasicAnimals };
    }

    private void Register(Transform holder, Dictionary<BasicAnimalType, BasicAnimal> animals)
    {
        foreach (var child in holder.Children)
        {
            if (child.Object.Find<BasicAnimal>() is not { } animal)
            {
                // A child without the component is logged and skipped, so its siblings still get
                // registered.
                Log.Error("All children of basic animals holder need to have a basic animal script attached!");
                continue;
            }

            animal.JoinPlayer(holder, _hiddenAnimalsHolder, MovementController.Instance.CharacterController);
            // Two children of one holder must not share a type, since Add would throw. The same
            // type under two holders is accepted, and VisualizeAnimal then finds the one
            // registered first, in the order land, water, air.
            animals.Add(animal.BasicAnimalType, animal);
            _allAnimals.Add(animal);
        }
    }

    private void SwitchRenderers(bool on)
    {
        foreach (var renderer in AllAnimals.SelectMany(animal => animal.AnimalRenderers))
            renderer.InUse.Enabled = on;
    }
}
