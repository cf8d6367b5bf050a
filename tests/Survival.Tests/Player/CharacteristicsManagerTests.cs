/*
 * Checks a CharacteristicsManager built on the game's tables and a mock data store. The
 * constructor gives that one store to the manager's CharacteristicSaveLoad and to its
 * PlayerManager, so a test can write a save through another CharacteristicSaveLoad and have Load
 * read it back. A characteristic comes into being either in Load or when it is first asked for,
 * and the tests turn on which of the two happened.
 */
using Survival.Inventory;

namespace Survival.Tests.Player;

public sealed class CharacteristicsManagerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();
    private readonly CharacteristicsManager _manager;

    public CharacteristicsManagerTests()
    {
        var items = Tables.Get<Items>();
        var statuses = new PlayerStatus([
            .. new[] { "Health", "Hunger", "Thirst" }.Select(uid => new Status(
                new()
                {
                    Uid = uid,
                    Maximum = 100,
                    Start = 100,
                }
            )),
        ]);
        _manager = new(
            Tables.Get<CharacteristicsData>(),
            new CharacteristicFabric(),
            new CharacteristicChanged(),
            statuses,
            new CharacteristicSaveLoad(_data),
            new EffectDamage(),
            new PlayerManager(_data, new ContainersFactory(items, _data), items, new DateTimeProvider())
        );
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_tables_rows_come_with_their_bounds_and_named_intervals()
    {
        var hunger = Tables.Get<CharacteristicsData>().Get("Hunger")!;

        Assert.Equal((0, 100), (hunger.CommonRange.Min, hunger.CommonRange.Max));
        // Both ends belong to an interval, so 40 is still low and 41 already norm, and the three
        // cover 0 to 100 without a gap.
        Assert.Equal(
            [("empty", 0, 0), ("low", 1, 40), ("norm", 41, 100)],
            hunger.Intervals.Select(range => (range.Name, range.Min, range.Max))
        );
    }

    [Fact]
    public void With_nothing_saved_the_load_starts_every_characteristic_afresh()
    {
        // Asked for before the load, the armour is made at once and then worn.
        var early = _manager.GetCharacteristic(CharacteristicsManager.ARMOR)!;
        _manager.Change(CharacteristicsManager.ARMOR, new(EffectType.increment, 0, 5));
        Assert.Equal(5, early.Value);

        _manager.Load();
        var armor = _manager.GetCharacteristic(CharacteristicsManager.ARMOR)!;
        // The load puts a new object in place of the early one, so a reference taken before it no
        // longer shows the manager's value.
        Assert.NotSame(early, armor);
        Assert.Equal(0, armor.Value);
        Assert.NotNull(_manager.GetCharacteristic(PlayerStatus.HEALTH));
    }

    [Fact]
    public void A_load_registers_what_was_saved_and_leaves_the_rest_to_the_first_ask()
    {
        var health = Tables.Get<CharacteristicsData>().Get(PlayerStatus.HEALTH)!;
        health.Value = 40;
        new CharacteristicSaveLoad(_data).Save([new CharacteristicFabric().Create(health, _ => { })]);

        _manager.Load();

        // The anchors allow Health alone in the listing. It has to be read before the next line,
        // since asking for Hunger registers it.
        Assert.Matches(@"^Health\([^)]*\):40  $", _manager.GetAllInfo());
        Assert.Equal(100, _manager.GetCharacteristic(PlayerStatus.HUNGER)!.Value);
        Assert.Equal(40, _manager.GetCharacteristic(PlayerStatus.HEALTH)!.Value);
    }
}
