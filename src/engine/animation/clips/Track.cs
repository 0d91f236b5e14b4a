namespace Pellwin.Engine;

/// <summary>One number of a bone that clips can key.</summary>
internal enum Channel { X, Y, Z, Dx, Dy, Dz, Sx, Sy, Sz, Scale, Active, Blend0, Blend1, Blend2, Blend3 }

/// <summary>One channel of one bone over the length of a clip.</summary>
internal sealed record Track(string Bone, Channel Channel, Curve Curve, float Phase, float Cycles, bool Repeats)
{
    /// <param name="time">The fraction of the clip, 0..1.</param>
    public float Sample(float time)
    {
        time = time * Cycles - Phase;
        if (Repeats)
            time = Interpolate.Repeat(time, 1f);
        return Channel == Channel.Active ? LastKeyBefore(time) : Curve.Evaluate(time);
    }

    private float LastKeyBefore(float time)
    {
        int key = Curve.Keys.Count - 1;
        while (key > 0 && Curve.Keys[key].X > time)
            key--;
        return Curve.Keys[key].Y;
    }
}
