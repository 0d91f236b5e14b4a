namespace Pellwin.Engine;

/// <summary>A list borrowed for one <c>using</c> block, for main-thread code that may call itself and must not allocate.</summary>
public sealed class ScratchList<T> : List<T>, IDisposable
{
    private static readonly Stack<ScratchList<T>> Spare = [];

    private ScratchList() { }

    public static ScratchList<T> Rent() => Spare.TryPop(out var list) ? list : new ScratchList<T>();

    public void Dispose()
    {
        Clear();
        Spare.Push(this);
    }
}
