/*
 * Runs a row of height points as a wave and can turn the motion into a picture. OnFirstFrame
 * builds the points, then OnFrame handles the keys, moves the surface and, while a recording runs,
 * stores the new heights. UpdateSurface first lets the points spring on their own and then passes
 * height differences between neighbours. When enough rows are stored, DrawRecording scales them by
 * the largest offset and Output receives the encoded picture.
 */
namespace Pellwin.Tools;

/// <summary>
/// Simulates a splash on a chain of points. Space splashes; R splashes and records the picture that the water's shader plays back:
/// a column for each point and a row for each frame, red below the rest height and green above.
/// </summary>
internal sealed class WaterSurface : Component
{
    [Authored] private readonly Template<WaterSurfaceParticle> _waterSurfaceParticleTemplate = null!;
    [Authored] private readonly int _numberOfParticles = 128;
    [Authored] private readonly float _distanceBetweenParticles = 1f;
    [Authored] private readonly int _updateIterations = 8;
    [Authored] private readonly float _spreadSpeed = 0.25f;
    [Authored] private readonly float _springCoefficient = 0.025f;
    [Authored] private readonly float _dampingCoefficient = 0.025f;
    [Authored] private readonly float _splashSpeed = 2.5f;
    [Authored] private readonly int _splashIndex = 63;
    [Authored] private readonly int _numberOfFrames = 128;
    [Authored] private readonly string _textureName = "AnimationTexture.png";

    private WaterSurfaceParticle[] _waterSurfaceParticles = [];
    private float[] _leftSpreads = [], _rightSpreads = [];
    /// <summary>
    /// Indexed by point, then by frame, which matches the x and y of the picture.
    /// </summary>
    private float[,] _recordedFrames = new float[0, 0];
    private bool _isRecording;
    private int _recordedFrameIndex;
    /// <summary>
    /// The largest distance from rest that RecordFrame has met; DrawRecording divides by it to
    /// bring depths into the range −1 to 1.
    /// </summary>
    private float _maxRecordedOffset;

    /// <summary>Takes the finished picture. By default it is written beside the data folder, to be looked at before it is baked.</summary>
    public Action<BakedFile> Output { get; set; } = file =>
    {
        string path = Path.GetFullPath(Path.Combine(Assets.Folder.Root, "..", file.Path));
        File.WriteAllBytes(path, file.Contents);
        Log.Info($"Wrote {path}");
    };

    protected override void OnFirstFrame()
    {
        _waterSurfaceParticles = [.. Enumerable.Range(0, _numberOfParticles)
            .Select(i => _waterSurfaceParticleTemplate.Instantiate(Transform, Vector3.UnitX * i * _distanceBetweenParticles))];
        (_leftSpreads, _rightSpreads) = (new float[_numberOfParticles], new float[_numberOfParticles]);
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Space))
            Splash();
        if (Input.WasPressed(Key.R))
            SplashAndRecord();

        // The surface moves before the recording check, so it keeps moving without a recording,
        // and a stored row holds the heights after this frame's step.
        UpdateSurface();
        if (!_isRecording)
            return;

        RecordFrame();
        // The index counts rows already stored. With 128 frames it reaches 127 once rows 0 to 126
        // are filled; the untouched last row stays zero, which is drawn black like the rest
        // height.
        if (_recordedFrameIndex == _numberOfFrames - 1)
        {
            _isRecording = false;
            Output(new BakedFile(_textureName, Png.Encode(DrawRecording())));
        }
    }

    private void Splash()
    {
        foreach (var point in _waterSurfaceParticles)
            (point.SpringCoefficient, point.DampingCoefficient) = (_springCoefficient, _dampingCoefficient);
        // Replaces the point's velocity instead of adding to it, so repeated splashes do not pile
        // up. The index must lie within the chain.
        _waterSurfaceParticles[_splashIndex].Velocity = _splashSpeed;
    }

    private void SplashAndRecord()
    {
        Splash();
        (_recordedFrames, _recordedFrameIndex, _isRecording) = (new float[_numberOfParticles, _numberOfFrames], 0, true);
        // Stores row 0 before the splash has moved anything, as Splash changes velocity and not
        // height. OnFrame then stores row 1 in the same frame.
        RecordFrame();
    }

    private void UpdateSurface()
    {
        var points = _waterSurfaceParticles;
        foreach (var point in points)
            point.Step();

        for (int iteration = 0; iteration < _updateIterations; iteration++)
        {
            for (int j = 0; j < points.Length; j++)
            {
                // The heights stay fixed during this loop, so the result does not depend on the
                // order of the points. With heights 3 and 4 and a speed of 0.25, the lower point
                // gains 0.25 here and the higher one gets −0.25 from its neighbour's turn.
                if (j > 0)
                    points[j - 1].Velocity += _leftSpreads[j] = _spreadSpeed * (points[j].CurrentHeight - points[j - 1].CurrentHeight);
                if (j < points.Length - 1)
                    points[j + 1].Velocity += _rightSpreads[j] = _spreadSpeed * (points[j].CurrentHeight - points[j + 1].CurrentHeight);
            }

            // Heights change after the differences have been taken; changing them in the loop
            // above would feed half-updated values to the next point.
            for (int j = 0; j < points.Length; j++)
            {
                if (j > 0)
                    points[j - 1].CurrentHeight += _leftSpreads[j];
                if (j < points.Length - 1)
                    points[j + 1].CurrentHeight += _rightSpreads[j];
            }
        }
    }

    private void RecordFrame()
    {
        foreach (var (i, point) in _waterSurfaceParticles.Index())
        {
            float depth = _recordedFrames[i, _recordedFrameIndex] = point.TargetHeight - point.CurrentHeight;
            _maxRecordedOffset = MathF.Max(_maxRecordedOffset, MathF.Abs(depth));
        }

        _recordedFrameIndex++;
    }

    private Bitmap DrawRecording()
    {
        var picture = new Bitmap(_numberOfParticles, _numberOfFrames);
        for (int frame = 0; frame < _numberOfFrames; frame++)
        {
            for (int i = 0; i < _numberOfParticles; i++)
            {
                // A recording that stayed at rest has a largest offset of zero, and the check
                // keeps it from dividing by that.
                float depth = _maxRecordedOffset > 0f ? _recordedFrames[i, frame] / _maxRecordedOffset : 0f;
                picture[i, frame] = new Color(MathF.Max(depth, 0f), MathF.Max(-depth, 0f), 0f);
            }
        }

        return picture;
    }
}
