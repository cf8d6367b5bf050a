using Survival.Core;
using Survival.Hud;
using Survival.Interaction;
using Survival.Player;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Keeps the level and the experience in the player's record, shows them on the HUD and raises levels.</summary>
public sealed class ExperienceManager : IDisposable, IHud, IInitializable, IPlayerLevel, IExperienceAmounts
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly UIHudStatusBar _view;
    private readonly ExpData _data;
    private readonly PlayerManager _player;
    private readonly AnalyticsManager _analytics;
    private readonly VavizavidIvur _tracking;
    private readonly StatisticsAdd _statistics;
    private readonly LevelUpManager _levelUp;

    public ExperienceManager(
        UIHudStatusBar view,
        AddExperience addExperience,
        AddQuantityExperience addQuantity,
        ExpData data,
        PlayerManager player,
        AnalyticsManager analytics,
        VavizavidIvur tracking,
        StatisticsAdd statistics,
        LevelUpManager levelUp
    )
    {
        (_view, _data, _player, _analytics, _tracking, _statistics, _levelUp) = (
            view,
            data,
            player,
            analytics,
            tracking,
            statistics,
            levelUp
        );
        _subscriptions.AddRange([addExperience.Subscribe(AddExperience)]);
        _subscriptions.AddRange([
            addQuantity.Subscribe(amount =>
            {
                Show(amount);
                AddExp(amount);
            }),
        ]);
    }

    public string Uid => "Expirience";

    /// <summary>The level as shown. Setting it starts that level afresh, with its banner.</summary>
    public int PlayerLevel
    {
        get => _player.Record is { } record ? Math.Min(record.Level + 1, _data.LevelMax()) : 1;
        set
        {
            (Record.Level, Record.CurrentExpirience) = (value - 1, 0);
            _levelUp.LevelUp(Record.Level, show: true);
            _player.SetStartRecipes();
            _view.SetLevel(PlayerLevel);
        }
    }

    /// <summary>What is gathered inside the level. Setting it to the level's length or more starts the next level.</summary>
    public int CurrentExperience
    {
        get => (int)MathF.Round(Record.CurrentExpirience);
        set
        {
            if (SaveGameManager.SandboxEnabled)
                return;
            Record.CurrentExpirience = value;
            if (PlayerLevel < _data.LevelMax() && Threshold <= CurrentExperience)
                UpLevel();
        }
    }

    private PlayerJson Record => _player.GetPlayerJson();
    private int Threshold => _data.ForLevel(Record.Level);

    public void Initialize()
    {
        Record.Level = PlayerLevel - 1;
        _view.SetLevel(PlayerLevel);
        _levelUp.LevelUp(Record.Level, show: false);
        ShowProgress();
    }

    public void Attach(Transform parent) { }

    public void Detach() { }

    public void Listen() { }

    public void Unlisten() { }

    /// <summary>What an action gives at this level, before skills and perks.</summary>
    public int GetAmountExperience(ExpType type) => _data.ExpForType(type, PlayerLevel - 1);

    // The way to a level runs through the rest of this one: summed from the next level on, a price would leave out
    // this level's length and count one level too many. The level the player is at is reached already and costs
    // nothing: there the sum is empty, and less the experience it would be a price below 0.
    public int NeedExpForGetLevel(int level) =>
        level <= PlayerLevel ? 0 : _data.ExpForLevel(PlayerLevel - 1, level - PlayerLevel) - CurrentExperience;

    private static float Multiplier(ExpType type) =>
        type switch
        {
            ExpType.Loot => SkillEffectsManager.GetSkillEffectCoefFromDictionary(SkillEffectType.ResExp)
                + (PerksManager.GetCurrentCoef(PerkNames.Readiness) - 1),
            ExpType.Station or ExpType.Building => SkillEffectsManager.GetSkillEffectCoefFromDictionary(
                SkillEffectType.BuildExp
            ),
            ExpType.Enemy or ExpType.Monster => SkillEffectsManager.GetSkillEffectCoefFromDictionary(
                SkillEffectType.ExpFight
            ),
            _ => 1,
        };

    private void AddExperience(ExpType type)
    {
        if (SaveGameManager.SandboxEnabled)
            return;
        int amount = (int)(
            Multiplier(type)
            * (
                type == ExpType.LevelUp
                    ? _data.ExpForLevelUp(CurrentExperience, Record.Level)
                    : _data.ExpForType(type, Record.Level)
            )
        );
        Show(amount);
        AddExp(amount);
    }

    private void Show(int amount)
    {
        if (amount >= 1)
            _view.ShowExpirience($"+ {amount}");
    }

    private void AddExp(int amount)
    {
        if (SaveGameManager.SandboxEnabled)
            return;
        if (Threshold < CurrentExperience + amount)
            amount = AddSomeLevels(amount);
        CurrentExperience += amount;
        ShowProgress();
    }

    /// <summary>Passes through as many levels as the amount fills, each from 0; gives back the rest.</summary>
    private int AddSomeLevels(int amount)
    {
        while (Threshold < CurrentExperience + amount)
        {
            int level = Record.Level;
            int step = Threshold - CurrentExperience;
            CurrentExperience += step;
            amount -= step;
            // At the last level no level follows the threshold: the strip stays full and the rest is dropped, or
            // this would step by nothing for ever.
            if (Record.Level == level)
                return 0;
        }
        return amount;
    }

    private void UpLevel()
    {
        if (Record.Level >= _data.LevelMax() - 1)
            return;
        Record.Level++;
        _levelUp.LevelUp(Record.Level, show: true);
        _player.SetStartRecipes();
        if (Record.Level is 4 or 6)
            _tracking.UpLevel(Record.Level + 1);
        CurrentExperience = 0;
        _view.SetLevel(PlayerLevel);
        _analytics.Event("player.level.up", new() { ["Level"] = PlayerLevel.ToString() });
        _statistics.Fire($"LevelUp.{PlayerLevel}", 1);
    }

    private void ShowProgress() => _view.SetProgress((float)CurrentExperience / Threshold);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Applies a level to the character and has the banner shown.</summary>
public sealed class LevelUpManager(
    ICharacteristicManager characteristics,
    ExpData data,
    LevelUp banner,
    LevelUpSignal levelUpSignal
)
{
    private const float BannerDelay = 0.8f;

    /// <param name="level">The stored level.</param>
    public void LevelUp(int level, bool show)
    {
        levelUpSignal.Fire(level + 1);
        if (characteristics.GetCharacteristic(PlayerStatus.HEALTH) is { } health && data.HpOnLevel(level) > health.Max)
            characteristics.Change(
                PlayerStatus.HEALTH,
                new ChangesData(EffectType.increment, 0, data.HpOnLevel(level) - health.Value)
            );
        if (show && QuestsChecker.TutorialDone)
            Delay.RealSeconds(BannerDelay, () => banner.Show(level + 1), banner);
    }
}
