namespace Pellwin;

/// <summary>One section of the credits: a title, the names under it, and notes that say more about them.</summary>
public sealed class CreditsData : DataAsset
{
    [Authored] private readonly string _creditsLabel = "";
    [Authored] private readonly string[] _creditsListeees = [];
    [Authored] private readonly string[] _creditsNotes = [];

    public CreditsData() { }

    public CreditsData(string label, IEnumerable<string> names) => (_creditsLabel, _creditsListeees) = (label, [.. names]);

    public string CreditsLabel => _creditsLabel;

    public IReadOnlyList<string> CreditsListeees => _creditsListeees;

    /// <summary>Sentences about the names, set smaller than the names so that they are not read as one.</summary>
    public IReadOnlyList<string> CreditsNotes => _creditsNotes;
}

/// <summary>The credits, section by section in the order that they scroll by.</summary>
public sealed class CreditsRepository : DataAsset
{
    [Authored] private readonly CreditsData[] _creditsData = [];

    public IReadOnlyList<CreditsData> CreditsData => _creditsData;
}
