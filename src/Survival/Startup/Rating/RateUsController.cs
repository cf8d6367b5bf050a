using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>Asks the player to rate the game, once, at the base after its workbench has been repaired.</summary>
public sealed class RateUsController : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public const string SHOW_COUNT_KEY = "RateUs.Show.Count";

    public const int MAX_SHOW_COUNT = 100;
    public const int REPEAT_SHOW_NUMBER = 3;
    public const string QUEST_TO_SHOW = "RepairWorkbench";

    private readonly IDataService _data;
    private readonly WindowsOpenSequencer _sequencer;

    public RateUsController(
        RateUsShow show,
        IDataService data,
        WindowsOpenSequencer sequencer,
        ModernQuestComplete questComplete
    )
    {
        (_data, _sequencer) = (data, sequencer);
        _subscriptions.Add(show.Subscribe(Show));
        _subscriptions.Add(questComplete.Subscribe(OnQuestComplete));
    }

    /// <summary>How often the prompt has been queued; 100 once the player has rated or written.</summary>
    public int ShowCounter => _data.GetInt(SHOW_COUNT_KEY);

    public void Show() => Show(QuestsChecker.IsQuestCompleted(QUEST_TO_SHOW));

    public void OnQuestComplete(FullInfoQuest quest) => Show(quest.Uid == QUEST_TO_SHOW);

    /// <summary>Rated or written to: never asked again.</summary>
    public void OnRate() => _data.SetInt(SHOW_COUNT_KEY, MAX_SHOW_COUNT);

    public void Show(bool isQuestComplete)
    {
        if (!isQuestComplete || !MapLocationManager.IsBaseNow)
            return;
        var count = ShowCounter;
        if (count > MAX_SHOW_COUNT - 1 || count % REPEAT_SHOW_NUMBER != 0)
            return;
        _sequencer.AddInQueue<RateUsWindowManager, Action>(OnRate);
        _data.SetInt(SHOW_COUNT_KEY, count + 1);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Binds the rate-us prompt and the feedback form.</summary>
public sealed class RateUsInstaller : SimpleBaseMonoInstaller
{
    // The feedback window's template, made on first use as an interface window.
    private readonly string _sendMailWindow = "SendMailWindow";

    public override void InstallBindings()
    {
        Container.DeclareSignal<RateUsShow>();
        Container.Single<RateUsController>().NonLazy();
        Container.Single<RateUsWindowManager>();
        Container.Single<SendMailManager>();
        BindWindow<SendMailWindow>(_sendMailWindow);
    }
}
