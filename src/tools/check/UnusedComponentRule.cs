/*
 * Looks for component classes of the game that nothing uses. A class counts as used if its name is
 * written as a key in a data file, if a loaded template holds it or a class derived from it, or if
 * the game adds it itself. The names in MeantToStandAlone are excused, each with its reason. What
 * is left is reported in order of name.
 */
using System.Text.RegularExpressions;

namespace Pellwin.Tools;

/// <summary>Every component of the game is held by some data, added by the game itself, or meant to stand alone.</summary>
internal sealed partial class UnusedComponentRule : IDataRule
{
    /// <summary>Components that no shipped data holds, and why that is right.</summary>
    private static readonly Dictionary<string, string> MeantToStandAlone = new()
    {
        ["CollisionEventController"] = "the solid twin of TriggerEventController, for data that needs it",
        ["Line"] = "a two-point record for the spline tools",
        ["ListView"] = "a widget of the toolkit; the screens place their rows themselves",
        ["ScrollableMenuOption"] = "a widget of the toolkit",
        ["ToggleButton"] = "a widget of the toolkit; the screens use CustomToggleButton",
        ["PanelAnimator"] = "a widget of the toolkit",
        ["GameMenuController"] = "a widget of the toolkit",
        ["RandomRestrictedMovement"] = "a motion for decorations",
        ["GameServicesLoginButton"] = "there is no online service to sign in to",
        ["CoinTrailsVisualizer"] = "an editor aid",
        ["CollectablesEditorHelper"] = "an editor aid",
        ["ManualCoinTrailCreator"] = "an editor aid",
        ["ManualCoinTrailPoint"] = "an editor aid",
        ["ImpactTester"] = "a development aid for a scene of sea chunks",
        ["ManualLayoutRebuilder"] = "a fix for a layout that only knows its content after a frame; no screen has one",
        ["PersistantObjectsHolder"] = "the managers keep themselves across loads; this is for plain objects that must",
    };

    public IEnumerable<string> Check(LoadedData data)
    {
        // The raw text is searched, so a component also counts when its file could not be bound
        // and is therefore absent from the templates.
        var written = Assets.Folder.Paths.SelectMany(path => Key().Matches(Assets.Folder.ReadText(path + DataFolder.Extension)))
            .Select(key => key.Groups[1].Value).ToHashSet();
        // These are the types of the live components, which also cover those that a template holds
        // without naming them in a key.
        var held = data.Templates.SelectMany(template => template.Prototype.FindAllInChildren<Component>(true))
            .Select(component => component.GetType()).ToHashSet();
        // A base class passes when a derived one is held, but a written key must be the exact
        // class name.
        return typeof(GameManager).Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(Component)))
            .Where(type => !written.Contains(type.Name) && !held.Any(user => user.IsAssignableTo(type)) && !MeantToStandAlone.ContainsKey(type.Name))
            .Where(type => !AddedByTheGame(type))
            .OrderBy(type => type.Name)
            .Select(type => $"{type.Name}: no scene or template uses this component");
    }

    // A singleton or a component that the game adds itself needs no data.
    private static bool AddedByTheGame(Type type) =>
        type.BaseType is { IsGenericType: true } singleton && singleton.GetGenericTypeDefinition() == typeof(Singleton<>)
        || type.Name == nameof(ParticlesOnDestroyCallback);

    /// <summary>
    /// Takes a capitalised key of two or more characters and drops a suffix after #: both
    /// "ListView:" and "ListView#2:" give ListView, while "listView:" gives nothing.
    /// </summary>
    [GeneratedRegex(@"\b([A-Z]\w+)#?\w*\s*:")]
    private static partial Regex Key();
}
