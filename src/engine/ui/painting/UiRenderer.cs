namespace Pellwin.Engine;

/// <summary>Keeps the triangles of the whole interface, and paints them again only after it has changed.</summary>
internal sealed class UiRenderer
{
    /// <summary>How far a text or shadow may reach out of its rectangle and still be painted, in canvas units.</summary>
    private const float Overhang = 400f;

    private readonly Painter _painter = new();
    private int _revision = -1, _atlasGeneration;

    public void Draw(OverlayPass pass)
    {
        UiTree.LayOut();
        if (_revision != UiTree.Revision)
            Paint();

        // If the atlas started over on the way, what was painted before that points at the wrong shapes.
        if (_atlasGeneration != _painter.Atlas.Generation)
            Paint();

        foreach (var batch in _painter.Batches)
            pass.Add(_painter.Geometry, batch.FirstVertex, batch.VertexCount, batch.Material, batch.Texture);
    }

    private void Paint()
    {
        (_revision, _atlasGeneration) = (UiTree.Revision, _painter.Atlas.Generation);
        _painter.Clear();
        foreach (var (rect, graphic, _, context, _) in UiTree.Entries)
        {
            if (graphic is null || context.Alpha * graphic.Alpha <= 0f)
                continue;

            var (frame, toScreen) = (rect.Rect, rect.ToScreen);
            if (frame.Grown(Overhang).Transformed(toScreen).Intersection(context.Clip) is not { Width: > 0f, Height: > 0f })
                continue;

            _painter.Enter(toScreen, frame, context.Clip);
            graphic.Paint(_painter, frame, context.Alpha);
        }
    }
}
