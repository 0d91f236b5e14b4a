namespace Pellwin;

/// <summary>Progress is stored as a float fraction, but counted in whole steps, so that a goal is met at exactly its count.</summary>
public static class Tally
{
    public static float Add(float fraction, int steps, int goal) => (float)((Math.Round((double)fraction * goal) + steps) / goal);
}
