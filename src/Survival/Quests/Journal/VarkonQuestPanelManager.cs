/*
 * Keeps the latest quest list from ModernQuestsChange and rebuilds the visible tab from it in
 * SetQuests, which runs on each change and on each Attach. SetQuests drops what should not be
 * seen, then SetMainQuests or SetDailyQuests fills its list, sets the buttons and connects the
 * lines. Clicks go out to ShowQuest, the quest manager or the video advertisement. While the daily
 * quests are waiting, Tick redraws the countdown. The journal has to call SetTab before Attach, or
 * the rebuild uses the previous tab.
 */
using Survival.Core;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Turns the quest list into the lines of the journal's main and daily tabs.</summary>
public sealed class VarkonQuestPanelManager : IQuest, ITickable, IDisposable
{
    private readonly VarkonQuestPanelView _view;
    private readonly ShowQuest _showQuest;
    private readonly LocalizationManager _localization;
    private readonly VarkonPrizeSequenceManager _prizeSequence;
    private readonly DailyQuestInitializer _dailyQuestInitializer;
    private readonly Movement _playerView;
    private readonly IModernQuestManager _questManager;
    private readonly AdvertiseShow _advertiseShow;
    private readonly IDisposable _questsChange;
    /// <summary>
    /// Null until the first change signal; SetQuests then works with an empty list.
    /// </summary>
    private List<FullInfoQuest>? _current;
    /// <summary>
    /// While this is Empty no tab has been chosen, and SetQuests does nothing.
    /// </summary>
    private TabNames _currentTab = TabNames.Empty;
    /// <summary>
    /// Raised by SetDailyQuests when it meets a running wait, and lowered by Tick once IsTime is
    /// false.
    /// </summary>
    private bool _isTimeTick;

    public VarkonQuestPanelManager(
        VarkonQuestPanelView view,
        ModernQuestsChange questsChange,
        ShowQuest showQuest,
        LocalizationManager localization,
        VarkonPrizeSequenceManager prizeSequence,
        DailyQuestInitializer dailyQuestInitializer,
        Movement playerView,
        IModernQuestManager questManager,
        AdvertiseShow advertiseShow
    )
    {
        (_view, _showQuest, _localization, _prizeSequence) = (view, showQuest, localization, prizeSequence);
        (_dailyQuestInitializer, _playerView, _questManager, _advertiseShow) = (
            dailyQuestInitializer,
            playerView,
            questManager,
            advertiseShow
        );
        _questsChange = questsChange.Subscribe(OnQuestsChange);
    }

    public string Uid => "ModernQuests";

    public void Attach(Transform parent)
    {
        // The view is attached first because SetQuests returns at once for a view that is inactive
        // or disabled.
        _view.Attach(parent);
        SetQuests();
    }

    public void Detach() => _view.Detach();

    public void Listen() { }

    public void Unlisten() { }

    /// <summary>
    /// Stores the tab without rebuilding the lines itself; the Attach that follows in the journal
    /// does that.
    /// </summary>
    public void SetTab(TabNames tab)
    {
        _currentTab = tab;
        if (tab == TabNames.DailyQuests)
            _dailyQuestInitializer.Init();
    }

    public void InitDailyQuests() => _dailyQuestInitializer.Init();

    public void ShowSequencesPrize(bool isShow) => _view.ShowSequencesPrize(isShow);

    public void Tick()
    {
        if (!_isTimeTick)
            return;
        if (_dailyQuestInitializer.IsTime())
            ShowCountdown();
        else
            _isTimeTick = false;
    }

    public void Dispose() => _questsChange.Dispose();

    private void OnQuestsChange(List<FullInfoQuest> quests)
    {
        // The list is stored even while the journal is out of sight, so that the next Attach can
        // draw the latest state.
        _current = quests;
        SetQuests();
    }

    private void SetQuests()
    {
        if (!_view.SceneObject.IsActive || !_view.Enabled || _currentTab == TabNames.Empty)
            return;
        var current = _current ?? [];
        // Entries lacking either half of their data are removed from the held list first, because
        // the filters below read both halves unchecked.
        current.RemoveAll(quest => quest?.DbValue is null || quest.SaveValue is null);
        // A completed quest stays in the list until its reward is taken; quests without an
        // interface or still pending their start are left out.
        var shown = current.FindAll(quest =>
            quest.DbValue.KindByReward != ModernQuestKindByReward.NoInterface
            && !quest.SaveValue.IsTookReward
            && quest.SaveValue.State != ModernQuestState.PendingStart
        );

        _view.ShowTab(_currentTab);
        // Stays null on a tab that is neither main nor daily, such as Achievements, and then no
        // prize sequence is initialised.
        VarkonPrizeSequenceView? prize = null;
        if (_currentTab == TabNames.MainQuests)
        {
            prize = _view.NormalSequencePrize;
            SetMainQuests(shown);
        }
        else if (_currentTab == TabNames.DailyQuests)
        {
            prize = _view.DailySequencePrize;
            SetDailyQuests(shown);
        }

        if (QuestsChecker.TutorialDone && prize is not null)
            _prizeSequence.Init(prize);
        _view.ShowSequencesPrize(QuestsChecker.TutorialDone);
    }

    private void SetMainQuests(List<FullInfoQuest> shown)
    {
        var normal = shown.FindAll(quest => quest.DbValue.Kind == ModernQuestKind.Normal);
        var candidates = shown.FindAll(quest =>
            quest.DbValue.Kind is ModernQuestKind.Tutorial or ModernQuestKind.Diary
        );
        // The first tutorial or diary quest gets the main place, and the others follow the normal
        // ones: normal A, tutorial B and diary C give main B and the list A, C. With no candidate,
        // main is null.
        var main = candidates.FirstOrDefault();
        normal.AddRange(candidates.Skip(1));
        var list = _view.NormalQuestsList;
        list.Set(normal, main);

        var relevant = shown.FindAll(quest =>
            quest.DbValue.Kind is ModernQuestKind.Tutorial or ModernQuestKind.Normal or ModernQuestKind.Diary
        );
        // These are the same quests that were just put in the list or the main place, so the
        // notice appears only when both are empty.
        if (relevant.Count == 0)
            list.ShowProhibitedText(true, _localization.Get("No.QuestNow"), "");
        else
            list.ShowProhibitedText(false, "", "");
        relevant.ForEach(RefreshButton);
        ListenLines();
    }

    private void SetDailyQuests(List<FullInfoQuest> shown)
    {
        var daily = shown.FindAll(quest => quest.DbValue.Kind == ModernQuestKind.Daily);
        var list = _view.DailyQuestsList;
        list.Set(daily, null);
        // Before initialisation a notice without a time is shown, and the method ends before any
        // button is refreshed or connected.
        if (!_dailyQuestInitializer.IsInit())
        {
            list.ShowProhibitedText(true, _localization.Get("DailyQuest.Wait2"), "");
            return;
        }
        // During the wait the first countdown is drawn here at once, and Tick carries it on from
        // the next tick.
        if (_dailyQuestInitializer.IsTime())
        {
            _isTimeTick = true;
            ShowCountdown();
            return;
        }
        list.ShowProhibitedText(false, "", "");
        daily.ForEach(RefreshButton);
        ListenLines();
    }

    private void ShowCountdown() =>
        _view.DailyQuestsList.ShowProhibitedText(
            true,
            _localization.Get("DailyQuest.Wait1"),
            _dailyQuestInitializer.GetTime()
        );

    private void RefreshButton(FullInfoQuest quest)
    {
        var state = quest.SaveValue.State;
        // Show is offered only for an unfinished quest of a type that ShowQuest can handle, and
        // only while IsOutRaftNow is false.
        bool isShow =
            ShowQuest.IsButtonShowForQuest(quest) && state != ModernQuestState.Completed && !_playerView.IsOutRaftNow;
        bool isTake = state == ModernQuestState.Completed;
        // A completed DoubleReward quest offers take and double together; once doubled, it offers
        // take alone.
        bool isDouble =
            quest.DbValue.KindByReward == ModernQuestKindByReward.DoubleReward
            && state == ModernQuestState.Completed
            && !quest.SaveValue.IsDoubled;
        // The line is looked up by quest uid, in the normal list before the daily one; a quest
        // without a line is passed over.
        var line =
            _view.NormalQuestsList.Quests.FirstOrDefault(line => line.Quest?.Uid == quest.Uid)
            ?? _view.DailyQuestsList.Quests.FirstOrDefault(line => line.Quest?.Uid == quest.Uid);
        line?.RefreshButtons(isShow, isTake, isDouble);
    }

    private void ListenLines()
    {
        // Lines of both lists are connected whichever tab is shown. Repeating this after each
        // rebuild is harmless, as Listen replaces the stored callbacks.
        foreach (var line in _view.NormalQuestsList.Quests.Concat(_view.DailyQuestsList.Quests))
            line.Listen(OnShow, OnTake, OnDouble);
    }

    private void OnShow(FullInfoQuest quest) => _showQuest.OnShow(quest);

    private void OnTake(FullInfoQuest quest) => _questManager.QuestTakeReward(quest.Uid);

    private void OnDouble(FullInfoQuest quest) =>
        _advertiseShow.ShowVideo(
            "double_quest",
            result =>
            {
                // Any result other than success leaves the quest as it was, so its reward can
                // still be taken undoubled.
                if (result == Result.Success)
                    _questManager.DoubleQuest(quest.Uid);
            }
        );
}
