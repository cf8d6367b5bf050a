using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Survival.Core;
using Survival.GlobalMap;
using Survival.Player;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// The older sea map and its windows, filled by a real visit: the map with the raft at home, an island that asks for
/// rope, the swim card, a swim under way with its line and pins, the energy offer, and the island reached; once in
/// English and once in Russian.
/// </summary>
internal static class SeaWindowsInPlay
{
    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, [Visit(host, Language.English, "EN"), Visit(host, Language.Russian, "RU")]);

    private static HandedWindows.Visit Visit(DesktopHost host, Language language, string tag) =>
        new(
            _ =>
            {
                var game = Game.StartAt(
                    "SawPlanks",
                    attach: run =>
                    {
                        host.Attach(run);
                        SeaMap.Compose(run);
                    }
                );
                game.Get<GameSettings>().Language = language;
                return game.Wait(0.5);
            },
            [
                ($"Sea map, raft at home ({tag})", game => game.Open().Wait(1)),
                ($"Sea map, island asks for rope ({tag})", game => game.TapPoint(SeaMap.Island(3)).Wait(0.8)),
                ($"Sea map, older requirement list ({tag})", RequirementList),
                (
                    $"Sea map, supplies run short ({tag})",
                    game =>
                        game.Press(Key.Escape)
                            .Wait(0.5)
                            .Open<NeedWaterFoodWindowManager, NeedWaterFoodWindowManager.Model>(
                                new() { NeedWater = true }
                            )
                ),
                (
                    $"Sea map, a boat is needed ({tag})",
                    game => game.Press(Key.Escape).Wait(0.5).Open<NoBoatWindowManager, string>("Sandbank2")
                ),
                (
                    $"Sea map, swim card ({tag})",
                    game => game.Press(Key.Escape).Wait(0.5).Give("Rope", 2).TapPoint(SeaMap.Island(3)).Wait(0.8)
                ),
                ($"Sea map, swim under way ({tag})", game => game.Click("Go").Wait(8)),
                ($"Sea map, energy offer ({tag})", ShortOfEnergy),
                ($"Sea map, swim over ({tag})", game => game.Press(Key.Escape).UntilArrived().Wait(1)),
                ($"Island reached ({tag})", game => game.TapEnter().Wait(3)),
            ]
        );

    /// <summary>The older list of what the rope reef asks for: its rope, and a rain catcher built on the raft.</summary>
    private static void RequirementList(Game game)
    {
        var catcher = new IslandRequired.Requirement
        {
            Uid = "RainCatcher",
            Count = 1,
            Constructions = true,
        };
        var row = game.Get<IslandRequired>().GetRequirements(new(1, 3))!;
        game.Press(Key.Escape)
            .Wait(0.5)
            .Open<RequestManager, IslandCheckConditions.DataForRequirementWindow>(
                new(
                    new() { Index = row.Index, Requirements = [.. row.Requirements, catcher] },
                    new IslandModel(IslandTypes.Sandbank2, row.Index, default),
                    catcher
                )
            );
    }

    private static Game Open<TManager, TValue>(this Game game, TValue value)
        where TManager : class, IWindowManager
    {
        game.Get<WindowsController>().Open<TManager, TValue>(value);
        return game.Until(game.IsOpen<TManager>).Wait(0.8);
    }

    /// <summary>Tries to hurry the swim with too little energy.</summary>
    private static void ShortOfEnergy(Game game)
    {
        var characteristics = game.Get<ICharacteristicManager>();
        characteristics.Change(
            EnergyDistributor.ENERGY_NAME,
            new(EffectType.increment, 0, -characteristics.GetCharacteristic(EnergyDistributor.ENERGY_NAME)!.Value)
        );
        game.Click("SpeedUp").Wait(0.8);
    }
}
