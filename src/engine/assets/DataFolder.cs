using System.Text;

namespace Pellwin.Engine;

/// <summary>The read-only files that ship with the game. Paths use forward slashes. It keeps what it has parsed.</summary>
public sealed class DataFolder
{
    public const string Extension = ".yaml";

    /// <summary>The most bytes read of one file: many times the largest that ships.</summary>
    public const long MaxFileLength = 64 << 20;

    private readonly string[] _roots;
    private readonly Dictionary<string, string> _extra;

    private DataFolder(string[] roots, Dictionary<string, string> extra) =>
        (_roots, _extra, Documents) = (roots, extra, new Inheritance(this));

    /// <summary>The <c>data</c> folder beside the program, or the nearest one above it in a source tree.</summary>
    public static DataFolder Shipped => field ??= new DataFolder([Locate()], []);

    /// <summary>The main folder on disk.</summary>
    public string Root => _roots[^1];

    /// <summary>Every YAML file, without its extension.</summary>
    public IEnumerable<string> Paths => _roots
        .SelectMany(root => Directory.EnumerateFiles(root, "*" + Extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')))
        .Concat(_extra.Keys.Where(file => file.EndsWith(Extension, StringComparison.Ordinal)))
        .Select(file => file[..^Extension.Length])
        .Distinct()
        .Order(StringComparer.Ordinal);

    internal Inheritance Documents { get; }

    /// <summary>This folder with some files added or replaced in memory. A path without an extension is a YAML file.</summary>
    public DataFolder With(params (string Path, string Text)[] files)
    {
        Dictionary<string, string> extra = new(_extra);
        foreach (var (path, text) in files)
            extra[Path.HasExtension(path) ? path : path + Extension] = text;
        return new DataFolder(_roots, extra);
    }

    /// <summary>This folder with another one on disk laid over it.</summary>
    public DataFolder Under(string overlay) => new([overlay, .. _roots], _extra);

    public bool Exists(string file) => _extra.ContainsKey(file) || File.Exists(FullPath(file));

    /// <summary>Only a plain file is read: a named pipe in the folder would hold the game in its open.</summary>
    public byte[] ReadBytes(string file) =>
        _extra.TryGetValue(file, out string? text) ? Encoding.UTF8.GetBytes(text) : RegularFile.ReadAll(FullPath(file), MaxFileLength);

    public string ReadText(string file) => _extra.GetValueOrDefault(file) ?? RegularFile.ReadAllText(FullPath(file), MaxFileLength);

    private string FullPath(string file) =>
        _roots.Select(root => Path.Combine(root, file)).FirstOrDefault(File.Exists) ?? Path.Combine(Root, file);

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string data = Path.Combine(folder.FullName, "data");
            if (File.Exists(Path.Combine(data, "layers" + Extension)))
                return data;
        }

        throw new DataException([$"The game's 'data' folder is missing from {AppContext.BaseDirectory}."]);
    }
}
