/*
 * Two journeys drive a running game: one checks where health stops regrowing, the other when the
 * pickaxe icon is offered on ore. Each changes the world, then polls with Until before asserting.
 */
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Player;

public sealed class SurvivalJourneys
{
    [Fact]
    public void Health_creeps_back_to_half_and_no_further()
    {
        using var game = Game.StartAt(BodyJourneys.Quiet);
        var vitals = game.Get<ICharacteristicManager>();
        var half = game.Get<ExpData>().HpOnLevel(game.Get<PlayerManager>().GetPlayerJson().Level) / 2;
        vitals.Change("Health", new(EffectType.down, half - 2, 1000));

        // Reaching half ends the polling, and the further wait of 20 gives health the chance to
        // climb past it.
        game.Until(() => game.Vital("Health") == half, 60).Wait(20);
        Assert.Equal(half, game.Vital("Health"));
    }

    [Fact]
    public void Ore_is_offered_only_to_a_pickaxe_and_not_with_an_enemy_at_hand()
    {
        using var game = Outing.To("Loc_Canyon").Wield("BigAxe").Hush();
        SceneObject.FindAll<IndependentEnemyManager>().ForEach(enemy => enemy.SceneObject.Destroy());
        var ore = game.Nearest<AbstractResComponentMarker>(marker => marker.Uid.Contains("Copper"));
        game.StandBy(ore, 2.2f).Wait(0.5).AimAt(ore.SceneObject).Wait(0.2);
        Assert.False(game.Get<ActivityController>().IsBlinkingIcon());

        game.Give("PickAxe").Hush().Until(() => Offer() == ActionIcons.Pickaxe).Act();
        var stone = game.Carried("Stone");
        // The hit may yield ore or stone, so either one raises the sum.
        game.Until(() => game.Carried("CopperOre") + game.Carried("Stone") > stone, 3);

        game.Get<IIndependentEnemyFabric>().Create("Snake", game.Body.Position + new Vector3(0, 0, -3), true);
        game.Until(() => Offer() != ActionIcons.Pickaxe, 3);
        // The ore is still the one aimed at, so the icon went because of the snake.
        Assert.Same(ore, game.Get<HelperRaycastForPickRes>().Res);

        string Offer() => game.Get<ActivityController>().GetActiveIcons()[0];
    }
}
