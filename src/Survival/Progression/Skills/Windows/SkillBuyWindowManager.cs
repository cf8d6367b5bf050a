/*
 * Runs the purchase panel for one selected skill. A SkillCellSelected signal leads to Open, which
 * keeps the skill and redraws the panel from the levels held by SkillsUpSaver. Coins, videos and
 * the free lesson all end in OnSuccessfulBuy, which saves the level, announces the effects and
 * opens the animation window; the panel is redrawn once that window reports its closing. The
 * animation window buys the following level through Buy and BuyForVideo, which act on the skill
 * selected here.
 */
using Survival.Core;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Shows the selected skill and sells its next level: for coins, for videos or, once in the tutorial, for nothing.</summary>
public sealed class SkillBuyWindowManager : IPanel
{
    public const string TUTORIAL_SKILL = ISkillLevels.TutorialSkill;
    public const string SKILL_QUEST = "LearnSkill";

    private readonly SkillBuyWindowView _view;
    private readonly SkillsUpSaver _saver;
    private readonly SkillsValueManager _values;
    private readonly ExperienceManager _experience;
    private readonly LocalizationManager _localization;
    private readonly IVideoWatchSaver _watched;
    private readonly AdvertiseShow _advertise;
    private readonly DublonSignals _dublons;
    private readonly WindowsController _windows;
    private readonly StatisticsAdd _statistics;
    private readonly StatisticsHappened _happened;
    private readonly SkillEffectChange _effectChange;
    private readonly SkillCellClick _cellClick;
    private readonly OnBackWindow _onBackWindow;
    private SkillValue? _value;
    /// <summary>
    /// The player level still missing, or 0 when there is none. CheckNeed and Buy set it, and OnBuy
    /// trusts it without working it out again.
    /// </summary>
    private int _needLevel;
    /// <summary>
    /// True while OnBackWindow is subscribed, so that a further purchase does not subscribe it
    /// twice.
    /// </summary>
    private bool _isListenAnimation;

    public SkillBuyWindowManager(
        SkillBuyWindowView view,
        SkillsUpSaver saver,
        SkillsValueManager values,
        ExperienceManager experience,
        LocalizationManager localization,
        IVideoWatchSaver watched,
        AdvertiseShow advertise,
        DublonSignals dublons,
        WindowsController windows,
        StatisticsAdd statistics,
        StatisticsHappened happened,
        SkillEffectChange effectChange,
        SkillCellClick cellClick,
        SkillCellSelected selected,
        OnBackWindow onBackWindow
    )
    {
        (_view, _saver, _values, _experience, _localization, _watched, _advertise) = (
            view,
            saver,
            values,
            experience,
            localization,
            watched,
            advertise
        );
        (_dublons, _windows, _statistics, _happened, _effectChange, _cellClick) = (
            dublons,
            windows,
            statistics,
            happened,
            effectChange,
            cellClick
        );
        _onBackWindow = onBackWindow;
        // Bound to the manager's life, not to Attach, so a selection made while the panel is
        // detached is kept and drawn later.
        selected.Listen(Open);
    }

    public string Uid => "SkillBuy";

    private SkillValue Skill => _value ?? throw new InvalidOperationException("No skill is selected.");
    /// <summary>
    /// Levels bought so far, which is also the index of the next one in Skill.Levels: with 2
    /// bought, Levels[2] is the third level.
    /// </summary>
    private int Level => _saver.GetLevelUp(Skill.Uid);

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _view.Visible = _value is not null;
        Listen();
    }

    public void Detach()
    {
        _view.Detach();
        _view.Unlisten();
        _happened.Fire("skill.buy.close", 1);
    }

    public void Listen()
    {
        _view.Listen(OnBuy, OnVideo, OnGoSkill);
        // Redrawn rather than kept as last drawn: the player may have reached the level it asked for while the window
        // was shut, and the card's remembered requirement would send a buy to the experience shop.
        if (_value is not null)
            InitView();
    }

    public void Unlisten() => _view.Unlisten();

    /// <summary>
    /// The skill has to be stored before InitView, since the drawing steps read it through Skill,
    /// which throws on null.
    /// </summary>
    public void Open(SkillValue skill)
    {
        (_view.Visible, _value) = (true, skill);
        InitView();
    }

    /// <summary>
    /// Only the first level is free: once it is saved Level is 1, and the next one has its price
    /// even if the quest still runs.
    /// </summary>
    public bool IsBuyFree() => Skill.Uid == TUTORIAL_SKILL && Level == 0 && QuestsChecker.IsQuestRun(SKILL_QUEST);

    /// <summary>
    /// The first level of the tutorial's skill before its quest: it has a price then, and the Keeper later calls that
    /// lesson free, so the window says so rather than let a player pay for it unawares.
    /// </summary>
    private bool IsFreeLater() =>
        Skill.Uid == TUTORIAL_SKILL
        && Level == 0
        && !QuestsChecker.IsQuestRun(SKILL_QUEST)
        && !QuestsChecker.IsQuestCompleted(SKILL_QUEST);

    /// <summary>-1 at the maximum.</summary>
    public int GetCost() => Skill.Levels.ElementAtOrDefault(_saver.GetLevelUp(Skill.Uid))?.Cost ?? -1;

    /// <summary>
    /// Returns 0 both when the level is reached and at the maximum. If the next level asks for 5, a
    /// player at 3 gets 5 and a player at 5 gets 0.
    /// </summary>
    public int GetNeedPlayerLevelForSkill() =>
        Skill.Levels.ElementAtOrDefault(_saver.GetLevelUp(Skill.Uid)) is { } next
        && next.PlayerLevel > _experience.PlayerLevel
            ? next.PlayerLevel
            : 0;

    /// <summary>
    /// The bought level is part of the key, so each level counts its own videos and a purchase
    /// moves on to a new count.
    /// </summary>
    public string GetKey(string uid) => $"Skill.{uid}.{_saver.GetLevelUp(uid)}";

    private int GetWatched() => _watched.GetWatchCount(GetKey(Skill.Uid));

    private string GetVideoText() =>
        _localization.GetText("WatchVideo.Count", GetWatched(), _saver.GetCostVideoLevel(Skill));

    /// <summary>
    /// The count is passed in so that the animation window can ask, before a video plays, whether
    /// one more would complete the price.
    /// </summary>
    public bool IsAllVideoWatched(int count) => count >= _saver.GetCostVideoLevel(Skill);

    /// <summary>The purchase asked for from elsewhere; the level the player needs is checked again first.</summary>
    public void Buy()
    {
        _needLevel = GetNeedPlayerLevelForSkill();
        OnBuy();
    }

    /// <summary>Sends a player short of the level to the experience shop, else buys for free or for coins.</summary>
    public void OnBuy()
    {
        // Held in a local so that the callback from the experience shop reopens this skill even if
        // the selection has changed.
        var skill = Skill;
        if (_needLevel != 0)
            _windows.Open<ExpBuyWindowManager, ExpBuyOpenData>(new(_needLevel, () => Open(skill)));
        else if (IsBuyFree())
            OnSuccessfulBuy();
        else
            _dublons.DublonSubtract.Fire(GetCost(), OnSuccessfulBuy, null, $"skill_buy.{skill.Uid}.{Level}");
    }

    public void OnVideo() => BuyForVideo(true, null);

    /// <summary>
    /// With the check, the video that completes the price buys the level: at a price of 3, the
    /// second only redraws and the third buys. Without it the watch is just counted and the caller
    /// redraws.
    /// </summary>
    public void BuyForVideo(bool withCheck, Action? onSuccessful) =>
        _advertise.ShowVideo(
            "skill_buy",
            result =>
            {
                if (result != Result.Success)
                    return;
                // Counted before the check below, which reads the stored count and must include
                // this video.
                _watched.AddWatch(GetKey(Skill.Uid));
                if (withCheck)
                {
                    if (IsAllVideoWatched(GetWatched()))
                        OnSuccessfulBuy();
                    else
                        InitView();
                }
                onSuccessful?.Invoke();
            },
            $"{Skill.Uid}.{Level}"
        );

    public void OnSuccessfulBuy()
    {
        _statistics.Fire($"skill.buy.{Skill.Uid}", 1);
        // Saved before the effects fire and the window opens: the animation takes the saved level
        // minus one as its starting point. From here on Level, GetCost and GetKey speak of the
        // next level.
        _saver.AddLevel(Skill.Uid);
        Skill.Effects.ForEach(_effectChange.Fire);
        _windows.Open<SkillAnimationWindowManager, SkillValue>(Skill);
        if (_isListenAnimation)
            return;
        _isListenAnimation = true;
        _onBackWindow.Listen(OnBackWindow);
    }

    private void OnBackWindow(string name)
    {
        if (name != "SkillAnimation")
            return;
        _isListenAnimation = false;
        // Closing in the tutorial fires the same name three times; unsubscribing at the first
        // keeps the redraw to one.
        _onBackWindow.Unlisten(OnBackWindow);
        InitView();
    }

    public void OnGoSkill()
    {
        // Goes to the first skill still missing; with none missing nothing is fired.
        if (_saver.GetPreviousSkills(Skill) is [var first, ..])
            _cellClick.Fire(first.Skill);
    }

    /// <summary>
    /// The order matters: SetView stores the free and video flags in the view, SetEffects combines
    /// them with the top level, and CheckNeed then adjusts the buttons according to what is
    /// missing.
    /// </summary>
    private void InitView()
    {
        SetView();
        SetEffects();
        CheckNeed();
        CheckInteracion();
    }

    private void SetView()
    {
        _view.SetHeader(NameOf(Skill.Uid).ToUpperInvariant());
        // The cell shows the level on sale: 3 when 2 are bought, but the bought level itself at
        // the maximum.
        _view.SetCell(Skill.Icon, _saver.IsSkillLevelMax(Skill) ? Level : Level + 1);
        bool isFree = IsBuyFree();
        _view.SetFree(isFree);
        _view.SetFreeLater(IsFreeLater());
        _view.SetVideoButton(!isFree && _saver.GetCostVideoLevel(Skill) >= 1, GetVideoText());
        _view.SetCost(_saver.GetCostCurrentLevel(Skill));
        _view.SetDescription(_localization.Get(Skill.Uid, "SkillDescr"));
    }

    private void SetEffects()
    {
        _view.SetEffects([
            .. _values
                .GetSkillView(Skill.Uid, Level)
                .Select(line => (_localization.Get(line.Localization), line.Value, line.Icon, line.NextValue)),
        ]);
        _view.SetMaxLevel(_saver.IsSkillLevelMax(Skill));
    }

    private void CheckNeed()
    {
        // Missing skills come before a missing player level, and only one of the two is shown.
        var needSkills = _saver.GetPreviousSkills(Skill);
        if (needSkills.Count > 0)
        {
            _view.SetNeedSkills([
                .. needSkills.Select(needed =>
                    _localization.GetText("Skill.Required", NameOf(needed.Skill), needed.Level)
                ),
            ]);
            _view.ShowGoSkillButton(true);
            return;
        }
        _needLevel = GetNeedPlayerLevelForSkill();
        if (_needLevel != 0)
            _view.SetNeedLevel(_localization.GetText("NeedLevel.ForSkill", _needLevel));
        else
            _view.HideNeed();
    }

    private void CheckInteracion()
    {
        // Runs at each redraw, so the event can fire more than once for one selection.
        if (_value is not null && IsBuyFree())
            _happened.Fire($"skill.select.{TUTORIAL_SKILL}", 1);
    }

    private string NameOf(string uid) => _localization.Get(uid, "SkillName");
}
