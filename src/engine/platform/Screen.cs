namespace Pellwin.Engine;

/// <summary>The picture that the host shows.</summary>
public interface IScreen
{
    /// <summary>The pixels that the picture takes up in the window. Its aspect ratio never changes.</summary>
    (int Width, int Height) Size { get; }
}

/// <summary>The picture, in pixels from its lower left corner.</summary>
public static class Screen
{
    public static int Width => App.Host.Screen.Size.Width;

    public static int Height => App.Host.Screen.Size.Height;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;
}
