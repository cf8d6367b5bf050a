using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Announces a completed quest whose reward waits in the journal.</summary>
public sealed class EndQuestHintManager(
    EndQuestHintView view,
    Items items,
    IExperienceAmounts experience,
    WindowsController windows,
    PlaySoundSignal playSound
) : Subscriber, IHud
{
    public string Uid => "EndQuest";

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Listen() { }

    public void Unlisten() { }

    [Inject]
    private void Listen(ModernQuestComplete completed) => Keep(completed.Subscribe(OnQuestComplete));

    private void OnQuestComplete(FullInfoQuest quest)
    {
        playSound.Fire("quest_done");
        if (
            quest.DbValue.KindByReward
            is not (ModernQuestKindByReward.NoDoubleReward or ModernQuestKindByReward.DoubleReward)
        )
            return;
        var (icon, quantity) = quest.DbValue.Rewards is [var first, ..]
            ? (items.Get(first.Item)?.Icon, first.Quantity)
            : (Icons.Star, experience.GetAmountExperience(ExpType.Quest));
        view.Show(
            icon,
            quantity,
            () =>
                windows
                    .Window<ModernQuestsVarkonJournalManager, OpenJournalPanelValue>()
                    .Fire(new OpenJournalPanelValue(TabOf(quest), quest.Uid))
        );
    }

    private static TabNames TabOf(FullInfoQuest quest) =>
        quest.DbValue.Kind switch
        {
            ModernQuestKind.Daily => TabNames.DailyQuests,
            ModernQuestKind.Achievement => TabNames.Achievements,
            _ => TabNames.MainQuests,
        };
}

/// <summary>The HUD's plate for that announcement; it stays for a few seconds.</summary>
public sealed class EndQuestHintView : AbstractPanel
{
    private const float TimeToShow = 8;

    private readonly ItemCell _reward = new(Sizes.CellSmall);
    private readonly UISimpleButton _plate = new UISimpleButton().Named("RewardHint");
    private float _endTime;

    public EndQuestHintView()
    {
        var text = Labels.Strong("Quest.RewardWaits").Do(label => label.FontSize = 14).Grow();
        Add(
            _plate
                .Wide(Sizes.HudPanel)
                .With(Parts.HudPlate(new Row { _reward, text }))
                .Docked(HudRegion.TopLeft, 21)
                .Hidden()
        );
    }

    public void Show(string? icon, int quantity, Action onGetReward)
    {
        _reward.Set(icon, $"{quantity}");
        (Visible, _endTime) = (true, Time.Now + TimeToShow);
        _plate.PopIn();
        _plate.Listen(() =>
        {
            _endTime = 0;
            onGetReward();
        });
    }

    protected override void OnUpdate() =>
        _plate.Visible = Time.Now < _endTime && Resolve<WindowsController>().OpenWindows() < 2;
}

/// <summary>Composes the end-quest announcement in the game scene: the shipped game binds it nowhere.</summary>
public sealed class EndQuestHintModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets) =>
        assets.Add("Windows/EndQuestHintView", () => new EndQuestHintView());

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.Game ? [new EndQuestHintInstaller()] : [];
}

/// <summary>Binds the end-quest announcement and its plate.</summary>
public sealed class EndQuestHintInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<EndQuestHintManager>();
        BindControllerWindow<EndQuestHintView>("EndQuestHintView");
    }
}
