namespace Pellwin.Engine;

/// <summary>Fades a branch of the interface as a whole, and decides whether the pointer reaches it.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set => Change(ref field, Interpolate.Clamp01(value)); } = 1f;

    /// <summary>When false, its buttons still catch the pointer but do nothing.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>When false, the pointer goes through the whole branch. Alpha has no say in this.</summary>
    public bool BlocksPointer { get; set => Change(ref field, value); } = true;
}
