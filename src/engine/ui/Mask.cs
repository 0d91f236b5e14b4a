namespace Pellwin.Engine;

/// <summary>Keeps the picture and the pointer of a branch within the upright box around its rectangle.</summary>
public sealed class Mask : UiComponent;
