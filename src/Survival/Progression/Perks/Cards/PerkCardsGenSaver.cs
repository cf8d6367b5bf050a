/*
 * Keeps the day's remaining cards in one stored record, together with the day they were granted
 * for. The constructor loads the record, reading the count renews it when the day differs, and a
 * pick-up lowers it through ChangeCards. Renewals and changes are saved at once.
 */
using Survival.Core;

namespace Survival.Progression;

public sealed class PerkCardsGenSaveValue
{
    public int GenerationDay;
    public int CardsOnDay;
}

/// <summary>How many cards may still be picked up today.</summary>
public sealed class PerkCardsGenSaver
{
    public const string SAVE_KEY = "perk.cards.generation.value";

    private readonly IDataService _dataService;
    private readonly ExtraSettings _settings;
    private PerkCardsGenSaveValue _value = new();

    public PerkCardsGenSaver(IDataService dataService, ExtraSettings settings)
    {
        (_dataService, _settings) = (dataService, settings);
        Load();
    }

    /// <summary>
    /// A stored record is taken as it is, even from another day; the day is compared when the count
    /// is read.
    /// </summary>
    public void Load()
    {
        if (_dataService.GetObject<PerkCardsGenSaveValue>(SAVE_KEY) is { } stored)
            _value = stored;
        else
            Init();
    }

    /// <summary>A fresh budget, for today.</summary>
    public void Init()
    {
        _value = new() { GenerationDay = GetDay(), CardsOnDay = _settings.GenerationCardsOnDay };
        Save();
    }

    public int GetDay() => WallClock.Now.DayOfYear;

    /// <summary>Any other day refills the count, the first of January too.</summary>
    public int GetTodayRemainingCards()
    {
        if (_value.GenerationDay != GetDay())
            Init();
        return _value.CardsOnDay;
    }

    /// <summary>
    /// The count stops at 0: with 0 left, -1 logs an error, stays at 0 and is still saved. There is
    /// no upper limit for a positive amount.
    /// </summary>
    public void ChangeCards(int amount)
    {
        if (_value.CardsOnDay + amount < 0)
            Log.Error("Попытка списать недостающие карточки перков! Это ошибка.");
        _value.CardsOnDay = Math.Max(0, _value.CardsOnDay + amount);
        Save();
    }

    public void Save()
    {
        _dataService.SetObject(SAVE_KEY, _value);
        _dataService.Save();
    }
}
