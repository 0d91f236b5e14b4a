namespace Pellwin.Engine;

/// <summary>What is wrong with authored data: one line of file, line and reason for each fault.</summary>
public sealed class DataException(IReadOnlyList<string> faults) : Exception(faults[0])
{
    public IReadOnlyList<string> Faults { get; } = faults;

    /// <summary>Maps every item, and reports the faults of all of them together instead of only the first.</summary>
    internal static TResult[] Gather<T, TResult>(IEnumerable<T> items, Func<T, TResult> bind)
    {
        List<TResult> results = [];
        List<string> faults = [];
        foreach (var item in items)
        {
            try
            {
                results.Add(bind(item));
            }
            catch (DataException exception)
            {
                faults.AddRange(exception.Faults);
            }
        }

        return faults.Count == 0 ? [.. results] : throw new DataException([.. faults.Distinct()]);
    }
}
