namespace Pellwin.Engine;

/// <summary>Where the shown part of a partly filled image starts. The round ones start at the top.</summary>
public enum FillMethod { FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

/// <summary>A sprite or a plain rectangle. A sprite with a border is sliced to fit; any other keeps its proportions.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>The size of a sliced sprite's corners, in canvas units.</summary>
    public float Corner { get; set => Change(ref field, value); } = 18f;

    /// <summary>Multiplies the colour more and more towards the lower edge.</summary>
    public Color BottomTint { get; set => Change(ref field, value); } = Color.White;

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    /// <summary>The part that is shown, 0..1.</summary>
    public float FillAmount { get; set => Change(ref field, Interpolate.Clamp01(value)); } = 1f;

    /// <summary>
    /// Replaces the interface's own material, at the cost of a draw call. See <c>shaders/ui</c> for what its shader gets.
    /// </summary>
    public Material? Material { get; set => Change(ref field, value); }

    private protected override void PaintShape(Painter painter, Rect rect)
    {
        painter.Brush = painter.Brush with { BottomTint = BottomTint, Material = Material };
        if (FillAmount >= 1f)
            PaintWhole(painter, rect);
        else if (FillAmount > 0f && FillMethod is FillMethod.Clockwise or FillMethod.Anticlockwise)
            PaintSector(painter, rect);
        else if (FillAmount > 0f)
            PaintBar(painter, rect);
    }

    private void PaintBar(Painter painter, Rect rect)
    {
        var growth = FillMethod switch
        {
            FillMethod.FromLeft => Vector2.UnitX,
            FillMethod.FromRight => -Vector2.UnitX,
            FillMethod.FromBottom => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        PaintWithin(painter, rect, HalfPlane.Through(rect.Center + growth * rect.Size * (FillAmount - 0.5f), -growth));
    }

    // A sector of more than half a turn is not convex, so each half is cut on its own.
    private void PaintSector(Painter painter, Rect rect)
    {
        float side = FillMethod == FillMethod.Clockwise ? 1f : -1f;
        var (sin, cos) = MathF.SinCos(FillAmount * MathF.Tau);
        var firstHalf = HalfPlane.Through(rect.Center, new Vector2(side, 0f));
        var behindHand = HalfPlane.Through(rect.Center, new Vector2(-side * cos, sin));
        if (FillAmount > 0.5f)
        {
            PaintWithin(painter, rect, firstHalf);
            PaintWithin(painter, rect, HalfPlane.Through(rect.Center, new Vector2(-side, 0f)), behindHand);
        }
        else
        {
            PaintWithin(painter, rect, firstHalf, behindHand);
        }
    }

    private void PaintWithin(Painter painter, Rect rect, params ReadOnlySpan<HalfPlane> cuts)
    {
        painter.Cuts.AddRange(cuts);
        PaintWhole(painter, rect);
        painter.Cuts.Clear();
    }

    private void PaintWhole(Painter painter, Rect rect)
    {
        if (Sprite is null)
            painter.Solid(rect);
        else
            Sprite.Paint(painter, rect, Corner);
    }
}
