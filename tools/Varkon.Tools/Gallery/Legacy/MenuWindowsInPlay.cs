using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Survival;
using Survival.Locations;
using Survival.Startup;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// The menu's older world map and the promotion of the publisher's other apps, which only their trial composes: the
/// card in the menu, its popup, and the map flown in to the raft, seen whole and flown in to the temple, with an
/// expedition's rewards; once in English and once in Russian.
/// </summary>
internal static class MenuWindowsInPlay
{
    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, [Visit(host, Language.English, "EN"), Visit(host, Language.Russian, "RU")]);

    private static HandedWindows.Visit Visit(DesktopHost host, Language language, string tag) =>
        new(
            _ =>
            {
                var game = Game.Launch(run =>
                {
                    host.Attach(run);
                    VarkonGame.Compose(new MenuMapModule());
                    VarkonGame.Compose(new CrossPromoModule());
                });
                game.Get<ILocalizationLanguage>().CurrentLanguage = language;
                return game.Until(() => CrossPromoManager.Instance?.IsLoaded == true, 10).Wait(1.5);
            },
            [
                ($"Menu with another app's card ({tag})", game => game.Wait(0.5)),
                ($"Another app's popup ({tag})", game => game.Do(game.Get<CrossPromoWindowStarter>().Start).Wait(1)),
                (
                    $"World map of the menu, at the raft ({tag})",
                    game => game.Press(Key.Escape).Until(game.IsOpen<MainScreenWindowManager2>).OpenMenuMap().Wait(1)
                ),
                ($"World map of the menu, seen whole ({tag})", game => game.Click("ZoomOut").Landed().Wait(0.5)),
                ($"World map of the menu, the temple ({tag})", game => game.TapMarker("Temple").Landed().Wait(0.5)),
                (
                    $"An expedition's rewards ({tag})",
                    game =>
                        game.Do(() => game.Get<WindowsController>().Open<EventRewardManager, string>("Temple")).Wait(1)
                ),
            ]
        );

    private static Game Do(this Game game, Action action)
    {
        action();
        return game;
    }
}
