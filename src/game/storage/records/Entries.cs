namespace Pellwin.Storage;

/// <summary>What the records that hold a list of entries have in common.</summary>
internal static class Entries
{
    /// <summary>The player's own entries untouched, followed by the initial ones whose key is new.</summary>
    public static T[] Merge<T, TKey>(T[] own, T[] initial, Func<T, TKey> keyOf) =>
        [.. own, .. initial.ExceptBy(own.Select(keyOf), keyOf)];

    /// <summary>Puts an entry in the place of the first one with its key, if there is one.</summary>
    public static void Replace<T, TKey>(T[] entries, T entry, Func<T, TKey> keyOf) where TKey : notnull
    {
        if (Array.FindIndex(entries, other => keyOf(other).Equals(keyOf(entry))) is >= 0 and var index)
            entries[index] = entry;
    }
}
