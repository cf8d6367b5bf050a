using Survival.Ai;
using Survival.Core;
using Survival.Route;
using Survival.Ui;

namespace Survival.Tests.Ai;

/// <summary>The summoner's part in a scene's unloading, which the whole game announces.</summary>
public sealed class MonsterSummonerTests
{
    [Fact]
    public void An_unloading_hides_the_alarm_once_and_a_disposed_summoner_hears_no_later_one()
    {
        var (unload, hide) = (new UnloadLevel(), new AlertsHide());
        List<AlertTypes> hidden = [];
        hide.Listen(hidden.Add);
        // Nothing here summons: the place finder and the factory are never asked.
        var summoner = new MonsterSummoner(
            new PlaceForMonster(null!),
            null!,
            new GeyserGenerator(),
            unload,
            new AlertsShow(),
            hide,
            new AnxietyChange(),
            new MapLocationExit()
        );
        summoner.Initialize();

        unload.Fire();
        Assert.Equal([AlertTypes.SecondPermanent], hidden);

        summoner.Dispose();
        unload.Fire();
        Assert.Single(hidden);
    }
}
