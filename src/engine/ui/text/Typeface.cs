/*
 * Loads an embedded font with stb_truetype and turns its characters into polygons measured in ems.
 * The indexer loads a glyph on first request, Flatten replaces its curves with short straight
 * lines, and the result stays cached by code point. Kerning is cached by pairs of glyph indices,
 * so both glyphs must come from this same face.
 */
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Pellwin.Engine;

/// <summary>One weight of the typeface that the build embeds. Its measures are in ems.</summary>
internal sealed unsafe class Typeface
{
    private const int StepsPerCurve = 6;

    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly Dictionary<(int, int), float> _kerning = [];
    private readonly stbtt_fontinfo _font;
    private readonly float _emsPerUnit;

    private Typeface(string weight)
    {
        using var file = typeof(Typeface).Assembly.GetManifestResourceStream($"Inter-{weight}.ttf")!;
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        _font = CreateFont(bytes, 0);
        // Font units times this give ems: with 2000 units to the em, an advance of 1000 becomes
        // 0.5.
        _emsPerUnit = stbtt_ScaleForMappingEmToPixels(_font, 1f);
        // This loads a glyph already, so the font and the scale must be set before it.
        CapHeight = this['H'].Bounds.Max.Y;
    }

    public static Typeface Normal => field ??= new Typeface("SemiBold");

    public static Typeface Bold => field ??= new Typeface("Bold");

    public float CapHeight { get; }

    public Glyph this[int codePoint] => _glyphs.TryGetValue(codePoint, out var glyph) ? glyph : _glyphs[codePoint] = Load(codePoint);

    public float Kerning(Glyph left, Glyph right)
    {
        var pair = (left.Index, right.Index);
        if (!_kerning.TryGetValue(pair, out float kerning))
            _kerning[pair] = kerning = stbtt_GetGlyphKernAdvance(_font, left.Index, right.Index) * _emsPerUnit;
        return kerning;
    }

    private Glyph Load(int codePoint)
    {
        int index = stbtt_FindGlyphIndex(_font, codePoint), advance, bearing;
        stbtt_GetGlyphHMetrics(_font, index, &advance, &bearing);

        stbtt_vertex* steps;
        int count = stbtt_GetGlyphShape(_font, index, &steps);
        var contours = Flatten(new ReadOnlySpan<stbtt_vertex>(steps, count));
        // The steps are unmanaged memory, freed once Flatten has copied the points out.
        stbtt_FreeShape(_font, steps);
        return new Glyph(index, advance * _emsPerUnit, contours);
    }

    private Vector2[][] Flatten(ReadOnlySpan<stbtt_vertex> steps)
    {
        List<List<Vector2>> contours = [];
        foreach (var step in steps)
        {
            if (step.type == STBTT_vmove)
                contours.Add([]);

            var points = contours[^1];
            var end = new Vector2(step.x, step.y) * _emsPerUnit;
            if (step.type is STBTT_vcurve or STBTT_vcubic)
            {
                // A curve starts where the previous step ended, so its start is the last point
                // added.
                var (start, control) = (points[^1], new Vector2(step.cx, step.cy) * _emsPerUnit);
                var second = new Vector2(step.cx1, step.cy1) * _emsPerUnit;
                // Adds the five inner points, at t = 1/6 to 5/6; the end point follows below, as
                // it does for a straight line.
                for (int i = 1; i < StepsPerCurve; i++)
                {
                    float t = (float)i / StepsPerCurve;
                    points.Add(step.type == STBTT_vcurve
                        ? Curve(start, control, end, t)
                        : Vector2.Lerp(Curve(start, control, second, t), Curve(control, second, end, t), t));
                }
            }

            points.Add(end);
        }

        return [.. contours.Select(points => points.ToArray())];
    }

    /// <summary>
    /// A quadratic Bézier point by repeated interpolation: from (0, 0) by (1, 2) to (2, 0), t = 0.5
    /// gives (0.5, 1) and (1.5, 1), then (1, 1). Blending two of these by t once more makes the
    /// cubic.
    /// </summary>
    private static Vector2 Curve(Vector2 start, Vector2 control, Vector2 end, float t) =>
        Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, end, t), t);
}
