namespace Pellwin.Tools;

/// <summary>Makes files from the authored data; the bake finds every class that has this interface.</summary>
internal interface IBaker
{
    /// <summary>
    /// The same data must give the same bytes on every machine. Each baker gets a fresh application to work in.
    /// </summary>
    IEnumerable<BakedFile> Bake(HeadlessHost host);
}

/// <param name="Path">Relative to the data folder, with its extension.</param>
/// <param name="Contents">What the file should hold.</param>
internal sealed record BakedFile(string Path, byte[] Contents);
