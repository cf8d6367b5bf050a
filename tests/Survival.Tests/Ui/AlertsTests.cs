/*
 * Checks that clicking an alert slot runs the action of the alert shown last, whichever slot is
 * clicked. The test builds an AlertsManager by hand with two alert rows, attaches it to a widget
 * in the active scene, fires both alerts by Uid through AlertsShow and clicks a block in the
 * window. Recording takes the place of the real actions and writes what it is told to do into
 * _acted.
 */
using Ostrel.Engine;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Scenes;
using Survival.Core;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class AlertsTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<(AlertActionClickType, string)> _acted = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_tap_on_any_slot_runs_the_action_of_the_alert_shown_last()
    {
        var data = new AlertData
        {
            Rows =
            [
                new()
                {
                    // The two rows differ in type, action and parameter, so the result shows which
                    // alert was acted on.
                    Uid = "Craft",
                    Type = AlertTypes.First,
                    Action = AlertActionClickType.Craft,
                    AlertActionParameter = "Axe",
                },
                new()
                {
                    Uid = "Diary",
                    Type = AlertTypes.SecondPermanent,
                    Action = AlertActionClickType.OpenJournal,
                    AlertActionParameter = "Diary",
                },
            ],
        };
        var (show, window, hud) = (new AlertsShow(), new AlertsWindow(), new Widget());
        Scene.Active.Add(hud);
        var localization = new LocalizationManager(
            new PlainLocalizationProvider(
                new PlainLocalizationData(Language.English),
                new LanguageDetector(
                    new PlainLocalizationData(Language.English),
                    new LanguageGroups(),
                    new LocalizationSignal.OnLanguageChanged()
                ),
                new LocalizationSignal.OnLanguageChanged()
            )
        );
        // The game timer and the manager share this one instance.
        var end = new EndGameTimer();
        var manager = new AlertsManager(
            show,
            new AlertsWithOwnDataShow(),
            new AlertsHide(),
            data,
            new GameTimer(new MockDataService(), new Pause(), end, new()),
            end,
            localization,
            window,
            new Recording(_acted)
        );
        // Attached before any alert is fired, so that the window has its blocks in place for the
        // click.
        manager.Attach(hud.Transform);

        // The order decides the result: "Diary" is fired last, so its action is the one expected.
        show.Fire("Craft");
        show.Fire("Diary");
        // This is the slot of the "Craft" row's type, so running the action by slot would give
        // Craft with "Axe" and fail the test.
        window.Descendants().OfType<AlertsBlock>().First(block => block.Type == AlertTypes.First).Click();

        Assert.Equal([(AlertActionClickType.OpenJournal, "Diary")], _acted);
    }

    /// <summary>
    /// Adds to the list it is given, which is the test's own _acted, so the calls can be read there
    /// without a reference to this object.
    /// </summary>
    private sealed class Recording(List<(AlertActionClickType, string)> acted) : IAlertActions
    {
        public void Act(AlertActionClickType type, string parameter) => acted.Add((type, parameter));
    }
}
