namespace Pellwin;

internal static class SoundTable
{
    /// <summary>For the data check: reports every kind of sound that has not exactly one entry, or whose entry has no event.</summary>
    public static void Validate<TKind>(IEnumerable<(TKind Kind, SoundEvent? Event)> entries) where TKind : struct, Enum
    {
        var eventsByKind = entries.ToLookup(entry => entry.Kind, entry => entry.Event);
        foreach (var kind in Enum.GetValues<TKind>())
        {
            if (eventsByKind[kind].Count() is var count and not 1)
                Log.Error($"the sound table has {count} entries for {kind} instead of one");
            else if (eventsByKind[kind].Single() is null)
                Log.Error($"the sound table has no event for {kind}");
        }
    }
}
