namespace Pellwin;

/// <summary>Random draws that avoid giving the same thing twice in a row.</summary>
internal static class Draws
{
    /// <summary>A random index below <paramref name="count"/>; a draw of the avoided one becomes its neighbour, if there is one.</summary>
    public static int IndexOtherThan(int avoided, int count)
    {
        int index = Chance.Range(0, count);
        if (index != avoided || count < 2)
            return index;

        return index == count - 1 ? index - 1 : index + 1;
    }

    /// <summary>Draws until a candidate fits; null when none does.</summary>
    public static T? FirstFitting<T>(IEnumerable<T> candidates, T? last, Predicate<T> fits) where T : class
    {
        List<T> left = [.. candidates];
        while (left.Count > 0)
        {
            int index = IndexOtherThan(last is null ? -1 : left.IndexOf(last), left.Count);
            if (fits(left[index]))
                return left[index];
            left.RemoveAt(index);
        }

        return null;
    }
}
