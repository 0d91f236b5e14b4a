/*
 * Clicks through the settings scene and its credits, warnings and switches. InSettings starts at
 * the menu and opens the settings, and the tests then read the stores, the popup state or the
 * loaded scenes. Only the reset test starts the game twice, and it flushes the stores first so
 * that the second start reads what the first one left.
 */
namespace Pellwin.Tests;

/// <summary>The settings, clicked through, with what they store read back after a restart.</summary>
public class SettingsTests
{
    private static StorageController Stores => StorageController.Instance;

    private static Playthrough InSettings(IFileSystem files, params (string, string)[] data)
    {
        var game = Playthrough.AtMenu(new() { Files = files, Data = data });
        game.Press("more/settings");
        return game;
    }

    [Fact]
    public void The_credits_set_notes_smaller_than_names_and_section_titles()
    {
        using var game = InSettings(new MemoryFileSystem());
        game.Press("choices/credits");
        // The same text may stand on several lines, and ToDictionary throws on a repeated key, so
        // one line is kept for each text.
        var sizes = Scenes.FindAll<TextFadeController>().Select(line => line.Object.Get<Text>())
            .DistinctBy(text => text.Value).ToDictionary(text => text.Value, text => text.FontSize);

        // A note has to be smaller than both the title and the name, hence the comparison with the
        // lesser of the two.
        foreach (var note in new[] { "every shape drawn and every sound synthesised by the game itself", "under the SIL Open Font License" })
            Assert.True(sizes[note] < Math.Min(sizes["Typeface"], sizes["Inter"]), $"'{note}' is set as large as a name.");
        Assert.True(sizes["Inter"] > sizes["Typeface"]);
    }

    [Theory]
    [InlineData("more/settings", "screen/back", null)]
    [InlineData("choices/credits", "credits/back", "more/settings")]
    public void A_back_button_works_while_its_screen_still_comes_in(string open, string back, string? first)
    {
        using var game = Playthrough.AtMenu();
        if (first is not null)
            game.Press(first);
        game.Host.Click(open);
        // Stops at the first frame in which the back button can be clicked, so the click comes as
        // early as a player could make it.
        game.Host.RunUntil(() => CanClick(back));
        game.Host.Click(back);
        game.Host.Run(2);
        // False both when the button is blocked and when its screen has gone.
        Assert.False(CanClick(back));
    }

    [Fact]
    public void The_graphics_warning_can_be_answered_after_the_settings_have_gone()
    {
        using var game = InSettings(SaveBuilder.Veteran().InMemory());
        // Measured before Escape, because the switch moves or goes away with its screen. The click
        // follows Escape without settling, so the warning opens while the settings are leaving and
        // has to outlive them.
        var knob = RectTransform.Of(Clicks.Find("switches/graphics/switch")).ScreenRect.Center;
        game.Host.Tap(Key.Escape);
        game.Host.Click(knob);
        game.Settle();
        Assert.True(game.PopupOpen);

        game.Press("graphics-warning/card/buttons/accept");
        game.Host.Run(1);
        Assert.False(game.PopupOpen);
    }

    /// <summary>
    /// An InvalidOperationException counts as "no", so RunUntil can ask before the screen has been
    /// loaded.
    /// </summary>
    private static bool CanClick(string path)
    {
        try
        {
            return Clicks.Obstacle(Clicks.Find(path).Get<Button>()) is null;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    [Fact]
    public void A_reset_behind_two_warnings_clears_progress_but_keeps_settings_and_achievements()
    {
        var files = SaveBuilder.Veteran(coins: 5000).InMemory();
        using (var game = InSettings(files))
        {
            // The muted music and the finished achievement must survive the reset; the coins, the
            // tutorial and the reward day must not.
            game.Press("switches/music/toggle");
            Stores.AchievementsStorageController.SaveAchievementCompleted(
                Stores.AchievementsStorageController.LoadAchievementsProgress()[0].AchievementGlobalId);
            PreferencesStorageWrapper.SaveLastGivenRewardedDay(7);

            game.Press("choices/reset");
            // Cancelling the first warning must change nothing and must not lead on to the second.
            game.Press("reset-first-warning/card/buttons/cancel");
            Assert.Equal((5000, false), (Stores.StatisticsStorageController.GetNumberOfCoins(), game.PopupOpen));

            game.Press("choices/reset");
            game.Press("reset-first-warning/card/buttons/accept");
            game.Press("reset-last-warning/card/buttons/accept");
            game.AwaitReload();
            // Checked before the restart as well, so the reset has to act on the running game and
            // not just on its files.
            Assert.Equal(0, PreferencesStorageWrapper.LoadLastGivenRewardedDay());
            Stores.Flush();
        }

        using var again = Playthrough.AtMenu(new() { Files = files });
        Assert.Equal(0, Stores.StatisticsStorageController.GetNumberOfCoins());
        Assert.False(Stores.TutorialStorageController.HasTutorialBeenCompleted());
        Assert.True(Stores.ApplicationSettingsStorageController.GetMusicMuted());
        Assert.Equal(1f, Stores.AchievementsStorageController.LoadAchievementsProgress()[0].CompletionPercentage);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("help@quorvane.example", true)]
    public void The_support_button_shows_only_with_an_address_and_opens_one_mail_link(string address, bool shown)
    {
        using var game = InSettings(SaveBuilder.Veteran().InMemory(), ("settings", $"type: GameSettings\nprobeUrl: http://example.com/\nsupportAddress: \"{address}\""));
        Assert.Equal(shown, Clicks.Find("choices/support").ActiveInHierarchy);
        // A hidden button leaves nothing to click, so the case ends here.
        if (!shown)
            return;

        game.Press("choices/support");
        // Comparing the whole list also proves that one press opens one link.
        Assert.Equal(["mailto:help@quorvane.example?subject=&body="], game.Host.OpenedUrls.Select(url => url.OriginalString));
    }

    [Fact]
    public void The_graphics_switch_warns_once_then_slides_at_once_and_the_back_key_leaves()
    {
        using var game = InSettings(SaveBuilder.Veteran().InMemory());
        var track = Clicks.Find("switches/graphics/switch").Get<RectTransform>().ScreenRect;
        // Four fifths along the track is the quality side, and one fifth along, used further down,
        // is the smooth side.
        var other = new Vector2(track.X + track.Width * 0.8f, track.Center.Y);
        // A lambda, so each call reads the stored value at that moment.
        var quality = () => Stores.ApplicationSettingsStorageController.GetGraphicsQuality();

        game.Host.Click(other);
        game.Settle();
        // The popup is open but the stored quality is still SMOOTH: the change waits for the
        // answer.
        Assert.Equal((true, GraphicsQuality.SMOOTH), (game.PopupOpen, quality()));
        game.Press("graphics-warning/card/buttons/accept");
        Assert.Equal(GraphicsQuality.QUALITY, quality());

        game.Host.Click(new Vector2(track.X + track.Width * 0.2f, track.Center.Y));
        game.Settle();
        // Going back to smooth takes effect without a warning.
        Assert.Equal((false, GraphicsQuality.SMOOTH), (game.PopupOpen, quality()));

        game.Back();
        Assert.DoesNotContain(ScenesConstants.SETTINGS_SCENE_NAME, Scenes.All.Select(scene => scene.Name));
    }
}
