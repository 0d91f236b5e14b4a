namespace Pellwin.Tools;

/// <summary>
/// A rule about the data as a whole; the check finds every class that has this interface.
/// A rule about one component or asset belongs in its <c>OnEditorValidate</c>.
/// </summary>
internal interface IDataRule
{
    /// <summary>One line for each fault, starting with where it is.</summary>
    IEnumerable<string> Check(LoadedData data);
}

/// <summary>Every file that could be bound.</summary>
internal sealed record LoadedData(IReadOnlyList<Template> Templates, IReadOnlyList<DataAsset> Assets);
