namespace Pellwin.Engine;

/// <summary>
/// Text that stands in the world, facing along -z like everything that the camera sees. It takes the tags of <see
/// cref="Text"/>.
/// </summary>
public sealed class WorldText : Renderer
{
    /// <summary>The text is set at this size and scaled to its own, so that it gets glyphs fine enough for a close view.</summary>
    private const float SettingSize = 100f;

    private readonly TextBlock _block = new();
    private Painter? _painter;
    private (string, Alignment, bool, Color, int)? _painted;

    public WorldText() => Material = Assets.Load<Material>("shaders/ui/world-text");

    public string Value { get; set; } = "";

    /// <summary>The size of an em in the object's units.</summary>
    public float FontSize { get; set; } = 1f;

    /// <summary>The point of the text that lies at the object's origin.</summary>
    public Alignment Align { get; set; } = Alignment.Center;

    public bool Bold { get; set; }

    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(CameraPass pass)
    {
        _painter ??= new Painter();
        var wanted = (Value, Align, Bold, Color, _painter.Atlas.Generation);
        if (_painted != wanted)
            Paint(_painter);
        _painted = wanted;

        var toWorld = Matrix4x4.CreateScale(FontSize / SettingSize) * Transform.WorldMatrix;
        if (!pass.Sees(new Bounds(-_block.Size.WithZ(), _block.Size.WithZ()).Transformed(toWorld)))
            return;

        Material.SetTexture("_Atlas", _painter.Atlas.Bitmap);
        pass.Add(_painter.Geometry, Material, toWorld, Tint);
    }

    private void Paint(Painter painter)
    {
        _block.SetText(Value);
        _block.Arrange(new TextStyle(SettingSize, Bold), float.PositiveInfinity, lineHeight: 1.25f, Align.Fraction().X);
        painter.Clear();
        painter.Enter(Matrix3x2.Identity, default, clip: null);
        painter.Brush = new Brush(Color.White with { A = Color.A }, Blur: SettingSize);
        _block.Paint(painter, default, Align.Fraction(), Color with { A = 1f });
    }
}
