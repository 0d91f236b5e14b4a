/*
 * Lines up coins in the menu scene and pictures them through a camera of its own. Touch puts a
 * short-lived collider over the row, on the sonar layer before the first picture and on the
 * player's layer before the fourth.
 */
namespace Pellwin.Playtest;

/// <summary>The four kinds of coin, turning and then bursting.</summary>
internal sealed class CoinShots : IShotSet
{
    private static readonly string[] Kinds = ["normal", "normal", "special", "normal", "special", "big", "bat"];

    public void Take(Studio studio)
    {
        using var game = Playthrough.AtMenu();
        var coins = Kinds.Select((kind, i) => Assets.LoadTemplate($"coins/{kind}").Instantiate(position: PlaceOf(i))).ToList();
        var camera = Assets.LoadTemplate("rendering/camera").Instantiate(position: new Vector3(-9.6f, 2f, -8f)).Get<Camera>();
        camera.Order = 50;
        Touch(PhysicsConstants.BAT_SONAR_LAYER_NAME);
        List<Bitmap> frames = [];
        foreach (int wait in (int[])[2, 12, 12, 0, 6, 10])
        {
            if (wait == 0)
                Touch(PhysicsConstants.PLAYER_LAYER_NAME);
            // Waits of 2 and 0 are both raised to 4, so the pictures fall at steps 4, 16, 28, 32,
            // 38 and 48.
            game.Host.Step(Math.Max(wait, 4));
            frames.Add(studio.Grab(new Rect(0f, 0.2f, 1f, 0.5f)));
        }

        studio.Sheet("coins", frames, 2);

        void Touch(string layer)
        {
            var hand = new SceneObject("hand") { Layer = Layers.Index(layer) };
            hand.Transform.Position = coins[4].Transform.Position;
            // Ten wide around x = -10.2, it spans -15.2 to -5.2 and covers the row, whose coins
            // stand from -13 to -6.4.
            hand.Add<BoxCollider>(box => (box.Size, box.Moving) = (new Vector3(10f, 1f, 1f), true));
            hand.Destroy(0.03f);
        }
    }

    private static Vector3 PlaceOf(int index) => new(-13f + 0.7f * index + 1.2f * Math.Max(index - 4, 0), 1.8f, 0f);
}
