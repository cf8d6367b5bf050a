using Survival.Core;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Celebrates a bought level, steps the figures on to the next one and then offers that.</summary>
public sealed class SkillAnimationWindowManager(
    SkillAnimationWindowView view,
    SkillsUpSaver saver,
    SkillsValueManager values,
    SkillBuyWindowManager purchase,
    ExperienceManager experience,
    LocalizationManager localization,
    IVideoWatchSaver watched,
    OnBackWindow onBackWindow,
    StatisticsAdd statistics
) : AbstractWindowManager(view), IPopUp, IOpen<SkillValue>, ITickable
{
    private const string WindowName = "SkillAnimation";
    private const float _changeLevelTime = 2.1f;
    private const float _showNormalButton = 2.13f;

    private static readonly float[] _effectsStartTime = [1.33f, 0.03f, 0.03f];
    private static readonly float[] _effectsFillStartTime = [0.03f, 0.03f, 0.03f];

    private SkillValue _value = new();
    private int _level;
    private bool _isClose = true,
        _isTutorial;
    private int _nextEffects = -1,
        _nextEffects2 = -1;
    private float _time,
        _time2,
        _time3,
        _time4;

    public void Open(SkillValue skill)
    {
        (_value, _level) = (skill, saver.GetLevelUp(skill.Uid) - 1);
        // Asked now: the purchase itself ends the quest a moment later, so asked on closing it would never be
        // running and the tutorial would be left in the skills window.
        _isTutorial = QuestsChecker.IsQuestRun(SkillBuyWindowManager.SKILL_QUEST);
        SetView();
        view.SetStage(_level + 1, isNext: false, isMax: false);
        // The rows keep the top level's look that the last level of any skill gave them: without this every later
        // animation showed its figures without the arrow and the next level's percent.
        view.SetMaxLevel(false);
        ShowEffects(_level);
        SwitchBuyButton(_value, alwaysDisable: true);
    }

    private void SetView() =>
        view.SetView(localization.Get(_value.Uid, "SkillName").ToUpperInvariant(), _value.Icon, _level + 1);

    public override void Listen()
    {
        view.Listen(OnBuy, OnVideo, OnClose, OnBank);
        _isClose = false;
        _time = _time2 = _time3 = _time4 = Time.RealTime;
        _nextEffects = _nextEffects2 = 0;
    }

    public void Tick()
    {
        if (_isClose)
            return;
        var now = Time.RealTime;
        if (_nextEffects != -1 && now > _time + _effectsStartTime[_nextEffects])
        {
            view.ShowEffect(_nextEffects);
            (_time, _nextEffects) = (now, Next(_nextEffects, _effectsStartTime));
        }
        if (_nextEffects2 != -1 && now > _time2 + _effectsFillStartTime[_nextEffects2])
        {
            view.ShowEffectFill(_nextEffects2);
            (_time2, _nextEffects2) = (now, Next(_nextEffects2, _effectsFillStartTime));
        }
        if (_time3 > 0 && now > _time3 + _changeLevelTime)
        {
            _time3 = -1;
            StepLevel();
        }
        if (_time4 > 0 && now > _time4 + _showNormalButton)
        {
            _time4 = -1;
            Unlock();
        }
    }

    private static int Next(int index, float[] delays) => index + 1 < delays.Length ? index + 1 : -1;

    private void StepLevel()
    {
        var isMax = saver.IsSkillLevelMax(_value);
        if (isMax)
            view.SetMaxLevel(true);
        ShowEffects(_level + 1);
        view.SetStage(_level + 2, isNext: true, isMax);
        if (!isMax)
            view.SetLevel(_level + 2);
    }

    private void Unlock()
    {
        SwitchBuyButton(_value, alwaysDisable: false);
        statistics.Fire("skill.animation.show.normalButton", 1);
    }

    private void ShowEffects(int level)
    {
        var lines = values.GetSkillView(_value.Uid, level);
        lines.ForEach(line =>
            (line.Value, line.NextValue) = (line.Value.Replace("+", ""), line.NextValue.Replace("+", ""))
        );
        view.SetEffects(lines, key => localization.Get(key));
    }

    private void SwitchBuyButton(SkillValue skill, bool alwaysDisable)
    {
        var active = !alwaysDisable && saver.IsSkillActive(skill, experience.PlayerLevel);
        view.SetOffer(
            saver.IsSkillLevelMax(skill),
            purchase.GetCost(),
            active,
            active && saver.GetCostVideoLevel(skill) > 0
                ? localization.GetText("WatchVideo.Count", Watched(skill), saver.GetCostVideoLevel(skill))
                : null,
            alwaysDisable || active ? null : WhyNot()
        );
    }

    // A greyed button with coins in hand says nothing of itself: the next level's want is told under it.
    private string WhyNot() =>
        saver.GetPreviousSkills(_value) is [var first, ..]
            ? localization.GetText("Skill.Required", localization.Get(first.Skill, "SkillName"), first.Level)
            : localization.GetText(
                "NeedLevel.ForSkill",
                _value.Levels.ElementAtOrDefault(saver.GetLevelUp(_value.Uid))?.PlayerLevel ?? 0
            );

    private int Watched(SkillValue skill) => watched.GetWatchCount(purchase.GetKey(skill.Uid));

    /// <summary>The coin balance was pressed: the window closes and the balance then opens the shop.</summary>
    public void OnBank() => OnClose();

    public void OnBuy()
    {
        if (_time4 > 0 || saver.IsSkillLevelMax(_value) || !saver.IsPreviousSkillsDone(_value))
            return;
        OnClose();
        purchase.Buy();
    }

    public void OnVideo()
    {
        if (_time4 > 0)
            return;
        if (purchase.IsAllVideoWatched(Watched(_value) + 1))
        {
            OnClose();
            purchase.BuyForVideo(true, null);
        }
        else
            purchase.BuyForVideo(false, () => SwitchBuyButton(_value, alwaysDisable: false));
    }

    public void OnClose()
    {
        _isClose = true;
        onBackWindow.Fire(WindowName);
        if (!_isTutorial)
            return;
        // The tutorial goes all the way back to the HUD.
        statistics.Fire("skill.animation.close", 1);
        onBackWindow.Fire(WindowName);
        onBackWindow.Fire(WindowName);
    }
}
