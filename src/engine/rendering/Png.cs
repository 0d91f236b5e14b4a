using StbImageWriteSharp;

namespace Pellwin.Engine;

/// <summary>PNG files of four-channel bitmaps.</summary>
public static class Png
{
    public static byte[] Encode(Bitmap bitmap)
    {
        using var topDown = new MemoryStream();
        for (int y = bitmap.Height - 1; y >= 0; y--)
            topDown.Write(bitmap.Row(y));

        using var file = new MemoryStream();
        new ImageWriter().WritePng(topDown.ToArray(), bitmap.Width, bitmap.Height, ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }
}
