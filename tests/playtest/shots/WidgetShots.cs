/*
 * Stages the widgets scene at three screen sizes and shoots it after Pose has put its controls
 * into fixed states, then stages a second scene and fills its grid with the icons. At looks in
 * whichever canvas is found first, so a stage must be up before Pose or ListIcons runs.
 */
using Pellwin.Ui;

namespace Pellwin.Playtest;

/// <summary>Every widget, text tag and icon of the theme.</summary>
internal sealed class WidgetShots : IShotSet
{
    public void Take(Studio studio)
    {
        foreach (var (width, height) in new[] { (1280, 720), (2560, 1080), (3840, 2160) })
        {
            using var host = Studio.Stage("widgets", width, height);
            Pose(host);
            studio.Shoot($"widgets-{width}x{height}");
        }

        using var icons = Studio.Stage("icons");
        ListIcons();
        studio.Shoot("icons");
    }

    private static Transform At(string path) => Scenes.Find<Canvas>()!.Transform.Find(path)!;

    private static void Pose(HeadlessHost host)
    {
        var camera = Scenes.Find<Camera>()!;
        // The camera draws into the same texture that the picture shows, so the widget has live
        // content.
        At("meters/picture").Object.Get<RawImage>().Texture = camera.TargetTexture = new RenderTexture(512, 256);
        At("meters/ring").Object.Get<CustomCircleFillController>().SetFillPercentage(0.6f);
        At("buttons/tabs/chosen").Object.Get<ButtonColorToggleController>().SwitchToActiveColor();
        At("buttons/small/on").Object.Get<CustomToggleButton>().SetToggleButtonState(true);
        At("buttons/small/music").Object.Get<CustomToggleButton>().SetToggleButtonState(true);
        At("buttons/small/sound").Object.Get<CustomToggleButton>().SetToggleButtonState(false);
        // No release follows, so the button is still held down when the shot is taken.
        At("buttons/states/pressed").Object.Get<Button>().OnPointerDown();
        host.MovePointer(At("buttons/states/hovered").Position.XY());
        host.Run(0.3);
    }

    private static void ListIcons()
    {
        const int Columns = 11;
        var cell = Assets.LoadTemplate("fixtures/icon-cell");
        foreach (var (index, sprite) in Assets.LoadAll<Sprite>("ui").Index())
        {
            var made = cell.Instantiate(At("grid"));
            // Fills rows of eleven from the top left: index 12 falls in column 1 of row 1, at
            // (208, -240).
            made.Get<RectTransform>().AnchoredPosition = new Vector2(40 + index % Columns * 168, -40 - index / Columns * 200);
            made.Get<Image>().Sprite = sprite;
            made.FindInChildren<Text>()!.Value = sprite.AssetName;
        }
    }
}
