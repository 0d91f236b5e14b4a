/*
 * Spawns the waves from a routine and raises BatSonarReleasedEvent just before each one. The
 * growth and removal of a wave are left to SonarWave, except that disabling this component
 * destroys those still under the parent.
 */
namespace Pellwin;

/// <summary>The bat's cry: a few waves, one after another, each growing and fading as it goes.</summary>
public sealed class SonarController : Component
{
    [Authored] private readonly Template<SonarWave> _sonarWaveTemplate = null!;
    [Authored] private readonly Transform _sonarWavesParent = null!;
    [Authored] private readonly int _numberOfSonarWaves = 2;
    [Authored] private readonly float _startingScale = 0.01f;
    [Authored] private readonly float _endScale = 5f;

    /// <summary>Seconds.</summary>
    [Authored] private readonly float _sonarSpreadingDuration = 3f;

    /// <summary>Seconds.</summary>
    [Authored] private readonly float _delayBetweenSonarWaves = 0.1f;

    public void ReleaseSonarWaves() => StartRoutine(Release());

    protected override void OnDisabled()
    {
        // The list is a copy, so destroying a wave cannot disturb the collection being walked.
        foreach (var wave in _sonarWavesParent.Children.ToList())
            wave.Object.Destroy();
    }

    private IEnumerator<Wait> Release()
    {
        for (int i = 0; i < _numberOfSonarWaves; i++)
        {
            Events.Raise(new BatSonarReleasedEvent());
            _sonarWaveTemplate.Instantiate(_sonarWavesParent).VisualizeSonarWaveSpreading(_sonarSpreadingDuration, _startingScale, _endScale);
            // With 2 waves and 0.1 seconds, the second starts while the first still has about 2.9
            // of its 3 seconds to go.
            yield return Wait.Seconds(_delayBetweenSonarWaves);
        }
    }
}
