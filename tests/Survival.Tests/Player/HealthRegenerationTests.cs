/*
 * Checks the slow return of health that HealthRegeneratorManager gives a weakened player. The
 * characteristics and the regenerator share one PlayerManager, whose record is created before
 * either is used. Each test sets Health, ticks once, lets a period go by and ticks again, since a
 * point is handed out in Tick and not by the clock alone.
 */
using Survival.Inventory;

namespace Survival.Tests.Player;

public sealed class HealthRegenerationTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly CharacteristicsManager _characteristics;
    private readonly HealthRegeneratorManager _regenerator;
    private readonly PlayerManager _player;

    public HealthRegenerationTests()
    {
        var data = new MockDataService();
        var items = Tables.Get<Items>();
        var player = _player = new(data, new ContainersFactory(items, data), items, new DateTimeProvider());
        player.Create();
        _characteristics = new(
            Tables.Get<CharacteristicsData>(),
            new CharacteristicFabric(),
            new CharacteristicChanged(),
            new PlayerStatus([
                .. new[] { "Health", "Hunger", "Thirst" }.Select(uid => new Status(
                    new()
                    {
                        Uid = uid,
                        Maximum = 100,
                        Start = 100,
                    }
                )),
            ]),
            new CharacteristicSaveLoad(data),
            new EffectDamage(),
            player
        );
        _characteristics.Load();
        _regenerator = new(_characteristics, Tables.Get<ExpData>(), player, new PauseSettings());
    }

    public void Dispose() => _run.Dispose();

    // The first level's table gives 100 health and a point every 6 s below half of it. A player at no health is
    // dead, and a point would stand him up again behind the game-over screen.
    [Theory]
    [InlineData(49, 50)]
    [InlineData(50, 50)]
    [InlineData(0, 0)]
    public void Health_below_half_creeps_up_a_point_per_period_but_never_for_the_dead(int health, int after)
    {
        // Seven seconds hold one period of 6 s but not two, so 49 gains a single point. At 50 the
        // health is no longer below half and stays as it is.
        Health = health;
        _regenerator.Tick();
        _run.Step(7 * Time.StepsPerSecond);
        _regenerator.Tick();
        Assert.Equal(after, Health);
    }

    [Fact]
    public void A_point_falls_due_after_the_record_is_gone_and_gives_nothing()
    {
        Health = 10;
        _regenerator.Tick();
        // Deleting between the two ticks leaves the regenerator with a wait begun while the record
        // still existed. Health can still be read afterwards, as it comes from the
        // characteristics.
        _player.Delete();
        _run.Step(7 * Time.StepsPerSecond);

        // The health is weighed against the record's level, and without a record there is none.
        _regenerator.Tick();

        Assert.Equal(10, Health);
    }

    /// <summary>
    /// The setter goes through Change like any other effect, passing the difference as the amount
    /// to take: from 100, setting 49 takes 51.
    /// </summary>
    private int Health
    {
        get => _characteristics.GetCharacteristic(PlayerStatus.HEALTH)!.Value;
        set =>
            _characteristics.Change(
                PlayerStatus.HEALTH,
                new(
                    EffectType.down,
                    int.MinValue,
                    _characteristics.GetCharacteristic(PlayerStatus.HEALTH)!.Value - value
                )
            );
    }
}
