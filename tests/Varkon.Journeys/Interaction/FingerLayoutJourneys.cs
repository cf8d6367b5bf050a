namespace Varkon.Journeys.Interaction;

/// <summary>The tutorial's hand and words stand where they hide none of the window's other words and buttons.</summary>
public sealed class FingerLayoutJourneys
{
    public static TheoryData<string, string, int, int, Language> Hints =>
        new()
        {
            // Choosing a recipe: the next recipe's name stands just below and to the right.
            { "BuildRainCatcher", "Finger.Choose", 1280, 720, Language.English },
            { "BuildFoundations", "Finger.Choose", 1280, 720, Language.English },
            // Starting the work: the locked slots' captions lie below the recipe.
            { "MakeWater", "Finger.Start", 1280, 720, Language.English },
            { "MakeWater", "Finger.Start", 1024, 768, Language.Russian },
            // Eating and drinking: the split and bin buttons lie just below the use button.
            { "EatCanned", "Finger.Eat", 1280, 720, Language.English },
            { "DrinkWater", "Finger.Drink", 1024, 768, Language.Russian },
            // On the map: the camp's name stands left of the mountain's pin.
            { "FlyToLoc", "Finger.Choose", 1024, 768, Language.Russian },
        };

    [Theory]
    [MemberData(nameof(Hints))]
    public void The_tutorial_points_without_hiding_its_windows_other_words_and_buttons(
        string quest,
        string fingerKey,
        int width,
        int height,
        Language language
    )
    {
        using var game =
            quest == "MakeWater"
                ? new Story(Game.New()).Play(until: quest)
                : Game.StartAt(
                    quest,
                    buildings: quest == "FlyToLoc" ? new() { ["LandingZone"] = 1, ["Watchtower"] = 1 } : null
                );
        Screen.Resize(width, height);
        game.Get<GameSettings>().Language = language;
        game.Step(3).SkipDialogs().BackToHud();
        var selecter = game.Get<InteractableView>().Selecter;
        switch (quest)
        {
            case "MakeWater":
                game.Use("RainCatcher");
                break;
            case "FlyToLoc":
                // Over the camp, as the map opens after the raft takes off from it.
                game.Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow).Settle();
                game.Get<MoveGlobalMapCameraToSignal>().Fire("Loc_Base");
                break;
            case "BuildRainCatcher" or "BuildFoundations":
                game.Press(Key.C);
                break;
            default:
                game.Press(Key.Tab);
                break;
        }
        // Follows the hand from button to button up to the hint in question.
        for (var taps = 0; !game.Wait(1.2).ReadsKey(fingerKey); taps++)
        {
            Assert.True(taps < 4 && selecter.Target is not null, $"no {fingerKey} after {taps} taps");
            game.Click(selecter.Target!);
        }

        var hint = game.Get<LocalizationManager>().Get(fingerKey);
        var marks = selecter.Marks().ToList();
        var (hand, box) = (marks[^2], marks[^1]);
        var hidden = Shown(selecter.Target!)
            .Where(shown => shown.Rect.Overlaps(box) || shown.Rect.Overlaps(hand))
            .Select(shown =>
                $"{shown.What} {shown.Rect} under {(shown.Rect.Overlaps(box) ? "words " + box : "hand " + hand)}"
            )
            .Where(what => !what.StartsWith(hint + " "))
            .ToList();
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    /// <summary>The letters of every text, and every button and cell, on screen apart from the element pointed at.</summary>
    private static IEnumerable<(string What, Rect Rect)> Shown(Widget element)
    {
        foreach (var widget in InterfaceSystem.Current.ShownWidgets())
        {
            if (widget.IsWithin(element) || element.IsWithin(widget))
                continue;
            if (widget is Label { Text.Length: > 0, Alpha: > 0 } label)
                yield return (label.Text, widget.InView(label.LettersRect));
            else if (widget is UISimpleButton or ItemCell)
                yield return ($"{widget.GetType().Name} {widget.SceneObject.Name}", widget.InView(widget.ScreenRect));
        }
    }
}
