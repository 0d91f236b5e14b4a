namespace Pellwin.Engine;

/// <summary>Something that cameras draw while it is enabled and on a layer they see.</summary>
public abstract class Renderer : Component
{
    private Material[]? _ownMaterials;

    /// <summary>One for each slot of the mesh. They are shared with other renderers; see <see cref="OwnMaterials"/>.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The first of <see cref="Materials"/>; setting it leaves just that one.</summary>
    public Material Material { get => Materials[0]; set => Materials = [value]; }

    /// <summary>Swaps the materials for copies on first use, so that changing them changes only this renderer.</summary>
    public Material[] OwnMaterials => _ownMaterials == Materials ? Materials : Materials = _ownMaterials = [.. Materials.Select(m => m.Copy())];

    /// <summary>Multiplies the colours. Unlike a material of its own it costs no extra draw call.</summary>
    public Color Tint { get; set; } = Color.White;

    public override void OnEditorValidate()
    {
        if (Materials.Length == 0)
            Log.Error($"{this} has no material.");
    }

    /// <summary>Adds what the camera can see of it to the pass.</summary>
    protected internal abstract void Draw(CameraPass pass);

    protected override void OnEnabled() => Service<Roster<Renderer>>.Instance.Add(this);

    protected override void OnDisabled() => Service<Roster<Renderer>>.Instance.Remove(this);
}
