/*
 * Numbers each palette explicitly, so that adding or reordering names leaves saved numbers valid;
 * 1 is not assigned.
 */
namespace Pellwin;

/// <summary>The palettes. Saves store these numbers.</summary>
public enum EnvironmentColorSetType
{
    SOFT_HUES = 0,
    CRIMSON = 2,
    AVOCADO = 3,
    LAGUNA = 4,
    MINT = 5,
    VIOLET_DELIGHT = 6,
    UNDERTONED = 7,
    JELLY_BEAN = 8,
    GREEN_MEADOW = 9,
    HAZY_MORNING = 10,
    GRAPE_JUICE = 11,
    PURPLE_BLUES = 12,
    BAT = 13,
    BOAR = 14,
    HAMMERHEAD = 15,
}
