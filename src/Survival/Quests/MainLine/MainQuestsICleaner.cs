using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Clearing the base's four trash piles, which are marked one after another.</summary>
public sealed class MainQuestsICleaner(FinderInteractionObjects finder, BaseRuins ruins, StatisticsHappened happened)
    : QuestExe("ICleaner"),
        ITickable
{
    private const string TakeEvent = "base.take.trash";
    private const string RemoveEvent = "remove.trash.";
    private const float RetrySeconds = 1;
    private static readonly IReadOnlyList<string> Piles = ["Trash1", "Trash2", "Trash3", "Trash4"];

    private bool _needActivate;
    private float _nextAttempt;

    private IEnumerable<string> PilesLeft => Piles.Where(pile => !ruins.Buildings.IsRemoved(pile));

    public void Tick()
    {
        if (!_needActivate || Time.RealTime < _nextAttempt)
            return;
        _nextAttempt = Time.RealTime + RetrySeconds;
        if (ruins.Find(Piles[0]) is null)
            return;
        _needActivate = false;
        foreach (string pile in PilesLeft)
            QuestArrows.Show(ruins.Find(pile), true);
        MarkNextPile();
    }

    protected override void OnStart() => _needActivate = true;

    [Inject]
    private void Listen() => Keep(happened.Subscribe(OnStatistics));

    private void OnStatistics(string key, int amount)
    {
        if (!key.StartsWith(RemoveEvent) || ruins.Find(key[RemoveEvent.Length..]) is not { } pile)
            return;
        QuestArrows.Show(pile, false);
        pile.GetInChildren<InteractionObjectComponent>()?.SceneObject.SetActive(false);
        if (IsRunning)
            MarkNextPile();
    }

    private void MarkNextPile()
    {
        if (PilesLeft.FirstOrDefault() is { } pile)
            finder.SetMarkerWait(pile, marker => marker.SceneObject.SetActive(true));
        else
            happened.Fire(TakeEvent, Piles.Count); // Piles cleared before the quest began count too.
    }
}
