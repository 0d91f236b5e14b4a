/*
 * Draws animal models as still portraits and as strips of posed clips. Take settles the names,
 * then passes them to Portrait for two yaws and to Strips for the clips. Both open a stage of
 * their own before calling Show, which needs a main camera to aim at the model it loads. Pictures
 * are grabbed before the method returns, because the stage is disposed there.
 */
namespace Pellwin.Playtest;

/// <summary>
/// Every model in <c>data/animals</c>: a sheet side-on, one in the menu's view, and a strip of each of its clips.
/// With ANIMALS=fox,owl in the environment, only those.
/// </summary>
internal sealed class AnimalShots : IShotSet
{
    private const int StripLength = 8;

    private static readonly string[] States =
    [
        "Running", "Jump", "Falling", "Attack", "Standing", "LookAround", "Sniff", "Stretch",
        "Idle", "Flap", "Glide", "Sonar", "Stunned", "Resurrection", "Dead",
    ];

    public void Take(Studio studio)
    {
        string[] names = Environment.GetEnvironmentVariable("ANIMALS")?.Split(',') ?? FindModels();
        // Up to three names get a column each, four to nine get three columns, and ten or more get
        // five.
        int columns = Math.Min(names.Length, names.Length > 9 ? 5 : 3);
        studio.Sheet("animals-side", names.Select(name => Portrait(studio, name, yaw: 0f)), columns);
        studio.Sheet("animals-menu", names.Select(name => Portrait(studio, name, yaw: -62f)), columns);
        foreach (string name in names)
            studio.Sheet($"animal-{name}", Strips(studio, name), StripLength);
    }

    private static string[] FindModels() =>
    [
        .. Directory.GetFiles(Path.Combine(DataFolder.Shipped.Root, "animals")).Order()
            .Where(file => File.ReadAllText(file).Contains("extends: animals/", StringComparison.Ordinal))
            .Select(file => Path.GetFileNameWithoutExtension(file)),
    ];

    private static Bitmap Portrait(Studio studio, string name, float yaw)
    {
        using var host = Studio.Stage("animals", 560, 420);
        Show(name, yaw).Find<Animator>()?.SetBool(AnimationConstants.IS_STANDING_KEY, true);
        host.Step(20);
        return studio.Grab();
    }

    private static List<Bitmap> Strips(Studio studio, string name)
    {
        using var host = Studio.Stage("animals", 240, 180);
        var animator = Show(name, yaw: 0f).Find<Animator>();
        if (animator is null)
            return [.. Enumerable.Range(0, 2 * StripLength).Select(_ => After(8))];

        // Stopped, so that a clip stays at the point where Play puts it while After steps the
        // host.
        animator.Speed = 0f;
        return [.. States.Where(animator.HasState).SelectMany(state => Enumerable.Range(0, StripLength).Select(i =>
        {
            animator.SetBool(AnimationConstants.IS_STANDING_KEY, state is "Standing" or "LookAround" or "Sniff" or "Stretch" or "Idle");
            animator.SetBool(AnimationConstants.IS_STUNNED_KEY, state == "Stunned");
            // The cast keeps the division fractional: the eight cells show 0, 0.125 and so on up
            // to 0.875 of the clip, where whole-number division would give 0 for each.
            animator.Play(state, (float)i / StripLength);
            return After(1);
        }))];

        Bitmap After(int frames)
        {
            host.Step(frames);
            return studio.Grab();
        }
    }

    private static SceneObject Show(string name, float yaw)
    {
        var model = Assets.LoadTemplate($"animals/{name}").Instantiate();
        bool walks = model.FindInChildren<StepTrigger>() is not null;
        model.Transform.Position = Vector3.UnitY * (walks ? 0f : 0.7f);
        var eye = Camera.Main!.Transform;
        eye.EulerAngles = new Vector3(3f, yaw, 0f);
        // Set after the angles, because Forward follows from them.
        eye.Position = new Vector3(walks ? -0.15f : 0f, 0.72f, 0f) - eye.Forward * (yaw == 0f ? 5.8f : 4.8f);
        return model;
    }
}
