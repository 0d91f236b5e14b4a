namespace Pellwin;

/// <summary>The terrains chosen lately, so that none stays away for long.</summary>
/// <param name="tracked">How many choices are remembered.</param>
/// <param name="freeChoices">How many are made before the history has a say.</param>
internal sealed class TerrainHistory(int tracked, int freeChoices)
{
    private readonly List<TerrainType> _recent = [];

    public void RestartWith(TerrainType terrain)
    {
        _recent.Clear();
        _recent.Add(terrain);
    }

    /// <summary>Chooses and records a terrain that has been missing, or else the one that chance gives.</summary>
    public TerrainType Next(Func<TerrainType> byChance)
    {
        if (_recent.Count == tracked)
            _recent.RemoveAt(0);

        TerrainType[] neglected = _recent.Count < freeChoices ? [] : [.. Terrains.Playable.Except(_recent)];
        _recent.Add(neglected.Length > 0 ? Chance.Pick(neglected) : byChance());
        return _recent[^1];
    }
}
