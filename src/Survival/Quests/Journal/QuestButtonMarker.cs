using Survival.Ui;

namespace Survival.Quests;

/// <summary>
/// The badge on the HUD's journal button: how many quests want attention. Those are the open quests too, so the
/// number stays after the journal is looked at, and it wears the tally's look rather than the mark of news.
/// </summary>
public sealed class QuestButtonMarker : Badge
{
    private QuestsCounter? _counter;

    public QuestButtonMarker() => AsTally();

    protected override void OnStart()
    {
        _counter = Resolve<QuestsCounter>();
        Set(_counter.CurrentCount);
        _counter.Listen(Set);
    }

    protected override void OnDestroyed() => _counter?.UnListen(Set);
}
