/*
 * Opens the game's windows as a player would, mostly by keys and clicks, and checks what their
 * texts say and whether they can be read. The layout tests pass their game through Shown to set
 * the screen size and language, bring up a window, wait for it to settle, and gather complaints
 * from Unreadable. An empty list of complaints is a pass, so a failure names the texts at fault.
 */
using Ostrel.Engine.Interface;
using Ostrel.Engine.Platform;
using Survival.Crafting;
using Survival.GlobalMap;
using Survival.Interaction;
using Survival.Ui;
using Varkon.Driver;
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Ui;

public sealed class WindowJourneys
{
    /// <summary>
    /// The back key on the raft asks only whether to quit, and the settings show no main menu before the opening is
    /// done: a player looking for the main menu met a dead end. Both windows say where it is, or when it comes.
    /// </summary>
    [Fact]
    public void The_windows_of_the_back_key_and_the_settings_say_where_the_main_menu_is()
    {
        // The block disposes of this game before the second one starts from another quest and
        // place.
        using (var game = Start.AtCamp())
        {
            game.Press(Key.Escape).Until(game.IsOpen<ExitFromGameManager>, 2);
            Assert.True(game.ReadsKey("Popups.Exit.Settings"), "the question to quit does not say where the menu is");
        }
        using (var game = Game.StartAt("BuildChest", "Loc_Resources").BackToHud())
        {
            game.Press(Key.Escape).Until(game.IsOpen<ExitFromGameManager>, 2);
            Assert.True(game.ReadsKey("Popups.Exit.SettingsOnly"));
            // The question to quit has to be closed first, so that the next key opens the settings
            // from the HUD.
            game.Press(Key.Escape).Until(() => !game.IsOpen<ExitFromGameManager>(), 2);
            game.Press(Key.O).Until(game.IsOpen<Survival.Hud.SurvivalPauseManager>, 2);
            Assert.False(game.Sees("MainMenu"));
            Assert.True(game.ReadsKey("Settings.MainMenuLater"), "the settings do not say when the main menu comes");
        }
    }

    [Theory]
    [InlineData(1024, 768, Language.Russian)]
    [InlineData(1280, 720, Language.English)]
    public void The_camps_windows_show_every_word_whole_and_apart(int width, int height, Language language)
    {
        using var game = Shown(
            Camp.Start()
                .Give("Log", 20)
                .Give("Stone", 12)
                .Give("Fiber", 9)
                .Give("Plank", 8)
                .Give("Rope", 4)
                .Give("Bottle", 2),
            width,
            height,
            language
        );
        var faults = new List<string>();
        // Faults are collected under the window's name instead of asserted at once, so one run
        // reports the faults of all the windows visited. AddRange reads the labels immediately,
        // while that window is still up.
        void Look(string window) => faults.AddRange(Unreadable().Select(fault => $"{window}: {fault}"));

        game.Press(Key.Tab).Wait(1);
        Look("backpack");
        game.Click("Skills").Wait(1);
        Look("skills");
        // Going back to the HUD closes the window before, so each key press starts from the same
        // state and Look sees one window's texts.
        game.BackToHud().Press(Key.C).Wait(1);
        foreach (var tab in new[] { "Decorative", "Zavu", "Production" })
        {
            game.Click(tab).Wait(0.6);
            Look($"crafting, {tab}");
        }
        // The loop above ended on "Production", so the tab holding the axe has to be chosen again.
        game.Click("Decorative").Click("Craft_BigAxe").Wait(0.6);
        Look("crafting, an axe");
        game.BackToHud().Enter("Workbench1").Wait(0.6).Click("RopeRecipe").Wait(0.6);
        Look("workbench");
        game.BackToHud().Enter("Warehouse1").Wait(0.6);
        Look("warehouse");
        // The burner is opened through its manager, not by walking up to a station as with the
        // workbench and warehouse.
        game.BackToHud().Get<StationManager>().Open("Burner", null);
        game.Wait(1);
        Look("burner");
        game.BackToHud().Press(Key.J).Wait(1);
        foreach (var tab in new[] { "MainQuests", "DailyQuests", "Diary", "Perks" })
        {
            game.Click(tab).Wait(0.6);
            Look($"journal, {tab}");
        }
        game.BackToHud().Press(Key.O).Wait(1);
        Look("pause");

        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(1920, 1080, Language.Russian)]
    [InlineData(1024, 768, Language.Russian)]
    [InlineData(1280, 720, Language.English)]
    public void A_learnt_skills_window_shows_its_name_apart_from_the_coins(int width, int height, Language language)
    {
        using var game = Shown(Start.AtCamp("LearnSkill").Give("Dublon", 1200), width, height, language);

        game.Press(Key.Tab).Click("Skills").Click("IronStomach").Click("Free").Wait(1.5);

        var coins = game.Widget<Widget>("SkillAnimation/Coins");
        // Unreadable compares only labels with labels, so the coins, a plain widget, need a check
        // of their own. It takes labels with text in the same window and leaves out those beneath
        // the coins themselves, which may overlap them.
        var covered = InterfaceSystem
            .Current.ShownWidgets()
            .OfType<Label>()
            .Where(label =>
                label.Window == coins.Window && label.Text.Length > 0 && !label.Transform.IsChildOf(coins.Transform)
            )
            .Where(label => coins.ScreenRect.Overlaps(label.LettersRect))
            .Select(label => label.Text);
        // The query above runs only here, with no game step in between, so both halves judge the
        // same frame.
        Assert.Empty(covered.Concat(Unreadable()));
    }

    [Theory]
    [InlineData(1024, 768, Language.Russian)]
    [InlineData(1280, 720, Language.English)]
    public void The_map_and_a_flights_card_show_every_word_whole_and_apart(int width, int height, Language language)
    {
        var built = new Dictionary<string, int> { ["LandingZone"] = 1, ["Watchtower"] = 1 };
        using var game = Shown(Game.StartAt("RepairFarm", buildings: built), width, height, language);

        game.BackToHud().Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow).Settle().Wait(1);
        // Unreadable is lazy: without ToList it would run in the final assertion, when the travel
        // window is already open, and the map would go unchecked.
        var onMap = Unreadable().ToList();
        game.Get<MoveGlobalMapCameraToSignal>().Fire("Loc_Oasis");
        game.Wait(1.1).Click("Loc_Oasis/Select").SkipDialogs().Until(game.IsOpen<TravelWindowManager>).Wait(1);

        Assert.Empty(onMap.Concat(Unreadable()));
    }

    [Theory]
    [InlineData(1024, 768, Language.Russian)]
    [InlineData(1280, 720, Language.English)]
    public void The_traders_words_and_trade_show_every_word_whole_and_apart(int width, int height, Language language)
    {
        var built = new Dictionary<string, int> { ["Watchtower"] = 1 };
        using var game = Shown(
            Game.StartAt("CollectForWarehouse", "Loc_Oasis", built).Give("Hide", 2),
            width,
            height,
            language
        );
        var stall = game.Nearest<InteractionObjectComponent>(thing => thing.Uid == "Trader").Transform.Position;

        // Stands the player 2.5 units from the stall along negative Z and turns the view to it, so
        // that the use key reaches the trader.
        game.BackToHud().Teleport(stall - Vector3.UnitZ * 2.5f).AimAt(stall).Wait(0.5).Press(Key.E);
        game.Until(game.IsOpen<ModernDialogWindowManager>).Wait(2);
        // Listed now for the same reason as the map's texts: the dialogue is skipped on the next
        // line.
        var spoken = Unreadable().ToList();
        // The first talk has to be skipped before the use key is pressed again, this time to wait
        // for the choice to trade.
        game.SkipDialogs().AimAt(stall).Wait(0.5).Press(Key.E).Until(() => game.CanClick("Trade")).Wait(0.6);

        Assert.Empty(spoken.Concat(Unreadable()));
    }

    private static Game Shown(Game game, int width, int height, Language language)
    {
        // Size and language change after the game has started, so a few steps follow to let the
        // interface lay itself out anew before anything is measured.
        Screen.Resize(width, height);
        game.Get<GameSettings>().Language = language;
        return game.Step(3);
    }

    /// <summary>Texts cut short, and texts whose letters run into those of another in the same window.</summary>
    private static IEnumerable<string> Unreadable()
    {
        // Blank and fully transparent labels are dropped, and letters are measured by the part in
        // view, so text with no visible width cannot count as a collision. ToList fixes one
        // snapshot for both checks below.
        var texts = InterfaceSystem
            .Current.ShownWidgets()
            .OfType<Label>()
            .Where(label => label.Text.Trim().Length > 0 && label.Alpha > 0)
            .Select(label => (Label: label, Letters: label.InView(label.LettersRect), Window: label.Window))
            .Where(text => text.Letters.Width > 0)
            .ToList();
        foreach (var (label, _, _) in texts.Where(text => text.Label.IsCut))
            yield return $"\"{label.Text}\" is cut short";
        // Starting j after i compares each pair once: three texts give 0-1, 0-2 and 1-2. Labels in
        // different windows are not compared, since one window may lie over another.
        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
            if (texts[i].Window == texts[j].Window && texts[i].Letters.Overlaps(texts[j].Letters))
                yield return $"\"{texts[i].Label.Text}\" runs into \"{texts[j].Label.Text}\"";
    }
}
