namespace Pellwin.Engine;

/// <summary>
/// Authored data that is loaded once and shared. A file names its class with <c>type</c>.
/// A field of an asset class takes the path of such a file, or the asset written in place.
/// </summary>
public abstract class DataAsset
{
    /// <summary>Where it was written.</summary>
    public DataSource Source { get; internal set; } = new("", 0);

    /// <summary>The name of its file, without folders or extension.</summary>
    public string AssetName => Path.GetFileName(Source.Path);

    /// <summary>Called by the data check. Whatever it logs as a warning or error is a fault of the file.</summary>
    public virtual void OnEditorValidate() { }

    internal void FinishLoading() => OnLoaded();

    /// <summary>Runs once all fields are set. Throw <see cref="Fault"/> for values that cannot be right.</summary>
    protected virtual void OnLoaded() { }

    protected DataException Fault(string reason) => new NothingNode(Source).Fault(reason);
}

/// <summary>
/// Lets data set a member that is not public. Public fields and settable properties need no mark.
/// The key is the member's name without its underscore, starting in lower case.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>An immutable value with a notation of its own in data.</summary>
public interface IAuthoredValue<TSelf> where TSelf : IAuthoredValue<TSelf>
{
    /// <summary>Throws <see cref="DataNode.Fault"/> when the node is not such a value.</summary>
    static abstract TSelf Read(DataNode node);
}
