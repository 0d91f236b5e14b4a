namespace Pellwin.Engine;

/// <summary>
/// State that lives as long as the application, made on first use. Keep it here instead of in a static field:
/// tests start many applications in one process, and each must begin clean.
/// </summary>
public static class Service<T> where T : class, new()
{
    private static T? _instance;

    /// <summary>Disposed when the application ends, if it is disposable.</summary>
    public static T Instance => _instance ?? Create();

    private static T Create()
    {
        _instance = new T();
        Services.Releases.Push(static () =>
        {
            (_instance as IDisposable)?.Dispose();
            _instance = null;
        });
        return _instance;
    }
}

internal static class Services
{
    public static Stack<Action> Releases { get; } = [];

    public static void ReleaseAll()
    {
        while (Releases.TryPop(out var release))
            release();
    }
}
