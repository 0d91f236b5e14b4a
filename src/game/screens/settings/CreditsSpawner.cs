/*
 * Builds the credits by instantiating templates under one parent, section by section, so the order
 * of calls sets the order of the column. A section with two names and one note makes five
 * children: title, two names, note and separator. Nothing here removes earlier children, so a
 * second InstantiateCredits appends the whole list again.
 */
namespace Pellwin.Ui;

/// <summary>Writes the credits into a column: each section's title, its names, its notes, and a gap.</summary>
public sealed class CreditsSpawner : Component
{
    [Authored] private readonly CreditsRepository _creditsRepository = null!;
    [Authored] private readonly Template _creditTextTemplate = null!;
    [Authored] private readonly Template _separatorTemplate = null!;
    [Authored] private readonly Transform _creditsContentParent = null!;
    [Authored] private readonly float _labelFontSize = 40f;
    [Authored] private readonly float _listeeFontSize = 50f;
    [Authored] private readonly float _noteFontSize = 30f;

    /// <summary>Canvas units.</summary>
    [Authored] private readonly float _separatorSize = 30f;

    public void InstantiateCredits()
    {
        foreach (var section in _creditsRepository.CreditsData)
            InstantiateCreditSection(section);
    }

    /// <summary>
    /// Empty names or notes add nothing, while the title and the separator are made regardless.
    /// </summary>
    public void InstantiateCreditSection(CreditsData section)
    {
        InstantiateText(section.CreditsLabel, _labelFontSize);
        foreach (string name in section.CreditsListeees)
            InstantiateText(name, _listeeFontSize);
        foreach (string note in section.CreditsNotes)
            InstantiateText(note, _noteFontSize);
        InstantiateSeparator();
    }

    /// <summary>
    /// The text template must carry a TextFadeController, which receives both the words and the
    /// size.
    /// </summary>
    public void InstantiateText(string text, float fontSize) =>
        _creditTextTemplate.Instantiate(_creditsContentParent).Get<TextFadeController>().Initialize(text, fontSize);

    public void InstantiateSeparator() =>
        RectTransform.Of(_separatorTemplate.Instantiate(_creditsContentParent)).Height = _separatorSize;
}
