using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Scenes;
using Survival.Ai;
using Survival.Core;
using Survival.Inventory;
using Survival.Route;
using Survival.Ui;

namespace Survival.Tests.Ai;

/// <summary>The summoner's part in a scene's unloading and in the player's leaving.</summary>
public sealed class MonsterSummonerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly UnloadLevel _unload = new();
    private readonly AlertsHide _hide = new();
    private readonly MapLocationExit _exit = new();
    private readonly EnemyTargetCreate _targetCreate = new();

    public MonsterSummonerTests()
    {
        // The monster's bursts of sand come from the route's templates.
        ResourceManager.ScriptableLoaderStatic = Tables.Get<ScriptableLoader>();
        new RouteModule().RegisterAssets(Assets.Catalog);
    }

    public void Dispose() => _run.Dispose();

    // Nothing here makes the monster: the factory is none, and a call on it would throw.
    private MonsterSummoner Summoner() =>
        new(
            new PlaceForMonster(new EnemyTargetsManager(_targetCreate)),
            null!,
            new GeyserGenerator(),
            _unload,
            new AlertsShow(),
            _hide,
            new AnxietyChange(),
            _exit
        );

    [Fact]
    public void An_unloading_hides_the_alarm_once_and_a_disposed_summoner_hears_no_later_one()
    {
        List<AlertTypes> hidden = [];
        _hide.Listen(hidden.Add);
        var summoner = Summoner();
        summoner.Initialize();

        _unload.Fire();
        Assert.Equal([AlertTypes.SecondPermanent], hidden);

        summoner.Dispose();
        _unload.Fire();
        Assert.Single(hidden);
    }

    [Theory]
    [InlineData("leaving the location")]
    [InlineData("unloading the scene")]
    public void A_monster_on_its_way_up_is_called_off_when_the_player_goes(string going)
    {
        SceneManager.Active.Add(
            new SceneObject("Sand") { new BoxCollider { Size = new(200, 2, 200) } }
                .On("Default", "Sand")
                .Placed(new(0, -1, 0))
        );
        var player = SceneManager.Active.Add(
            new SceneObject("Player") { new PlayerEnemyTarget() }.Placed(new(0, 1, 0))
        );
        _run.Step();
        _targetCreate.Fire(player.Require<PlayerEnemyTarget>());
        StoryProgress.QuestsCompleted.Add("StrangeRelic");
        var summoner = Summoner();
        summoner.Initialize();

        summoner.OnAnxietyChange(70, true);
        summoner.SummonMonster();
        Assert.NotNull(SceneObject.FindAny<Geyser>());

        // The geyser is up and the monster would follow a second later, wherever the player has gone by then.
        if (going == "leaving the location")
            _exit.Fire();
        else
            _unload.Fire();
        for (var frame = 0; frame < 120; frame++)
        {
            _run.Step();
            summoner.Tick();
        }
        // A second later the factory, which is none here, would have been asked for the monster.
        Assert.Empty(Log.Errors);
    }
}
