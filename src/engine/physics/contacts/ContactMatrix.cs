namespace Pellwin.Engine;

/// <summary>
/// The content of <c>physics.yaml</c>: for each layer, the layers that it touches. A pair need be given only one way round.
/// </summary>
public sealed class PhysicsSettings : DataAsset
{
    [Authored] internal Dictionary<NamedLayer, LayerMask> Contacts { get; private set; } = [];
}

/// <summary>Which layers touch which.</summary>
internal sealed class ContactMatrix
{
    public const int Size = 32;

    private readonly LayerMask[] _rows = new LayerMask[Size];

    public ContactMatrix()
    {
        foreach (var (layer, others) in Assets.Load<PhysicsSettings>("physics").Contacts)
        {
            foreach (int other in Enumerable.Range(0, Size).Where(others.Contains))
                Set(layer, other, true);
        }
    }

    public LayerMask this[int layer] => _rows[layer];

    public void Set(int layer, int other, bool touch)
    {
        _rows[layer] = touch ? _rows[layer] | LayerMask.Of(other) : _rows[layer] & ~LayerMask.Of(other);
        _rows[other] = touch ? _rows[other] | LayerMask.Of(layer) : _rows[other] & ~LayerMask.Of(layer);
    }
}
