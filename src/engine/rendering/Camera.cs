namespace Pellwin.Engine;

/// <summary>Draws the world along its +z. Of several cameras on the screen, only the one with the highest order is drawn.</summary>
public sealed class Camera : Component
{
    /// <summary>The enabled camera that draws to the screen.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Active)
            {
                if (camera.TargetTexture is null && (main is null || camera.Order > main.Order))
                    main = camera;
            }

            return main;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the visible height of an orthographic camera, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 150f;

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>What the picture is cleared to. Shaders read it as "_SkyColor".</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>A full-screen material that fills whatever the opaque things leave free.</summary>
    public Material? Sky { get; set; }

    /// <summary>A full-screen material that the finished picture goes through, as its "_MainTex".</summary>
    public Material? Filter { get; set; }

    /// <summary>Where it draws instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int Order { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>From positions relative to the camera, along the world's axes, to clip space. It stays exact far from the origin.</summary>
    public Matrix4x4 ViewProjection => Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation)) * (Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * Aspect, 2f * OrthographicSize, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Angles.ToRadians, Aspect, Near, Far));

    internal static List<Camera> Active => Service<List<Camera>>.Instance;

    /// <summary>x and y run from 0 at the lower left to 1 at the upper right; z is the distance ahead of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var relative = point - Transform.Position;
        var clip = Vector4.Transform(relative, ViewProjection);
        return new Vector3(clip.X / clip.W / 2f + 0.5f, clip.Y / clip.W / 2f + 0.5f, Vector3.Dot(relative, Transform.Forward));
    }

    /// <summary>The reverse of <see cref="WorldToViewport"/>.</summary>
    public Vector3 ViewportToWorld(Vector3 point)
    {
        float height = 2f * (Orthographic ? OrthographicSize : point.Z * MathF.Tan(FieldOfView * Angles.ToRadians / 2f));
        return Transform.Position + Transform.TransformDirection(new Vector3((point.X - 0.5f) * height * Aspect, (point.Y - 0.5f) * height, point.Z));
    }

    /// <summary>As <see cref="WorldToViewport"/>, with x and y in pixels.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelWidth, PixelHeight, 1f);

    /// <summary>The upright box, in pixels, round every enabled mesh under an object as it stands in its rest pose. It allocates nothing.</summary>
    public Rect ScreenBoxOf(SceneObject holder)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        using var renderers = ScratchList<MeshRenderer>.Rent();
        holder.FindAllInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (!renderer.IsActiveAndEnabled)
                continue;

            var bounds = renderer.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var point = new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                var seen = WorldToScreen(point).XY();
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }
        }

        return min.X > max.X ? default : Rect.Between(min, max);
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
