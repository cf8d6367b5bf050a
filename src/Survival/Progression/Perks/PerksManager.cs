using Survival.Core;
using Survival.Interaction;
using Survival.Services;

namespace Survival.Progression;

/// <summary>Turns perk levels into coefficients for any feature to read, and takes in the cards the player receives.</summary>
public sealed class PerksManager : IDisposable, IPerkLevels
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly PerksSaver _saver;
    private readonly PerksData _data;
    private readonly SkillEffectsHelper _helper;
    private readonly StatisticsAdd _statistics;
    private readonly VavizavidIvur _analytics;

    public PerksManager(
        PerkAddSignal perkAdd,
        PerksSaver saver,
        PerksData data,
        StatisticsAdd statistics,
        SkillEffectsHelper helper,
        VavizavidIvur analytics
    )
    {
        (_saver, _data, _helper, _statistics, _analytics) = (saver, data, helper, statistics, analytics);
        saver.Load();
        _subscriptions.AddRange([perkAdd.Subscribe(OnPerkAdd)]);
    }

    /// <summary>Cards received: they are saved at once, counted, and reported with where they came from.</summary>
    public void OnPerkAdd(int amount, string placement)
    {
        _saver.AddCards(amount);
        _statistics.Fire("add.item.PerkCard", amount);
        // What follows the first dot, such as the uid of the container the cards were taken from.
        var analyticsPlacement = placement[(placement.IndexOf('.') + 1)..];
        _analytics.SendAddPerk(analyticsPlacement, amount);
    }

    public static float GetCurrentCoef(PerkNames perk) => PerkCoefs.GetCurrentCoef(perk);

    public void ChangeAllCoefs() => _saver.GetPerkLevels().ForEach(entry => PerkChange(entry.Uid));

    public void PerkChange(PerkNames perk)
    {
        SetDictionary(perk, GetCoef(perk));
        SpecialChanger(perk);
    }

    public void SetDictionary(PerkNames perk, float coef) => PerkCoefs.Set(perk, coef);

    /// <summary>Armour and health hold their value, so the perks they read push a new one into them.</summary>
    public void SpecialChanger(PerkNames perk)
    {
        if (perk == PerkNames.Liveliness)
            _helper.ChangeArmor();
        else if (perk == PerkNames.Strength)
            _helper.ChangeMaxHP();
    }

    public float GetCoef(PerkNames perk) =>
        perk is PerkNames.Neatness or PerkNames.Unbreakable ? GetEffectInverseCoef(perk) : GetEffectCoef(perk);

    public float GetEffectCoef(PerkNames perk) => (100 + GetSEffectAdd(perk)) / 100;

    public float GetEffectInverseCoef(PerkNames perk) => (100 - GetSEffectAdd(perk)) / 100;

    public float GetSEffectAdd(PerkNames perk) =>
        _saver.GetPerkLevels().Find(entry => entry.Uid == perk) is { Level: > 0 } entry
            ? _data.GetPercent(perk, entry.Level)
            : 0;

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
