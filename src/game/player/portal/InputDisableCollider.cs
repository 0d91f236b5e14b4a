namespace Pellwin;

/// <summary>Takes the input away just before a portal, which gives it back.</summary>
public sealed class InputDisableCollider : PlayerTripwire
{
    protected override void OnPlayerEntered() => InputController.Instance.DisableInput();
}
