using Survival.Ui;

namespace Survival.Quests;

/// <summary>
/// The badge on the HUD's journal button: how many quests want attention. Those are the open quests too, so the
/// number stays after the journal is looked at, and it wears the tally's look rather than the mark of news.
/// </summary>
public sealed class QuestButtonMarker : Component
{
    private const float Side = 20;

    private readonly Label _count = Labels.Number().Centered().Tinted(Theme.Ink).Do(label => label.FontSize = 13);
    private readonly Widget _go;
    private QuestsCounter? _questsCounter;

    public QuestButtonMarker() =>
        _go = new Widget { MinWidth = Side }
            .Tall(Side)
            .Padded(5, 0)
            .Skinned(Theme.Tally)
            .Floating(Anchor.TopRight, -5, -5)
            .ClickThrough()
            .With(_count)
            .Named("QuestCount")
            .Hidden();

    protected override void OnCreated() => SceneObject.Require<Widget>().Add(_go);

    [Inject]
    private void Construct(QuestsCounter questsCounter) => _questsCounter = questsCounter;

    protected override void OnStart()
    {
        if (_questsCounter is null)
            return;
        Show(_questsCounter.CurrentCount);
        _questsCounter.Listen(Show);
    }

    protected override void OnDestroyed() => _questsCounter?.UnListen(Show);

    private void Show(int count)
    {
        _go.Visible = count > 0;
        _count.Text = count.ToString();
    }
}
