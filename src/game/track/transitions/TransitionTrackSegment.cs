/*
 * Resets its listed elements in one call, so that the same instance can be used again; the editor
 * check logs each resetter among its children, inactive ones included, that the list lacks.
 */
namespace Pellwin;

/// <summary>The place where one terrain turns into another, with its portal.</summary>
public sealed class TransitionTrackSegment : TrackSegment
{
    [Authored] private readonly TransitionElementResetter[] _elementsForReset = [];

    public void ResetElements() => Array.ForEach(_elementsForReset, static element => element.ResetElement());

    public override void OnEditorValidate()
    {
        foreach (var forgotten in Object.FindAllInChildren<TransitionElementResetter>(includeInactive: true).Except(_elementsForReset))
            Log.Error($"{forgotten} is missing from 'elementsForReset', so it would work only once");
    }
}
