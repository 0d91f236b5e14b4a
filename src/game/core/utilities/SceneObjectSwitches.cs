namespace Pellwin.Utils;

public static class SceneObjectSwitches
{
    /// <summary>Switches each of a list of objects on or off, as a screen does with the parts that only show while it does.</summary>
    public static void SetActive(this IEnumerable<SceneObject> objects, bool active)
    {
        foreach (var item in objects)
            item.SetActive(active);
    }
}
