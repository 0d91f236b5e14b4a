namespace Pellwin.Engine;

/// <summary>The game's source of chance: the same seed and input give the same run.</summary>
public static class Chance
{
    public static Rng Source { get; private set; } = new(0);

    /// <summary>For what is only seen or heard, so that a new effect does not change the track a seed gives.</summary>
    public static Rng Cosmetic { get; private set; } = new(0);

    /// <inheritdoc cref="Rng.Value"/>
    public static float Value => Source.Value;

    public static void Seed(long seed) => (Source, Cosmetic) = (new Rng(seed), new Rng(~seed));

    public static float Range(float min, float max) => Source.Range(min, max);

    /// <inheritdoc cref="Rng.Range(int, int)"/>
    public static int Range(int min, int max) => Source.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Source.Pick(items);
}
