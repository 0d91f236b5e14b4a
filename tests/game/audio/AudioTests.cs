/*
 * Checks the game's sound against a small main scene holding a player and two overlapping trigger
 * areas. The constructor instantiates the audio managers and loads that scene before a test body
 * runs, so the menu music is already playing. Tests then call the controller, raise events or move
 * the player, run the host for some time, and compare bus values or the names that Playing
 * gathers.
 */
namespace Pellwin.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// The areas are 4 wide, so the first spans -2 to 2 and the second 1 to 5, sharing 1 to 2. The
    /// player starts at -5, outside both.
    /// </summary>
    private const string MainScene = """
        children:
          player: { layer: Player, position: [-5, 0, 0], components: { SphereCollider: { radius: .2, moving: true } } }
          first: &area
            layer: Trigger
            components:
              BoxCollider: { size: 4, isTrigger: true }
              AreaSoundTrigger: { soundAreaType: Beehive, stopsAudioOnImpact: true }
          second: { <<: *area, position: [3, 0, 0] }
        """;

    private readonly HeadlessHost _host = StorageFixture.Start(null, ("scenes/1-main", MainScene));

    public AudioTests()
    {
        Assets.LoadTemplate("managers/audio").Instantiate();
        Assets.LoadTemplate("managers/starting-environment").Instantiate();
        LoadMainScene();
    }

    private static AudioController Controller => AudioController.Instance;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Temporary mutes are not counted: one restore ends two hushes. A choice made during a hush is
    /// kept and takes effect at the restore, so "off hush on restore" ends unmuted.
    /// </summary>
    [Theory]
    [InlineData("hush hush restore", false)]
    [InlineData("off hush restore", true)]
    [InlineData("off hush on restore", false)]
    [InlineData("hush off hush restore", true)]
    [InlineData("hush", true)]
    public void TheEndOfATemporaryMuteReturnsToThePlayersChoice(string steps, bool muted)
    {
        foreach (string step in steps.Split(' '))
        {
            if (step == "hush")
                Controller.SetTemporaryMute(AudioBusType.Music);
            else if (step == "restore")
                Controller.RemoveTemporaryMute(AudioBusType.Music);
            else
                Controller.SetMute(AudioBusType.Music, step == "off");
        }

        Assert.Equal(muted, Audio.Bus(AudioController.MUSIC).IsMuted);
    }

    [Fact]
    public void AMasterFadeReplacesTheLastStartsFromTheOtherEndAndRunsThroughAPause()
    {
        var master = Audio.Bus(AudioController.MASTER);
        // With time stopped, the fades can only move on by unscaled time.
        Time.Scale = 0f;
        Controller.FadeInAllAudio(5f);
        _host.Run(2);
        Controller.FadeOutAllAudio(1f);
        _host.Run(0.5);
        // Halfway through one second the volume is 0.5, counted from 1. Going on from the 0.4 that
        // two of five seconds had reached would give 0.2.
        Assert.Equal(0.5f, master.Volume, 0.02f);
        _host.Run(0.6);
        Assert.Equal(0f, master.Volume);

        // A fade of no length sets its end value at once, without a step.
        Controller.FadeInAllAudio(0f);
        Assert.Equal(1f, master.Volume);
    }

    [Fact]
    public void LoadingTheMainSceneLeavesNothingOfTheLastRun()
    {
        Events.Raise(new RunStartedEvent(false));
        Events.Raise(new TerrainTransitionEvent(TerrainType.Land, TerrainType.Water, 1f));
        Events.Raise(new TransitionFinishedEvent(TerrainType.Water));
        Events.Raise(new SoundAreaTriggerEnterEvent(SoundAreaType.Spiders));
        Controller.SetTemporaryMute(AudioBusType.Music);
        // This is the player's own setting, not part of the run, so it is the one mute that must
        // outlast the reload below.
        StorageFixture.Stores.ApplicationSettingsStorageController.SetSoundMuted(true);
        _host.Run(0.5);
        Assert.Equal((1f, 0f, "Spiders SwimmingAudioEmitter menu water"), (Audio.GetParameter("Land_Water_Air"), Audio.GetParameter("FirstChunk"), Playing()));

        // The menu music is still fading out, which must not stop its new start.
        LoadMainScene();
        _host.Run(2);

        Assert.Equal((0f, 1f, "menu"), (Audio.GetParameter("Land_Water_Air"), Audio.GetParameter("FirstChunk"), Playing()));
        Assert.Equal((false, true), (Audio.Bus(AudioController.MUSIC).IsMuted, Audio.Bus(AudioController.SOUNDS).IsMuted));
    }

    [Fact]
    public void APoolGrowsOnlyWhileAllItsEmittersPlay()
    {
        var holder = new SceneObject("pool").Transform;
        var pool = new AudioEmitterPooler();
        var sound = Assets.Load<SoundEvent>("sounds/interface/button");
        pool.Initialize(holder);
        // Three plays without a step between them find no idle emitter, so the pool grows to
        // three. After a second they have ended, and the fourth play reuses one.
        for (int i = 0; i < 3; i++)
            pool.PlaySound(sound, 1f);
        _host.Run(1);
        pool.PlaySound(sound, 1f);

        Assert.Equal((3, "Emitter#1 menu"), (holder.Children.Count, Playing()));
    }

    /// <summary>
    /// At 1.5 the player is in both areas and at 4 only in the second, so the loop goes on; at 7 it
    /// has left both. With the player at -1, an obstacle at 0.8 ends the loop and one at 1.2 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1f, 1.5f, 4f }, null, true)]
    [InlineData(new[] { -1f, 1.5f, 4f, 7f }, null, false)]
    [InlineData(new[] { -1f }, 0.8f, false)]
    [InlineData(new[] { -1f }, 1.2f, true)]
    public void AnAreasLoopPlaysUntilTheLastAreaIsLeftOrItsObstacleTouched(float[] path, float? touchedAt, bool buzzing)
    {
        foreach (float x in path)
        {
            Scenes.Roots.First(root => root.Name == "player").Transform.Position = new Vector3(x, 0f, 0f);
            // Stepping at each stop lets areas be entered and left one by one, instead of only the
            // last position counting.
            _host.Step(2);
        }

        if (touchedAt is { } obstacleX)
            Events.Raise(new OnPotentialCollisionWithObstacleEvent(default, new Vector3(obstacleX, 0f, 0f), default, "", default));
        _host.Step();

        Assert.Equal(buzzing ? "Beehive menu" : "menu", Playing());
    }

    [Fact]
    public void TheCheckReportsMissingAndDoubledEntriesOfASoundTable()
    {
        var table = new UiAudioController();
        Assets.Override(table, "table", "uiSoundsInfos: [{ uiSoundType: Popup }, { uiSoundType: Popup }]");
        table.OnEditorValidate();

        var errors = _host.TakeErrors();
        // Other sound types are missing from the table too, so the test looks for two messages
        // among the errors instead of comparing the whole list.
        Assert.Contains("the sound table has 2 entries for Popup instead of one", errors);
        Assert.Contains("the sound table has 0 entries for BackButton instead of one", errors);
    }

    /// <summary>
    /// Ordinal order puts capitals before small letters, hence "Spiders" ahead of "menu" in the
    /// expected strings.
    /// </summary>
    private static string Playing() => string.Join(' ', Scenes.FindAll<AudioEmitter>()
        .Where(emitter => emitter.IsPlaying).Select(emitter => emitter.Object.Name).Order(StringComparer.Ordinal));

    private void LoadMainScene()
    {
        Scenes.Load(ScenesConstants.MAIN_SCENE_NAME);
        _host.Step();
    }
}
