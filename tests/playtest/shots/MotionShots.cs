/*
 * Films animations as strips of pictures on small stages. The puppet's animator is driven by its
 * parameters, and the burst is shown once without and once with high graphics quality. All strips
 * go through Film, which moves the host on before each picture, so successive calls on one host
 * continue the same motion.
 */
namespace Pellwin.Playtest;

internal sealed class MotionShots : IShotSet
{
    public void Take(Studio studio)
    {
        ShootStates(studio);
        ShootBurst(studio, "burst-smooth", quality: false);
        ShootBurst(studio, "burst-quality", quality: true);
    }

    /// <summary>A row each of running, jumping, and landing into a stun.</summary>
    private static void ShootStates(Studio studio)
    {
        using var host = Studio.Stage("puppet", 300, 260);
        var animator = Scenes.Find<Animator>()!;
        var frames = Film(studio, host, 6, 5);
        animator.SetTrigger("Jump");
        frames.AddRange(Film(studio, host, 6, 5));
        // Two pictures here and four after the stun fill the third row of six, so the counts must
        // change together.
        frames.AddRange(Film(studio, host, 2, 5));
        animator.SetBool("Stunned", true);
        frames.AddRange(Film(studio, host, 4, 5));
        studio.Sheet("animation-states", frames, 6);
    }

    private static void ShootBurst(Studio studio, string name, bool quality)
    {
        using var host = Studio.Stage("burst", 640, 360);
        Assets.LoadTemplate("rendering/post-processing").Instantiate();
        if (quality)
            PostProcessingVolumeController.Instance.SwitchToHighGraphicsQuality();

        // The stage runs for two seconds before the burst exists, so the first picture shows the
        // burst six frames old.
        host.Run(2);
        Assets.LoadTemplate("fixtures/burst").Instantiate();
        studio.Sheet(name, Film(studio, host, 6, 6), 3);
    }

    /// <summary>
    /// The list is filled before returning, so a trigger set after a call cannot affect its
    /// pictures.
    /// </summary>
    private static List<Bitmap> Film(Studio studio, HeadlessHost host, int pictures, int framesApart) =>
    [
        .. Enumerable.Range(0, pictures).Select(_ =>
        {
            host.Step(framesApart);
            return studio.Grab();
        }),
    ];
}
