/*
 * Checks a parameter name against those of the emitter's event, read once on first use, before
 * passing the value on.
 */
namespace Pellwin;

/// <summary>Sets parameters, by name, on what the emitter beside it is playing.</summary>
public sealed class AudioParameterTrigger : Component
{
    private readonly HashSet<string> _parametersByName = [];
    private AudioEmitter? _audioEmitter;
    private bool _parametersCached;

    public AudioEmitter? AudioEmitter => _audioEmitter ??= Object.Find<AudioEmitter>();

    public void CacheParameters()
    {
        if (_parametersCached)
            return;

        // Without an event nothing is marked as cached, so the next call tries again.
        if (AudioEmitter?.Event is not { } audioEvent)
        {
            Log.Error("AudioEmitter doesn't have event setup yet! " + Object.Name);
            return;
        }

        _parametersByName.UnionWith(audioEvent.Parameters);
        _parametersCached = true;
    }

    public void SetParameterValue(string parameterName, float value)
    {
        // An unknown name is reported only after caching, since a missing event has already logged
        // its own error.
        CacheParameters();
        if (_parametersByName.Contains(parameterName))
            AudioEmitter!.SetParameter(parameterName, value);
        else if (_parametersCached)
            Log.Error("There is no parameter with name: " + parameterName);
    }
}
