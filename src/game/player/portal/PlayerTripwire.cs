namespace Pellwin;

/// <summary>A trigger on a transition chunk that the player sets off once for each use of the chunk.</summary>
public abstract class PlayerTripwire : TransitionElementResetter
{
    public override void ResetElement() => Object.Get<Collider>().Enabled = true;

    protected abstract void OnPlayerEntered();

    protected sealed override void OnContactEnter(Collider other)
    {
        if (other.Layer != Layers.Index(PhysicsConstants.PLAYER_LAYER_NAME))
            return;

        Object.Get<Collider>().Enabled = false;
        OnPlayerEntered();
    }
}
