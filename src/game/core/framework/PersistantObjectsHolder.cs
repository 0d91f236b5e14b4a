namespace Pellwin.Utils;

/// <summary>Keeps its object, and everything under it, across scene loads.</summary>
public sealed class PersistantObjectsHolder : Component
{
    protected override void OnCreated() => Object.KeepAcrossScenes();
}
