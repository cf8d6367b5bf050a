/*
 * Runs effects through an EffectFabric and checks the changes they report. The class passes itself
 * to the fabric as its IEffectViews, with empty methods, so no view is needed. Start puts a
 * one-action effect into _table and switches it on, and its callback gathers each change in
 * _changes, which the tests compare after stepping the runtime. An effect is started by its uid
 * with \".on\" and ended by its uid with \".off\". The last two tests look at table data without
 * running an effect.
 */
namespace Survival.Tests.Player;

public sealed class EffectTests : IDisposable, IEffectViews
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<ChangesData> _changes = [];
    private readonly EffectsData _table = new();
    private readonly EffectFabric _fabric;

    public EffectTests() => _fabric = new(_table, this, new SkillEffectChange());

    public void Dispose() => _run.Dispose();

    void IEffectViews.Create(EffectData effect) { }

    void IEffectViews.Remove(string uid) { }

    [Fact]
    public void Hunger_drains_a_fifth_slower_than_its_table_says_until_its_interval_ends()
    {
        Start(
            "Hunger.norm",
            new()
            {
                Characteristic = "Hunger",
                Type = EffectType.down,
                Value = 1,
                RepeatTime = 10,
            }
        );

        // At 60 steps to the second, the table's own 10 s would have fired within these 11 s. A 12
        // s period fires at 12 and 24, inside the 25 s that pass before the effect is ended, and
        // the 30 s after that must add nothing.
        _run.Step(11 * 60);
        Assert.Empty(_changes);
        _run.Step(14 * 60);
        _fabric.DeactivateEffect("Hunger.norm.off");
        _run.Step(30 * 60);

        Assert.Equal(["Hunger", "Hunger"], _changes.Select(change => change.Source));
    }

    [Fact]
    public void A_raised_limit_is_taken_back_once()
    {
        Start(
            "Vest",
            new()
            {
                Characteristic = "Health",
                Type = EffectType.maxLimit,
                Goal = 20,
                RepeatTime = 1,
                IsInvertOnEnd = true,
            }
        );

        // Over three seconds pass with a RepeatTime of 1, yet the raise is expected once, as a
        // limit must not grow with each period. ClearAll then meets an effect already ended and
        // must not report a second -20.
        _run.Step(200);
        _fabric.DeactivateEffect("Vest.off");
        _fabric.ClearAll();

        Assert.Equal([20, -20], _changes.Select(change => change.Goal));
    }

    [Fact]
    public void A_limit_whose_taking_back_ends_it_again_is_taken_back_once()
    {
        // Taking the raise back moves the scale into another interval, whose events end the same effect again.
        _table.Effects.Add(
            new()
            {
                Uid = "Vest",
                Actions =
                [
                    new()
                    {
                        Characteristic = "Health",
                        Type = EffectType.maxLimit,
                        Goal = 20,
                        IsInvertOnEnd = true,
                    },
                ],
            }
        );
        _fabric.Create(
            "Vest.on",
            (_, change) =>
            {
                _changes.Add(change);
                // Only the taking back has a negative Goal, so this call runs inside the
                // DeactivateEffect below, before that has returned.
                if (change.Goal < 0)
                    _fabric.DeactivateEffect("Vest.off");
            }
        );

        _fabric.DeactivateEffect("Vest.off");

        Assert.Equal([20, -20], _changes.Select(change => change.Goal));
    }

    [Fact]
    public void Scaling_starts_from_the_designed_value_and_a_coefficient_of_one_changes_nothing()
    {
        _table.Effects.Add(new() { Uid = "Hat", Actions = [new() { Characteristic = "Armor", Value = 10 }] });

        _table.ChangeEffectOnCoef("Hat", 1.5f);
        // The second call must work from the designed 10 again: 10 * 1.5 is 15, where scaling the
        // scaled value would pass 22.
        _table.ChangeEffectOnCoef("Hat", 1.5f);
        Assert.Equal(15, _table.GetArmor("Hat"));
        _table.ChangeEffectOnCoef("Hat", 1);
        Assert.Equal(15, _table.GetArmor("Hat"));
    }

    [Fact]
    public void Every_item_that_can_be_eaten_worn_or_wielded_has_its_rows()
    {
        var effects = Tables.Get<EffectsData>();
        foreach (var item in Tables.Get<Items>().List.Where(item => item.Uid.Uid != "RevolverOrlando"))
        {
            // The uid stands on both sides so that a failure names the item.
            if (item.OnConsume is { } meal)
                Assert.Equal(
                    (item.Uid, meal.Health, meal.Hunger, meal.Thirst),
                    (item.Uid, Gain(item, "Health"), Gain(item, "Hunger"), Gain(item, "Thirst"))
                );
            if (item.IsClothing())
                Assert.True(Gain(item, "Armor") > 0 && Tables.Get<ClothData>().Contains(item.Uid.Uid), item.Uid.Uid);
            // Bait needs a row among the arms but no weapon model; the other uses checked here
            // need both.
            if (item.Use is not (ThingUse.None or ThingUse.Consume))
                Assert.True(
                    Tables.Get<ArmsData>().List.Exists(tool => tool.Name == item.Uid.Uid)
                        && (item.Use == ThingUse.Bait || Tables.Get<WeaponModels>().Get(item.Uid.Uid) is not null),
                    item.Uid.Uid
                );
        }

        // A missing effect or action counts as 0, so a meal that gives no thirst needs no Thirst
        // row.
        int Gain(Item item, string characteristic) =>
            effects.GetData(item.Uid.Uid)?.Actions.Find(action => action.Characteristic == characteristic)?.Value ?? 0;
    }

    private void Start(string uid, EffectActionData action)
    {
        _table.Effects.Add(new() { Uid = uid, Actions = [action] });
        _fabric.Create(uid + ".on", (_, change) => _changes.Add(change));
    }
}
