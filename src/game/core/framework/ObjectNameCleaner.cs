namespace Pellwin.Utils;

public static class ObjectNameCleaner
{
    /// <summary>The name of the template that a copy was made from.</summary>
    public static string RemoveCloneFromName(string name) => name.Replace("(Clone)", "", StringComparison.Ordinal);
}
