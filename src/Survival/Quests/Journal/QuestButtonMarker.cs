using Survival.Ui;

namespace Survival.Quests;

/// <summary>The badge on the HUD's journal button: how many quests want attention.</summary>
public sealed class QuestButtonMarker : Badge
{
    private QuestsCounter? _counter;

    protected override void OnStart()
    {
        _counter = Resolve<QuestsCounter>();
        Set(_counter.CurrentCount);
        _counter.Listen(Set);
    }

    protected override void OnDestroyed() => _counter?.UnListen(Set);
}
