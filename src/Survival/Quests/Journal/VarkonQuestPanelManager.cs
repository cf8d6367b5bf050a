using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Turns the quest list into the lines of the journal's main and daily tabs.</summary>
public sealed class VarkonQuestPanelManager(
    VarkonQuestPanelView view,
    ShowQuest showQuest,
    VarkonPrizeSequenceManager prizes,
    DailyQuestInitializer daily,
    Movement player,
    IModernQuestManager quests,
    AdvertiseShow videos,
    IExperienceAmounts experience,
    Items items
) : Subscriber, IQuest, ITickable
{
    private List<FullInfoQuest> _current = [];
    private TabNames _currentTab = TabNames.Empty;
    private bool _isTimeTick;

    public string Uid => "ModernQuests";

    private List<FullInfoQuest> Shown =>
        _current.FindAll(quest =>
            quest.DbValue.KindByReward != ModernQuestKindByReward.NoInterface
            && !quest.SaveValue.IsTookReward
            && quest.SaveValue.State != ModernQuestState.PendingStart
        );

    public void Attach(Transform parent)
    {
        view.Attach(parent);
        Draw();
    }

    public void Detach()
    {
        view.Detach();
        _isTimeTick = false;
    }

    public void Listen() { }

    public void Unlisten() { }

    public void SetTab(TabNames tab)
    {
        _currentTab = tab;
        if (tab == TabNames.DailyQuests)
            InitDailyQuests();
    }

    public void InitDailyQuests() => daily.Init();

    /// <summary>Shows or hides the prize widget of the tab on show.</summary>
    public void ShowSequencesPrize(bool isShow) => view.ShowSequencePrize(isShow ? PrizeOfTab : null);

    public void Tick()
    {
        if (_isTimeTick && (_isTimeTick = daily.IsTime()))
            view.ShowNotice("DailyQuest.Wait1", daily.GetTime());
    }

    [Inject]
    private void Listen(ModernQuestsChange changed) =>
        Keep(
            changed.Subscribe(list =>
            {
                _current = list;
                Draw();
            })
        );

    private void Draw()
    {
        if (!view.SceneObject.IsActive || _currentTab == TabNames.Empty)
            return;
        bool isDaily = _currentTab == TabNames.DailyQuests;
        // Asked first: it may draw a new set, which comes back here as a change of the list.
        _isTimeTick = isDaily && daily.IsInit() && daily.IsTime();
        bool isListed = isDaily || _currentTab == TabNames.MainQuests;
        if (isDaily)
            DrawDaily();
        else if (isListed)
            DrawMain();

        ShowSequencesPrize(QuestsChecker.TutorialDone);
        if (QuestsChecker.TutorialDone && isListed)
            prizes.Init(PrizeOfTab);
    }

    private VarkonPrizeSequenceView PrizeOfTab =>
        _currentTab == TabNames.DailyQuests ? view.DailySequencePrize : view.NormalSequencePrize;

    private void DrawMain()
    {
        var story = Shown.FindAll(quest => quest.DbValue.Kind is ModernQuestKind.Tutorial or ModernQuestKind.Diary);
        List<FullInfoQuest> side =
        [
            .. Shown.Where(quest => quest.DbValue.Kind == ModernQuestKind.Normal),
            .. story.Skip(1),
        ];
        view.SetLines(story.Take(1).Select(Line), "Journal.Side", side.Select(Line));
        view.ShowNotice(story.Count + side.Count == 0 ? "No.QuestNow" : null);
    }

    private void DrawDaily()
    {
        view.SetLines(
            [],
            "Journal.Today",
            Shown.Where(quest => quest.DbValue.Kind == ModernQuestKind.Daily).Select(Line)
        );
        view.ShowNotice(
            !daily.IsInit() ? "DailyQuest.Wait2"
                : _isTimeTick ? "DailyQuest.Wait1"
                : null,
            _isTimeTick ? daily.GetTime() : ""
        );
    }

    private VarkonQuestInLine Line(FullInfoQuest quest)
    {
        var line = new VarkonQuestInLine(quest, items, experience.GetAmountExperience(ExpType.Quest));
        if (quest.SaveValue.State != ModernQuestState.Completed)
        {
            if (ShowQuest.IsButtonShowForQuest(quest) && !player.IsOutRaftNow)
                line.Offer(Buttons.Plain("Quest.Show"), () => showQuest.OnShow(quest));
            return line;
        }
        if (quest.DbValue.KindByReward == ModernQuestKindByReward.DoubleReward && !quest.SaveValue.IsDoubled)
            line.Offer(
                Buttons.Video("Quest.Double").Named("Double"),
                () => videos.ShowVideo("double_quest", result => OnDoubleVideo(quest, result))
            );
        line.Offer(Buttons.Good("Buttons.Take"), () => quests.QuestTakeReward(quest.Uid));
        return line;
    }

    private void OnDoubleVideo(FullInfoQuest quest, Result result)
    {
        if (result == Result.Success)
            quests.DoubleQuest(quest.Uid);
    }
}
