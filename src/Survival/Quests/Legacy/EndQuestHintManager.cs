using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Announces a completed quest whose reward waits in the journal.</summary>
public sealed class EndQuestHintManager : IDisposable
{
    private readonly EndQuestHintView _view;
    private readonly ModernQuestComplete _modernQuestComplete;
    private readonly Items _items;

    // The experience lives in progression, which stands above the quests; it answers them through this.
    private readonly IExperienceAmounts _experienceManager;
    private readonly WindowsController _windows;

    private FullInfoQuest? _currentQuest;

    public EndQuestHintManager(
        EndQuestHintView view,
        ModernQuestComplete modernQuestComplete,
        Items items,
        IExperienceAmounts experienceManager,
        WindowsController windows
    )
    {
        (_view, _modernQuestComplete, _items, _experienceManager, _windows) = (
            view,
            modernQuestComplete,
            items,
            experienceManager,
            windows
        );
        _modernQuestComplete.Listen(OnQuestComplete);
        _view.Listen(OnGetReward);
    }

    public void Dispose() => _modernQuestComplete.Unlisten(OnQuestComplete);

    private void OnQuestComplete(FullInfoQuest quest)
    {
        if (
            quest.DbValue.KindByReward
                is not (ModernQuestKindByReward.NoDoubleReward or ModernQuestKindByReward.DoubleReward)
            || quest.SaveValue.IsTookReward
        )
            return;
        _currentQuest = quest;
        if (quest.DbValue.Rewards is [var first, ..])
            _view.Set(_items.Get(first.Item)?.Icon ?? "", first.Quantity);
        else
            _view.Set("XP_icon", _experienceManager.GetAmountExperience(ExpType.Quest));
        _view.Show();
    }

    private void OnGetReward()
    {
        if (_currentQuest is null)
            return;
        _view.Hide();
        _windows
            .Window<ModernQuestsVarkonJournalManager, OpenJournalPanelValue>()
            .Fire(new OpenJournalPanelValue(TabOf(_currentQuest), _currentQuest.Uid));
    }

    private static TabNames TabOf(FullInfoQuest quest) =>
        quest.DbValue.Kind switch
        {
            ModernQuestKind.Daily => TabNames.DailyQuests,
            ModernQuestKind.Achievement => TabNames.Achievements,
            _ => TabNames.MainQuests,
        };
}

/// <summary>The plate of that announcement: the reward and a button to take it; it stays for a few seconds.</summary>
public sealed class EndQuestHintView : Widget
{
    private const float FadeSeconds = 0.3f;

    private readonly float _timeToShow = 8;

    // Our engine has no animation state machines: "visible" is the plate fading in, and out until it is put away.
    private readonly Widget _animator;
    private readonly UISimpleButton _buttonGetReward = Buttons.Primary("Buttons.Take").Named("GetReward");
    private readonly QuestRewardView _reward = new();
    private WindowsController? _windows;
    private bool _isVisible;
    private float _endTime;

    public EndQuestHintView()
    {
        var text = Labels.Strong("Quest.RewardWaits").Do(label => label.FontSize = 14).Grow();
        _animator = Parts
            .HudPlate(new Row(Gap.Medium) { _reward, text, _buttonGetReward.Compact() })
            .Named("RewardHint")
            .Wide(Sizes.HudPanel)
            .Docked(HudRegion.TopLeft, 21);
        _animator.Alpha = 0;
        Add(_animator.Hidden());
    }

    [Inject]
    private void Construct(WindowsController windows) => _windows = windows;

    public void Set(string icon, int quantity) => _reward.Set(icon, quantity);

    public void Show()
    {
        this.Activate();
        Canvas? root = SceneObject.FindAny<HudPanelView>() is null ? null : SceneObject.FindAny<UIHudController>();
        if ((root ?? SceneObject.FindAny<UIHudInterface>()) is { } canvas)
            Transform.SetParent(canvas.Transform, false);
        BringToFront();
        SetVisible(true);
        _isVisible = true;
        _endTime = Time.Now + _timeToShow;
    }

    public void Hide()
    {
        SetVisible(false);
        _isVisible = false;
    }

    public void Listen(Action onGetReward) => _buttonGetReward.Listen(onGetReward);

    protected override void OnUpdate()
    {
        if (!_isVisible)
            return;
        // The step runs on this view, so it puts the plate away rather than the view: a view put away would take no
        // further step and never come back once the second window closed.
        if (_windows?.OpenWindows() > 1)
            _animator.Deactivate();
        else
            _animator.Activate();
        if (Time.Now >= _endTime)
            Hide();
    }

    private void SetVisible(bool visible)
    {
        Tween.Kill(_animator);
        if (visible)
        {
            _animator.Visible = true;
            _animator.FadeTo(1, FadeSeconds);
        }
        else
            _animator.FadeTo(0, FadeSeconds).OnComplete(() => _animator.Visible = _isVisible);
    }
}

/// <summary>Composes the end-quest announcement in the game scene: the shipped game binds it nowhere.</summary>
public sealed class EndQuestHintModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets) =>
        assets.Add("Windows/EndQuestHintView", () => new EndQuestHintView());

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new EndQuestHintInstaller()] : [];
}

/// <summary>Binds the end-quest announcement and its plate.</summary>
public sealed class EndQuestHintInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<EndQuestHintManager>().NonLazy();
        BindControllerWindow<EndQuestHintView>("EndQuestHintView");
    }
}
