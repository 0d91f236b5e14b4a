/*
 * Takes the game from launch to the menu under bad conditions: servers that answer wrongly or not
 * at all, a broken initial save, and a key pressed during the intro. The server cases use real
 * requests to a loopback server and so wait in real time, while the others are simply stepped
 * until a state or event is reached. What the player would notice is checked at the end: the
 * popup, the stored version, the exit code, the untouched save or the steady picture.
 */
using System.Diagnostics;

namespace Pellwin.Tests;

public class StartupTests
{
    /// <summary>
    /// Each row gives the server's behaviour, whether the game then counts as online, and the
    /// version it stores. A page of rubbish still counts as online because it is a proper 200
    /// reply, but without a version in it the app's own is kept.
    /// </summary>
    public static TheoryData<string, bool, string> Servers => new()
    {
        { "well", true, "9.9" },
        { "with an error", false, App.Version },
        { "with a page of rubbish", true, App.Version },
        { "with too much", false, App.Version },
        { "not in HTTP", false, App.Version },
        { "never", false, App.Version },
        { "with a way to a file", false, App.Version },
        { "with a way to a data text", false, App.Version },
        { "with a way to a file on a host", false, App.Version },
        { "with a way back to itself", false, App.Version },
        { "with a broken way", false, App.Version },
    };

    [Theory, MemberData(nameof(Servers))]
    public void The_menu_is_reached_whatever_the_server_answers(string answers, bool online, string latestVersion)
    {
        // In the good reply the lines of another platform and without a number are passed over,
        // case is ignored, and the first match wins: 9.9, not the later 3.0. The name "never"
        // falls through to null, for which no answer is sent.
        using var server = new LoopbackServer(answers switch
        {
            "well" => LoopbackServer.Reply(200, "Other 1.0\nAndroid\nANDROID 9.9 beta\nAndroid 3.0"),
            "with an error" => LoopbackServer.Reply(503, "Android 9.9"),
            "with a page of rubbish" => LoopbackServer.Reply(200, "\0\n \n<html>\uFFFD"),
            "with too much" => LoopbackServer.Reply(200, new string('x', WebHttp.MaxReplyBytes + 1)),
            "not in HTTP" => "\u0001\u0002 hello",
            "with a way to a file" => LoopbackServer.Redirect("file:///etc/passwd"),
            "with a way to a data text" => LoopbackServer.Redirect("data:text/plain,x"),
            "with a way to a file on a host" => LoopbackServer.Redirect("file://x/y"),
            "with a way back to itself" => LoopbackServer.Redirect("/"),
            "with a broken way" => LoopbackServer.Redirect("http://[::1"),
            _ => null,
        });
        using var game = Playthrough.Launched(new()
        {
            Http = new WebHttp(loopbackOnly: true),
            Data = [("settings", $"type: GameSettings\nprobeUrl: {server.Url}\nversionUrl: {server.Url}")],
        });

        var loaded = game.Record<PreloadDataCompletedEvent>();
        int frames = 0;
        // The request runs in real time beside the frames, so the limit is 15 seconds on a
        // stopwatch. The short sleep keeps the loop from racing through frames while it waits.
        for (var clock = Stopwatch.StartNew(); loaded.Count == 0 && clock.Elapsed.TotalSeconds < 15; frames++)
        {
            game.Host.Step();
            Thread.Sleep(5);
        }

        Assert.Single(loaded);
        // At some 5 ms a frame, more than 50 frames are easily reached during a timeout, unless
        // the request blocks the loop.
        Assert.True(answers != "never" || frames > 50, "The frames must go on while a request waits.");
        game.AwaitMenu();
        Assert.Equal(!online, game.PopupOpen);
        if (!online)
            game.Press("no-internet/card/buttons/accept");
        Assert.Equal(latestVersion, PreferencesStorageWrapper.LoadLatestAppVersion());
        game.Play();
        Assert.Equal(GameStateType.RUNNING, game.State);
    }

    [Fact]
    public void Without_the_initial_save_the_game_says_so_and_leaves_the_players_save_alone()
    {
        string overlay = Directory.CreateTempSubdirectory().FullName;
        // Only the initial save is replaced; other data still comes from the shipped folder
        // beneath the overlay.
        File.WriteAllText(Path.Combine(overlay, StorageConstants.INITIAL_PLAYER_DATA_FILE_PATH), "rubbish");
        var setup = new PlaySetup { Options = QuorvaneApp.Options with { Data = DataFolder.Shipped.Under(overlay) } };
        var files = setup.Save.InMemory();
        using (var game = Playthrough.Launched(setup with { Files = files }))
        {
            game.Host.RunUntil(() => App.ExitCode is not null);
            Assert.Equal(1, App.ExitCode);
            Assert.Contains("install the game again", Assert.Single(game.Host.TakeLog(LogLevel.Fatal)));
            // One error for each attempt shows that loading was tried again up to its limit before
            // the game gave up.
            Assert.Equal(PreloadController.MAX_NUMBER_OF_ATTEMPTS, game.Host.TakeErrors().Count);
        }

        Directory.Delete(overlay, recursive: true);
        // Compares bytes, so even a rewrite of the save with equal content in another form would
        // fail.
        Assert.Equal(setup.Save.ToBytes(), files.Read(SaveBuilder.PathIn(files)));
    }

    [Theory]
    [InlineData(TerrainType.Land)]
    [InlineData(TerrainType.Water)]
    [InlineData(TerrainType.Air)]
    public void The_intro_lands_in_the_menus_view_without_a_cut(TerrainType terrain)
    {
        using var game = Playthrough.Launched(new() { Terrain = terrain });
        var landed = game.Record<IntroAnimationFinishedEvent>();
        game.Host.RunUntil(() => game.State is not null);
        // Pressed during the intro, Escape must not leave a popup open in the menu, which the last
        // line checks.
        game.Host.Tap(Key.Escape);
        game.Host.RunUntil(() => landed.Count > 0);
        // Keeps the intro's camera, because Camera.Main is a different one after the next step.
        var intro = Camera.Main!;
        var before = intro.WorldToViewport(game.Player.Position);
        game.Host.Step();

        Assert.NotSame(intro, Camera.Main);
        // The player may shift by at most a thousandth in viewport units between the two cameras,
        // so the change is not seen as a cut.
        Assert.InRange(Vector3.Distance(before, Camera.Main!.WorldToViewport(game.Player.Position)), 0f, 0.001f);
        Assert.False(game.PopupOpen);
    }
}
