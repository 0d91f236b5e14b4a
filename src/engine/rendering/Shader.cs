using System.Text.RegularExpressions;

namespace Pellwin.Engine;

/// <summary>
/// A pair of GLSL 3.30 files in the data folder, without their version line. They may <c>#include "shaders/other.glsl"</c>.
/// The host defines <c>SKINNED</c> when it draws with bones, and <c>OUTLINE</c> when it draws a material's outline.
/// </summary>
public sealed partial class Shader : DataAsset
{
    [Authored] private readonly string? _name;
    [Authored] private readonly string _vertex = "";
    [Authored] private readonly string _fragment = "";
    [Authored] private readonly string[] _defines = [];

    /// <summary>The name that components know it by; its file's name unless it sets one.</summary>
    public string Name => _name ?? AssetName;

    public string VertexSource { get; private set; } = "";

    public string FragmentSource { get; private set; } = "";

    protected override void OnLoaded()
    {
        string defines = string.Concat(_defines.Select(define => $"#define {define}\n"));
        (VertexSource, FragmentSource) = (defines + Read(_vertex), defines + Read(_fragment));
    }

    [GeneratedRegex("""#include "(.+)"\s""")]
    private static partial Regex Include();

    private string Read(string file) => Assets.Folder.Exists(file)
        ? Include().Replace(Assets.Folder.ReadText(file), match => Read(match.Groups[1].Value))
        : throw Fault($"there is no file '{file}'");
}
