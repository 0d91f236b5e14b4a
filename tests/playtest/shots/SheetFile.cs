namespace Pellwin.Playtest;

/// <summary>
/// Pictures of one size side by side in reading order, written to a PNG file a row of pictures at a time as they come, so
/// that a sheet of many large pictures never needs them all in memory.
/// </summary>
internal sealed class SheetFile(string path, int columns)
{
    private const int Gutter = 2;

    private readonly List<Bitmap> _row = [];
    private PngWriter? _file;

    public int Count { get; private set; }

    public void Add(Bitmap picture)
    {
        if (_row.Count > 0 && (picture.Width, picture.Height) != (_row[0].Width, _row[0].Height))
            throw new ArgumentException($"A picture of {picture.Width}x{picture.Height} in a sheet of {_row[0].Width}x{_row[0].Height}.");

        _file ??= new PngWriter(columns * (picture.Width + Gutter));
        _row.Add(picture);
        Count++;
        if (_row.Count == columns)
            WriteRow();
    }

    public void Save()
    {
        if (_file is null)
            throw new InvalidOperationException($"The sheet {path} has no pictures.");
        if (_row.Count > 0)
            WriteRow();
        File.WriteAllBytes(path, _file.Finish());
    }

    // From the top: the gutter above the pictures, then their rows, each picture's own from its top down.
    private void WriteRow()
    {
        int width = _row[0].Width + Gutter;
        var line = new byte[columns * width * 4];
        _file!.WriteBlankRows(Gutter);
        for (int y = _row[0].Height - 1; y >= 0; y--)
        {
            for (int i = 0; i < _row.Count; i++)
                _row[i].Row(y).CopyTo(line.AsSpan(i * width * 4));
            _file.WriteRow(line);
        }

        _row.Clear();
    }
}
