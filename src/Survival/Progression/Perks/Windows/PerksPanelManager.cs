using Survival.Core;
using Survival.Interaction;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The journal's tab of perks. While its tutorial runs it tops the cards up and allows only the first perk.</summary>
public sealed class PerksPanelManager(
    PerksPanelView view,
    PerksSaver saver,
    PerksData data,
    StatisticsAdd statistics,
    PerksManager perks,
    VarkonPrizeSequenceManager prizes,
    VavizavidIvur analytics
) : IQuest, IPanel, IPerksTab
{
    private const string TutorialQuest = "LearnPerk";
    private const int TutorialCards = 10;
    private const float RedrawDelay = 2;

    public string Uid => "Perks";

    private static bool IsTutorial => QuestsChecker.IsQuestRun(TutorialQuest);

    public bool IsShowTabInJournal() =>
        QuestsChecker.TutorialDone && (IsTutorial || QuestsChecker.IsQuestCompleted(TutorialQuest));

    public void Attach(Transform parent)
    {
        view.Attach(parent);
        SetCells(saver.GetPerkLevels());
        prizes.Init(view.SequencePrize);
    }

    public void Detach() => view.Detach();

    public void Listen() { }

    public void Unlisten() { }

    /// <summary>Draws every perk at its saved level; on opening and again after a level is bought.</summary>
    public void SetCells(List<PerkLevelSaveValue> levels)
    {
        AddPerksInTutorial();
        view.Set(data.GetAll(), levels, saver.GetCards());
        view.Listen(OnPerkNextLevel);
        AddInteractableInTutorial();
    }

    /// <summary>The tutorial hands out cards until the player holds ten.</summary>
    public void AddPerksInTutorial()
    {
        if (IsTutorial && saver.GetCards() < TutorialCards)
            saver.AddCards(TutorialCards - saver.GetCards());
    }

    /// <summary>In the tutorial the first perk becomes the finger's target; the cells are then reported up.</summary>
    public void AddInteractableInTutorial()
    {
        if (IsTutorial)
            view.CreateInteractionComponent(PerkNames.Catcher);
        statistics.Fire("create.perks.cells", 1);
    }

    public void OnPerkNextLevel(string name)
    {
        if (IsTutorial && name != nameof(PerkNames.Catcher))
            return;
        var perk = Enum.GetValues<PerkNames>().FirstOrDefault(member => member.ToString() == name);
        if (!saver.NextLevel(perk))
            return;
        perks.PerkChange(perk);
        statistics.Fire($"perk.up.{name}", 1);
        view.ShowCellLevelUp(perk);
        analytics.SendUpgradePerk(name, saver.GetPerkLevels().Find(entry => entry.Uid == perk)!.Level);
        Delay.RealSeconds(RedrawDelay, () => SetCells(saver.GetPerkLevels()), view);
    }
}

/// <summary>The perks' own prize sequences, from the global constants.</summary>
public sealed class PerksSequenceToPrizeFromExtraSettings(ExtraSettings settings) : ISequenceToPrizeLinkData
{
    public List<SequenceToPrizeLinkValue> Get() => settings.SequencePerkPrizes!;
}

/// <summary>Counts received cards towards the prize of the perks tab.</summary>
public sealed class PerksIncrementerSequenceToPrize : IDisposable, IIncrementerSequenceToPrize
{
    private readonly List<IDisposable> _subscriptions = [];

    private const string Group = "Perks";

    private Action<string, int>? _onInc;

    public PerksIncrementerSequenceToPrize(PerkAddSignal perkAdd) =>
        _subscriptions.AddRange([perkAdd.Subscribe((amount, _) => _onInc?.Invoke(Group, amount))]);

    public void ListenOnInc(Action<string, int> onInc) => _onInc = onInc;

    public void Dispose()
    {
        _onInc = null;
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
