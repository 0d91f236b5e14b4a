namespace Pellwin.Engine;

/// <summary>The picture that the host shows.</summary>
public interface IScreen
{
    /// <summary>The pixels that the picture takes up in the window. Its aspect ratio never changes.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>The display's frames a second.</summary>
    float RefreshRate { get; }
}

/// <summary>The picture, in pixels from its lower left corner.</summary>
public static class Screen
{
    /// <summary>The share of the window's pixels that is drawn along each axis; the host stretches the result.</summary>
    public static float RenderScale { get => Wishes.RenderScale; set => Wishes.RenderScale = value; }

    /// <summary>The most frames a second that the host runs; 0 or less for as many as the display shows.</summary>
    public static int TargetFrameRate { get => Wishes.FrameRate; set => Wishes.FrameRate = value; }

    /// <summary>How many refreshes of the display a frame waits for; 0 does not wait.</summary>
    public static int VerticalSyncCount { get => Wishes.SyncCount; set => Wishes.SyncCount = value; }

    /// <inheritdoc cref="IScreen.RefreshRate"/>
    public static float RefreshRate => App.Host.Screen.RefreshRate;

    public static int Width => Math.Max((int)(App.Host.Screen.Size.Width * RenderScale), 1);

    public static int Height => Math.Max((int)(App.Host.Screen.Size.Height * RenderScale), 1);

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    private static Settings Wishes => Service<Settings>.Instance;

    private sealed class Settings
    {
        public float RenderScale = 1f;
        public int FrameRate = 60, SyncCount = 1;
    }
}
