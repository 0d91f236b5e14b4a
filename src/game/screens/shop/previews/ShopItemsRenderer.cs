namespace Pellwin;

/// <summary>
/// Draws the models of every card of a category with one camera into one texture, in a square grid of 256-pixel cells,
/// so that the cards show live pictures without a camera each.
/// </summary>
public sealed class ShopItemsRenderer : Singleton<ShopItemsRenderer>
{
    public const int TEXTURE_SIZE_FOR_ONE_ITEM = 256;

    /// <summary>World units between the centres of two cells.</summary>
    public const float OBJECT_MOVE_INCREMENT = 2.4f;

    /// <summary>Half the height of one cell in world units.</summary>
    public const float BASIC_CAMERA_SIZE = 1.2f;

    public const float CAMERA_MOVE_INCREMENT = 1.2f;

    [Authored] private readonly Camera _itemsRenderCamera = null!;
    [Authored] private readonly Transform _itemsHolder = null!;

    /// <summary>Smooths the models' edges, which a card shows larger than the screen's own pixels.</summary>
    [Authored] private readonly int _samples = 4;

    private RenderTexture? _shopItemsRenderTexture;
    private int _currentNumberOfTextureRows = 1, _currentNumberOfTextureColumns = 1;

    public int CurrentMaxSupportedElements => _currentNumberOfTextureRows * _currentNumberOfTextureColumns;

    public RenderTexture? RenderTexture => _shopItemsRenderTexture;

    /// <summary>Places a copy of each model in its cell. The result gives each entry's cell, in the same order.</summary>
    public List<ShopImageInfo> StartShopItemsRenderer(IReadOnlyList<ShopPreviewEntry> entries)
    {
        InitializeCameraRenderTexture(entries.Count);
        SetupCameraSizeAndPosition();
        List<ShopImageInfo> cells = [];
        for (int index = 0; index < entries.Count; index++)
        {
            int row = index / _currentNumberOfTextureColumns, column = index % _currentNumberOfTextureColumns;
            var (model, placement, item) = entries[index];
            var copy = model.Instantiate(_itemsHolder);
            foreach (var preview in copy.FindAllInChildren<IShopPreview>(includeInactive: true))
                preview.Show(item);
            var at = placement.ShopRenderingPosition;
            copy.Transform.LocalPosition = new Vector3(column * OBJECT_MOVE_INCREMENT + at.X, at.Y - row * OBJECT_MOVE_INCREMENT, at.Z);
            copy.Transform.LocalEulerAngles = placement.ShopRenderingRotation;
            copy.Transform.LocalScale = placement.ShopRenderingScale;
            if (placement.ShopRenderingPose.Length > 0)
                StartRoutine(HoldPose(copy, placement));
            MoveToLayer(copy, _itemsHolder.Object.Layer);
            FitOutlinesToACell(copy);
            var (low, high, width) = ReachInCell(copy, placement.ShopRenderingReach, row);
            cells.Add(new ShopImageInfo(_shopItemsRenderTexture!, row, column, low, high, width));
        }

        return cells;
    }

    /// <summary>Removes the models and the texture, and stops the camera.</summary>
    public void ResetItemsRenderer()
    {
        foreach (var model in _itemsHolder.Children.ToList())
            model.Object.Destroy();
        _itemsRenderCamera.TargetTexture = _shopItemsRenderTexture = null;
        _itemsRenderCamera.Enabled = false;
    }

    /// <summary>The grid grows to the smallest square that holds them all, and never shrinks.</summary>
    public void InitializeCameraRenderTexture(int numberOfAnimals)
    {
        for (int i = 1; i <= numberOfAnimals; i++)
        {
            if (CurrentMaxSupportedElements < i)
                (_currentNumberOfTextureRows, _currentNumberOfTextureColumns) = (_currentNumberOfTextureRows + 1, _currentNumberOfTextureColumns + 1);
        }

        CreateCameraRenderTexture();
    }

    public void CreateCameraRenderTexture()
    {
        _shopItemsRenderTexture = new RenderTexture(
            _currentNumberOfTextureColumns * TEXTURE_SIZE_FOR_ONE_ITEM, _currentNumberOfTextureRows * TEXTURE_SIZE_FOR_ONE_ITEM, _samples);
        _itemsRenderCamera.TargetTexture = _shopItemsRenderTexture;
    }

    /// <summary>The camera sees exactly the grid, whose top-left cell is centred on the holder.</summary>
    public void SetupCameraSizeAndPosition()
    {
        _itemsRenderCamera.OrthographicSize = _currentNumberOfTextureColumns * BASIC_CAMERA_SIZE;
        var position = _itemsRenderCamera.Transform.Position;
        _itemsRenderCamera.Transform.Position = _itemsHolder.Position + new Vector3(
            (_currentNumberOfTextureColumns - 1) * CAMERA_MOVE_INCREMENT, -(_currentNumberOfTextureRows - 1) * CAMERA_MOVE_INCREMENT,
            position.Z - _itemsHolder.Position.Z);
        _itemsRenderCamera.Enabled = true;
    }

    protected override void OnRegistered()
    {
        Listen<RunStartedEvent>(_ => Object.Destroy());
        ResetItemsRenderer();
    }

    /// <summary>
    /// How far down and up its cell the model reaches in its rest pose, with a little room for its pose and outline, or over
    /// the whole of its authored sweep; and the share of the cell's width the sweep needs. Models turn only about the upright,
    /// so their heights are exact where their widths would not be: only a sweep asks for a width.
    /// </summary>
    private (float Low, float High, float Width) ReachInCell(SceneObject model, Vector2 sweep, int row)
    {
        var bounds = model.FindAllInChildren<MeshRenderer>().Aggregate(Bounds.Empty, (reach, renderer) => reach.Including(renderer.Bounds));
        if (sweep != Vector2.Zero)
            bounds = bounds.Including(Bounds.Around(model.Transform.Position, new Vector3(2f * sweep, 0f)));
        if (bounds == Bounds.Empty)
            return (0f, 1f, 0f);

        const float Room = 0.04f;
        float bottom = _itemsHolder.Position.Y - row * OBJECT_MOVE_INCREMENT - BASIC_CAMERA_SIZE, side = 2f * BASIC_CAMERA_SIZE;
        return ((bounds.Min.Y - bottom) / side - Room, (bounds.Max.Y - bottom) / side + Room, 2f * sweep.X / side);
    }

    /// <summary>
    /// A line round a model is a share of the height of what it is drawn into, and a card shows one cell of the grid: the
    /// model's own materials draw it as on a screen one cell high.
    /// </summary>
    private void FitOutlinesToACell(SceneObject model)
    {
        foreach (var renderer in model.FindAllInChildren<Renderer>(includeInactive: true).Where(r => r.Materials.Any(m => m.HasOutline)))
        {
            foreach (var material in renderer.OwnMaterials.Where(material => material.HasOutline))
                material.SetFloat(Material.OutlineWidth, material.GetFloat(Material.OutlineWidth) / _currentNumberOfTextureRows);
        }
    }

    /// <summary>Only the preview camera sees the models, and they cast on nothing else.</summary>
    private static void MoveToLayer(SceneObject model, int layer)
    {
        model.Layer = layer;
        foreach (var child in model.Transform.Children)
            MoveToLayer(child.Object, layer);
    }

    // A fresh animator starts over when it is first enabled, so the pose is asked for once it runs.
    private static IEnumerator<Wait> HoldPose(SceneObject copy, ShopItemRenderInfo placement)
    {
        yield return Wait.NextFrame;
        if ((copy.Find<Animator>() ?? copy.FindInChildren<Animator>()) is not { } animator)
            yield break;

        if (!animator.HasState(placement.ShopRenderingPose))
        {
            Log.Warning($"{copy} has no state {placement.ShopRenderingPose} to show in the shop!");
            yield break;
        }

        animator.Play(placement.ShopRenderingPose, placement.ShopRenderingPoseTime);
        animator.Speed = 0f;
    }
}
