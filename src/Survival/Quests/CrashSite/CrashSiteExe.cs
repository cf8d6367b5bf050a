/*
 * Gives crash-site steps their marker and their statistics keys: a subclass calls Announce for the
 * first and implements OnStatistics for the second. The subscription is made at injection, so the
 * IsRunning check is what keeps keys from a step that is not running.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>A step at the crash site that marks one interaction object and reacts to statistics keys while it runs.</summary>
public abstract class CrashSiteExe(string quest, FinderInteractionObjects finder, InteractionSignal interaction)
    : QuestExe(quest)
{
    protected InteractionObjectComponent? Marker { get; private set; }

    protected void Announce(string uid, Action<InteractionObjectComponent>? found = null) =>
        finder.SetMarkerWait(
            uid,
            marker =>
            {
                // Stored before the signal and the found callback, so both can already read
                // Marker; until the finder answers it is null.
                Marker = marker;
                interaction.Fire(marker, InteractionAction.IWasBorn);
                found?.Invoke(marker);
            }
        );

    protected abstract void OnStatistics(string key);

    [Inject]
    private void ListenToStatistics(StatisticsHappened happened) =>
        Keep(
            happened.Subscribe(
                (key, _) =>
                {
                    if (IsRunning)
                        OnStatistics(key);
                }
            )
        );
}
