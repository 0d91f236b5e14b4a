namespace Pellwin;

/// <summary>A part of a transition chunk that starts afresh each time the chunk is used.</summary>
public abstract class TransitionElementResetter : GameComponent
{
    public abstract void ResetElement();
}
