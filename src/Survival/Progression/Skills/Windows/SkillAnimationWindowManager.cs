using Survival.Core;
using Survival.Quests;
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
    OnBackWindow onBackWindow,
    StatisticsAdd statistics
) : AbstractWindowManager(view), IPopUp, IOpen<SkillValue>, ITickable
{
    private const string WindowName = "SkillAnimation";
    private const float EffectsStartTime = 1.33f;
    private const float ChangeLevelTime = 2.1f;
    private const float ShowNormalButton = 2.13f;

    private readonly Queue<(float At, Action Run)> _steps = new();
    private SkillValue _value = new();
    private int _level;
    private bool _isTutorial;

    /// <summary>The buttons stay locked until the last step has run.</summary>
    private bool IsPlaying => _steps.Count > 0;

    public void Open(SkillValue skill)
    {
        (_value, _level) = (skill, saver.GetLevelUp(skill.Uid) - 1);
        // Asked now, because the purchase itself ends the quest a moment later.
        _isTutorial = QuestsChecker.IsQuestRun(SkillBuyWindowManager.SKILL_QUEST);
        view.Celebrate(skill, localization.Get(skill.Uid, "SkillName").ToUpperInvariant(), _level + 1);
        ShowEffects(_level, isMax: false);
        SwitchBuyButton(alwaysDisable: true);
        var now = Time.RealTime;
        _steps.Clear();
        _steps.Enqueue((now + EffectsStartTime, view.FlashEffects));
        _steps.Enqueue((now + ChangeLevelTime, StepLevel));
        _steps.Enqueue((now + ShowNormalButton, Unlock));
    }

    public override void Listen() => view.Listen(OnBuy, OnVideo, OnClose, OnBank);

    public override void Hide(Action? onComplete)
    {
        _steps.Clear();
        base.Hide(onComplete);
    }

    public void Tick()
    {
        if (_steps.TryPeek(out var next) && Time.RealTime > next.At)
            _steps.Dequeue().Run();
    }

    private void StepLevel()
    {
        var isMax = saver.IsSkillLevelMax(_value);
        ShowEffects(_level + 1, isMax);
        if (!isMax)
            view.SetLevel(_level + 2);
    }

    private void Unlock()
    {
        SwitchBuyButton(alwaysDisable: false);
        statistics.Fire("skill.animation.show.normalButton", 1);
    }

    private void ShowEffects(int level, bool isMax)
    {
        var lines = values.GetSkillView(_value.Uid, level);
        lines.ForEach(line =>
            (line.Value, line.NextValue) = (line.Value.Replace("+", ""), line.NextValue.Replace("+", ""))
        );
        view.SetEffects(lines, isMax);
    }

    private void SwitchBuyButton(bool alwaysDisable)
    {
        var active = !alwaysDisable && saver.IsSkillActive(_value, experience.PlayerLevel);
        view.SetOffer(
            saver.IsSkillLevelMax(_value),
            purchase.GetCost(),
            active,
            active && saver.GetCostVideoLevel(_value) > 0 ? purchase.GetVideoText() : null
        );
    }

    /// <summary>The coin balance was pressed: the window closes and the balance then opens the shop.</summary>
    public void OnBank() => OnClose();

    public void OnBuy()
    {
        if (IsPlaying || saver.IsSkillLevelMax(_value) || !saver.IsPreviousSkillsDone(_value))
            return;
        OnClose();
        purchase.Buy();
    }

    public void OnVideo()
    {
        if (IsPlaying)
            return;
        if (purchase.IsAllVideoWatched(purchase.GetWatched() + 1))
        {
            OnClose();
            purchase.BuyForVideo(true, null);
        }
        else
            purchase.BuyForVideo(false, () => SwitchBuyButton(alwaysDisable: false));
    }

    public void OnClose()
    {
        onBackWindow.Fire(WindowName);
        if (!_isTutorial)
            return;
        // The tutorial goes all the way back to the HUD.
        statistics.Fire("skill.animation.close", 1);
        onBackWindow.Fire(WindowName);
        onBackWindow.Fire(WindowName);
    }
}
