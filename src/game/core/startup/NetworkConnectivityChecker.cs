namespace Pellwin.Utils;

/// <summary>Finds out whether the machine is online, by fetching one public page.</summary>
public sealed class NetworkConnectivityChecker : Singleton<NetworkConnectivityChecker>
{
    private Routine? _probe;

    /// <summary>The result of the last probe; false until one has finished.</summary>
    public bool HaveInternetConnection { get; private set; }

    /// <summary>Ignored, callback and all, while a probe is running.</summary>
    public void CheckInternetConnection(Action<bool> connectionResultCallback)
    {
        if (_probe is not { IsRunning: true })
            _probe = StartRoutine(Probe(connectionResultCallback));
    }

    private IEnumerator<Wait> Probe(Action<bool> connectionResultCallback)
    {
        var request = App.Http.Get(GameSettings.Current.ProbeUrl);
        yield return Wait.For(request);
        HaveInternetConnection = request.Result.Succeeded;
        connectionResultCallback(HaveInternetConnection);
    }
}
