namespace Pellwin;

internal static class VolumeFade
{
    /// <summary>A routine that moves a volume evenly on unscaled time. Without a duration it finishes as it starts.</summary>
    public static IEnumerator<Wait> Run(float from, float to, float duration, Action<float> setVolume, Action? finished = null)
    {
        for (float timer = 0f; timer < duration; timer += Time.UnscaledDelta)
        {
            setVolume(Interpolate.Lerp(from, to, timer / duration));
            yield return Wait.NextFrame;
        }

        setVolume(to);
        finished?.Invoke();
    }
}
