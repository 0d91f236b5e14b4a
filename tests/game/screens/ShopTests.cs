/*
 * Plays the shop screen with simulated clicks, wheel turns and drags, and compares labels, coins,
 * recorded events, stored data and on-screen geometry with what they should be. Most tests build a
 * save in memory and open the shop on it through InShop; the layout tests start at the menu
 * themselves to choose a screen size. To show that a change lasts, a test flushes the stores,
 * disposes the first playthrough and starts a second on the same file system. The static helpers
 * go through global instances and scene lookups, so they describe the playthrough running when
 * they are called.
 */
namespace Pellwin.Tests;

/// <summary>The shop, clicked through as a player would, with each purchase read back after a restart.</summary>
public class ShopTests
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, so a test that restarts the game does not
    /// go on reading through a controller taken earlier.
    /// </summary>
    private static StorageController Stores => StorageController.Instance;

    private static int Coins => Stores.StatisticsStorageController.GetNumberOfCoins();

    /// <summary>
    /// Finds the label anew on each call, so it can be read before and after a press. The shop must
    /// be open and the card present on the tab shown.
    /// </summary>
    private static string Label(string card) => Clicks.Find($"content/{card}/button/label").Get<Text>().Value;

    /// <summary>
    /// Starts at the menu, opens the shop and waits for it to settle on the wanted category. The
    /// caller owns the returned playthrough and must dispose it, before starting another on the
    /// same files.
    /// </summary>
    private static Playthrough InShop(IFileSystem files, ShopMenuCategory category = ShopMenuCategory.BasicAnimals)
    {
        var game = Playthrough.AtMenu(new() { Files = files });
        // The category is stored after the game has started, because the preferences belong to the
        // running game, and before the shop is opened, so that the shop can find it there.
        if (category != ShopMenuCategory.BasicAnimals)
            PreferencesStorageWrapper.SaveImmediatelyShopOpeningCategory((int)category);
        game.Press("menu/shop");
        // Trails has its own tab here and whatever else is not the default goes to the upgrades,
        // so a further category would need its own branch.
        if (category != ShopMenuCategory.BasicAnimals)
            game.Press(category == ShopMenuCategory.Trails ? "tabs/trails" : "tabs/upgrades");
        game.Settle();
        return game;
    }

    /// <summary>A new player's save with the rabbit for sale and the given coins.</summary>
    private static MemoryFileSystem Player(int coins) => new SaveBuilder().TutorialDone().Coins(coins)
        .With(data => Array.ForEach(data.BasicAnimalsStorageData.BasicAnimalsStorage.Where(a => a.BasicAnimalType == BasicAnimalType.Rabbit)
            .ToArray(), rabbit => (rabbit.CanBeBought, rabbit.IsBought) = (true, false)))
        .InMemory();

    /// <summary>
    /// Only good for comparing one tab with another; no test depends on a particular colour.
    /// </summary>
    private static Color TabColor(string tab) => Clicks.Find($"tabs/{tab}").Get<Image>().Color;

    /// <summary>
    /// Read from the catalogue, so the expected sums follow when the rabbit's price is changed.
    /// </summary>
    private static int RabbitPrice => Assets.Load<BasicAnimalUnlockableItem>("catalogues/animals/rabbit").ItemCost;

    [Fact]
    public void Buying_an_animal_takes_its_price_equips_it_and_lasts()
    {
        var files = Player(coins: 100_000);
        using (var game = InShop(files))
        {
            // Recording has to start before the first press, or the purchase would be missing from
            // the list.
            var bought = game.Record<BasicAnimalBoughtEvent>();
            Assert.Equal(CoinsValueStringFormatter.CoinsToString(RabbitPrice) + UiItem.BLACK_COIN_ICON_SUFFIX, Label("rabbit"));
            Assert.Equal(UiItem.IN_USE_TEXT, Label("fox"));
            game.Press("content/rabbit/button");

            // One press both buys and equips: the coins fall by the price, the rabbit is in use,
            // and the fox, still owned, goes back to being offered for equipping.
            Assert.Equal((100_000 - RabbitPrice, UiItem.IN_USE_TEXT, UiItem.EQUIP_TEXT), (Coins, Label("rabbit"), Label("fox")));
            Assert.Equal([BasicAnimalType.Rabbit], bought.Select(e => e.BasicAnimalType));
            Assert.Equal(CoinsValueStringFormatter.CoinsToString(Coins), Clicks.Find("top/coins/amount").Get<Text>().Value);

            // Going back to an owned animal is no purchase: the labels swap, but the list of
            // purchases still holds one entry.
            game.Press("content/fox/button");
            Assert.Equal((UiItem.EQUIP_TEXT, UiItem.IN_USE_TEXT), (Label("rabbit"), Label("fox")));
            Assert.Single(bought);
            // The rabbit is put on again because the fox is what this save starts with; finding
            // the fox after the restart would not show that a choice was stored.
            game.Press("content/rabbit/button");
            Stores.Flush();
        }

        using var again = Playthrough.AtMenu(new() { Files = files });
        // The rabbit was pressed twice and the fox once, yet only one price is gone, so equipping
        // was free as well.
        Assert.Equal(100_000 - RabbitPrice, Coins);
        again.Play();
        Assert.Equal(BasicAnimalType.Rabbit, BasicAnimalsHolder.Instance.GetCurrentActiveAnimal().BasicAnimalType);
    }

    [Fact]
    public void An_animal_bought_before_its_model_exists_runs_as_the_first_of_its_terrain()
    {
        var files = SaveBuilder.Veteran().InMemory();
        // Declared outside the block because it is compared after the restart. It is null when no
        // land item lacks a model.
        BasicAnimalType? modelless;
        using (var game = Playthrough.AtMenu(new() { Files = files }))
        {
            var modelled = BasicAnimalsHolder.Instance.GetBasicAnimalsOfType(TerrainType.Land).Select(animal => animal.BasicAnimalType).ToList();
            modelless = Assets.Load<BasicAnimalUnlockableItemsDatabase>("catalogues/animals").GetAllBasicAnimalUnlockableItems()
                .FirstOrDefault(item => item.TerrainType == TerrainType.Land && !modelled.Contains(item.BasicAnimalType))?.BasicAnimalType;
            // If each land item has a model there is no such case to play, and the test ends here.
            if (modelless is not { } type)
                return;

            var item = Assets.Load<BasicAnimalUnlockableItemsDatabase>("catalogues/animals").GetBasicAnimalUnlockableItemForType(type)!;
            // Selected and saved on the item itself, without the shop, so neither price nor card
            // plays a part.
            item.Select();
            item.Save();
            Stores.Flush();
        }

        using var again = Playthrough.InRun(new() { Files = files });
        // The stored choice stays as it was; only the animal that runs is replaced, by the first
        // one in the land list.
        Assert.Equal(modelless, Stores.BasicAnimalsStorageController.LoadSelectedAnimal(TerrainType.Land));
        Assert.Equal(BasicAnimalsHolder.Instance.GetBasicAnimalsOfType(TerrainType.Land)[0], BasicAnimalsHolder.Instance.GetCurrentActiveAnimal());
    }

    [Fact]
    public void Too_few_coins_open_the_popup_and_change_nothing()
    {
        // The purse starts empty and is filled once the game runs, when the price can be read from
        // the catalogue.
        var files = Player(coins: 0);
        using (var game = InShop(files))
        {
            // One coin short is the nearest miss, so a comparison that is off by one would let the
            // purchase through.
            Stores.StatisticsStorageController.SaveNumberOfCoins(RabbitPrice - 1);
            game.Press("content/rabbit/button");
            Assert.True(game.PopupOpen);
            game.Press("insufficient-funds/card/buttons/accept");
            Assert.Equal((RabbitPrice - 1, false), (Coins, game.PopupOpen));
            Assert.False(Assets.Load<BasicAnimalUnlockableItem>("catalogues/animals/rabbit").IsBought);
            Stores.Flush();
        }

        using var again = Playthrough.AtMenu(new() { Files = files });
        Assert.Equal((BasicAnimalType.Fox, RabbitPrice - 1), (Stores.BasicAnimalsStorageController.LoadSelectedAnimal(TerrainType.Land), Coins));
    }

    [Fact]
    public void A_power_up_is_unlocked_then_upgraded_to_max_and_no_further()
    {
        // A function and not a variable, so each use loads the item again, also in the second
        // playthrough, where its level has to come from the save.
        var boar = () => Assets.Load<PowerupAnimalUpgradeableItem>("catalogues/powerups/boar");
        var files = new SaveBuilder().TutorialDone().Coins(100_000).With(data =>
            Array.ForEach(data.PowerupAnimalsStorageData.PowerupAnimals, animal => animal.IsUnlocked = false)).InMemory();
        using (var game = InShop(files, ShopMenuCategory.Upgradeables))
        {
            var upgraded = game.Record<PowerupUpgradedEvent>();
            Assert.Equal(UpgradeableUiItem.UNLOCK_FOR_TEXT + CoinsValueStringFormatter.CoinsToString(boar().UnlockCost)
                + UiItem.BLACK_COIN_ICON_SUFFIX, Label("boar"));
            // Kept as a running sum beside the game's own: first the unlock price comes off, then
            // one upgrade price for each step.
            int expected = 100_000 - boar().UnlockCost;
            game.Press("content/boar/button");
            for (int step = 0; step < boar().MaxNumberOfUpgrades; step++)
            {
                // The cost is read before the press, so it is the price of the step about to be
                // bought, even if prices differ from level to level.
                expected -= boar().UpgradeCost;
                game.Press("content/boar/button");
            }

            Assert.Equal((UiItem.MAX_TEXT, expected), (Label("boar"), Coins));
            // Unlocking raises the same event as an upgrade, hence one more than the number of
            // upgrades: a maximum of 4 would give 5 events.
            Assert.Equal(boar().MaxNumberOfUpgrades + 1, upgraded.Count);
            // A bought level is told by the size of its diamond: those wider than 40 count as lit.
            var glowing = Clicks.Find("content/boar/diamonds").Transform.Children.Count(d => RectTransform.Of(d.Object).SizeDelta.X > 40f);
            Assert.Equal(boar().MaxNumberOfUpgrades, glowing);

            // One press beyond the maximum must add no event and take no coins.
            game.Press("content/boar/button");
            Assert.Equal((boar().MaxNumberOfUpgrades + 1, expected), (upgraded.Count, Coins));
            Stores.Flush();
        }

        using var again = Playthrough.AtMenu(new() { Files = files });
        Assert.Equal((true, boar().MaxNumberOfUpgrades), (boar().IsUnlocked, boar().NumberOfBoughtUpgrades));
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_cards_and_a_drag_never_buys()
    {
        using var game = InShop(Player(coins: 100_000));
        var content = Clicks.Find("cards/viewport/content").Get<RectTransform>();
        var rabbit = Clicks.Find("content/rabbit/button").Get<Button>().RectTransform.ScreenRect.Center;
        // The wheel acts on what lies under the pointer, so the pointer is first placed over a
        // card.
        game.Host.MovePointer(rabbit);
        game.Host.InputEvents.Enqueue(new InputEvent(InputEventKind.Wheel, Value: new Vector2(0, -2)));
        game.Settle();
        Assert.Equal(-882f, content.AnchoredPosition.X, 1f);

        // Measured after the wheel has moved the row, since the card is no longer where it was.
        // The drag begins on a button on purpose: that is where a release could be mistaken for a
        // click.
        var from = Clicks.Find("content/arctic-fox/button").Get<Button>().RectTransform.ScreenRect.Center;
        game.Host.Drag(from, from + new Vector2(300, 0), frames: 30);
        game.Settle();
        // The row must end to the right of -582, so it travels further than the 300 pixels of the
        // drag.
        Assert.True(content.AnchoredPosition.X > -882f + 300f);
        Assert.Equal(100_000, Coins);
    }

    /// <summary>
    /// On every shape of screen each card shows its model whole, clear of its name, and as large for its card as on a 16:9
    /// screen: neither shrunk into a short card nor blown up past the sides of a tall one.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Every_card_shows_its_model_whole_and_as_large_as_at_16_9_on_any_screen(int width, int height)
    {
        var sizes = ModelsOnCards(width, height);
        // The 16:9 case is its own yardstick and needs no second playthrough. For it the shares
        // are all 1, and the checks inside ModelsOnCards do the work.
        var wanted = (width, height) == (1920, 1080) ? sizes : ModelsOnCards(1920, 1080);
        Assert.Equal(wanted.Keys.Order(), sizes.Keys.Order());
        Assert.All(sizes, card =>
        {
            // With 0.32 wanted, a model of 0.30 has a share of about 0.94 and passes, while one of
            // 0.25 has 0.78 and fails.
            float share = card.Value / wanted[card.Key];
            Assert.True(share is > 0.85f and < 1.18f, $"{card.Key}'s model is {share:P0} of its size on a 16:9 card.");
        });
    }

    [Fact]
    public void A_row_narrower_than_a_wide_screen_stands_in_its_middle()
    {
        using var game = Playthrough.AtMenu(new() { Files = Player(coins: 0), Screen = (2560, 1080) });
        game.Press("menu/shop");
        game.Press("tabs/upgrades");
        game.Settle();
        // Lays the interface out before its rectangles are read, so they belong to this screen
        // size.
        UiTree.LayOut();
        var faces = Scenes.FindAll<ShopImageExtractor>().Select(card => RectTransform.Of(card.Transform.Parent!.Object).ScreenRect).ToList();
        Assert.Equal(4, faces.Count);
        // The gap on each side of the whole row: cards reaching from 400 to 2160 leave 400 on the
        // left and 2560 - 2160 = 400 on the right.
        float left = faces.Min(face => face.X), right = 2560 - faces.Max(face => face.Max.X);
        Assert.True(Math.Abs(left - right) < 2f, $"The upgrades stand {left} px from the left and {right} px from the right.");
    }

    /// <summary>The height of each card's model on the screen, as a share of its card's width, checking that it shows whole.</summary>
    private static Dictionary<string, float> ModelsOnCards(int width, int height)
    {
        using var game = Playthrough.AtMenu(new() { Files = Player(coins: 0), Screen = (width, height) });
        Dictionary<string, float> sizes = [];
        // The order matters: the first press opens the shop on the animals, and the tabs can be
        // pressed only once it is open.
        foreach (string tab in new[] { "menu/shop", "tabs/upgrades", "tabs/trails" })
        {
            game.Press(tab);
            game.Settle();
            // A card without a texture has no picture to measure. The check for an empty list
            // keeps a tab from passing with nothing looked at.
            var cards = Scenes.FindAll<ShopImageExtractor>().Where(card => card.Object.Get<RawImage>().Texture is not null).ToList();
            Assert.NotEmpty(cards);
            UiTree.LayOut();
            foreach (var card in cards)
            {
                var (image, model) = (card.Object.Get<RawImage>(), card.ModelRise);
                // The part of the texture that the card shows. The model's bounds are in the same
                // texture coordinates, so it is whole when they lie inside this window, give or
                // take rounding.
                var shown = image.UvRect;
                string name = $"{tab} {card.Object} at {width}x{height}";
                Assert.True(shown.Y <= model.Low + 1e-5f && model.High <= shown.Max.Y + 1e-5f, $"{name} shows {shown.Y}..{shown.Max.Y} of a model at {model}");
                var across = card.ModelAcross;
                Assert.True(shown.X <= across.Left + 1e-5f && across.Right <= shown.Max.X + 1e-5f, $"{name} shows {shown.X}..{shown.Max.X} of a model across {across}");

                var picture = image.PaintedScreenRect;
                // Turns the model's lowest point from texture coordinates into screen pixels. With
                // a window from 0.1 and 0.8 high, a low point of 0.2 and a picture 400 high
                // standing at 300, the foot is at 300 + 0.1 / 0.8 * 400 = 350.
                float foot = picture.Y + (model.Low - shown.Y) / shown.Height * picture.Height;
                var label = card.Transform.Parent!.Find("name")!.Object.Get<Text>();
                // The top of the letters, not of their box: half the text's height above the
                // middle, scaled from the label's units to pixels. A middle of 280, text 40 high
                // and a box of 60 units drawn 30 pixels high give 290.
                float letters = label.RectTransform.ScreenRect.Center.Y + label.ShownSize.Y * label.RectTransform.ScreenRect.Height / label.RectTransform.Size.Y / 2f;
                Assert.True(foot >= letters, $"{name}'s model reaches down to {foot}, into its name, whose letters reach up to {letters}.");

                var face = RectTransform.Of(card.Transform.Parent!.Object).ScreenRect;
                // Divided by the card's width so that screens of different sizes compare. The key
                // leaves out the screen size, unlike the name in the messages, because the caller
                // matches keys between two screens.
                sizes[$"{tab} {card.Transform.Parent!.Object.Name}"] = (model.High - model.Low) / shown.Height * picture.Height / face.Width;
            }
        }

        return sizes;
    }

    [Fact]
    public void Coming_back_to_the_window_rebuilds_the_previews_in_place_and_the_back_key_leaves_even_mid_switch()
    {
        using var game = InShop(Player(coins: 0));
        // The old texture and the fox's place are kept to compare with after the focus returns.
        var texture = ShopItemsRenderer.Instance.RenderTexture;
        var fox = Clicks.Find("content/fox").Get<RectTransform>().AnchoredPosition;
        game.Host.InputEvents.Enqueue(new InputEvent(InputEventKind.FocusLost));
        game.Host.InputEvents.Enqueue(new InputEvent(InputEventKind.FocusGained));
        // Both focus events are waiting, and this single step has to deal with them and leave the
        // previews rebuilt.
        game.Host.Step();
        Assert.NotSame(texture, ShopItemsRenderer.Instance.RenderTexture);
        Assert.Equal(fox, Clicks.Find("content/fox").Get<RectTransform>().AnchoredPosition);
        // The card must have been handed the new texture too; a rebuilt renderer alone would leave
        // it pointing at the old one.
        Assert.Same(ShopItemsRenderer.Instance.RenderTexture, Clicks.Find("content/fox/picture").Get<RawImage>().Texture);

        game.Host.Click("tabs/trails");
        // Only three frames, so that the back key comes while the tabs are still switching.
        game.Host.Step(3);
        game.Back();
        game.Settle();
        Assert.DoesNotContain(ScenesConstants.SHOP_SCENE_NAME, Scenes.All.Select(scene => scene.Name));
        Assert.Equal(GameStateType.MAIN_MENU, game.State);
    }

    // Whenever it comes in a switch, a click on a tab that shows is taken: the last one clicked is where the shop ends up.
    [Theory]
    [InlineData(100)]
    [InlineData(500)]
    [InlineData(800)]
    [InlineData(1100)]
    public void A_tab_clicked_during_a_switch_is_taken_and_shown_after_it(int milliseconds)
    {
        using var game = InShop(Player(coins: 0));
        var shop = Scenes.Find<ShopMenuController>()!;
        game.Host.Click("tabs/trails");
        game.Host.Run(milliseconds / 1000.0);
        game.Host.Click("tabs/upgrades");
        // Long enough for both switches to end, even when the second click came early in the
        // first.
        game.Host.Run(3);

        Assert.Equal((ShopMenuCategory.Upgradeables, true), (shop.CurrentCategory, shop.CategoryAnimationFinished));
        var (upgrades, trails, animals) = (TabColor("upgrades"), TabColor("trails"), TabColor("animals"));
        // The chosen tab is the odd one out: the other two share a colour and it differs from
        // them.
        Assert.True(upgrades != trails && trails == animals, "The highlight is not on the tab shown.");
    }

    [Fact]
    public void Leaving_a_category_clears_its_new_marks_and_the_menu_badge_counts_again()
    {
        // Marks just the trails that can be bought as new, so there is something to clear and to
        // count.
        var files = new SaveBuilder().TutorialDone().With(data =>
            Array.ForEach(data.TrailsStorageData.Trails, trail => trail.IsNewItemIconVisible = trail.CanBeBought)).InMemory();
        using var game = InShop(files, ShopMenuCategory.Trails);
        // The badge belongs to the menu beneath the shop; the reference is kept so it can be read
        // again once the shop has closed.
        var badge = Clicks.Find("menu/shop/news/count").Get<Text>();
        Assert.Equal((true, true), (Clicks.Find("content/velocity/mark").ActiveSelf, badge.Enabled));
        // Leaving the tab is what clears the marks; the two seconds after it let the switch finish
        // before the shop is left.
        game.Press("tabs/animals");
        game.Host.Run(2);
        game.Press("top/back");
        game.Settle();
        Assert.Equal(0, Stores.TrailsStorageController.GetNumberOfNewlyUnlockedItems());
        Assert.DoesNotContain(ScenesConstants.SHOP_SCENE_NAME, Scenes.All.Select(scene => scene.Name));
        Assert.False(badge.Enabled);
    }
}
