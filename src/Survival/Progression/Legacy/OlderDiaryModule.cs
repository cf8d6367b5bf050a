using Survival.Ui;

namespace Survival.Progression;

/// <summary>Adds the earlier, paged diary tab to a game that asks for it, with a window of its own to read it in.</summary>
public sealed class OlderDiaryModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new OlderDiaryInstaller()] : [];
}

public sealed class OlderDiaryInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<DiaryPanelManager>();
        BindWindow<DiaryPanelView>("DiaryPanel");
        Container.Single<OlderDiaryWindowManager>();
        BindWindow<OlderDiaryWindow>("OlderDiary");
    }
}

/// <summary>Holds the paged diary, as the journal's tab once did.</summary>
public sealed class OlderDiaryWindowManager(OlderDiaryWindow view, DiaryPanelManager diary, OnBack onBack)
    : AbstractWindowManager(view),
        IRootWindow
{
    public override void Show()
    {
        base.Show();
        diary.Attach(view.Slot.Transform);
    }

    public override void Listen() => view.Listen(onBack.Fire);

    public override void Hide(Action? onComplete)
    {
        diary.Detach();
        base.Hide(onComplete);
    }
}

public sealed class OlderDiaryWindow : AbstractWindowPrefab
{
    private readonly WindowFrame _frame = new("Journal.Diary");

    public OlderDiaryWindow() => Add(_frame.With(Slot.Grow()));

    public Widget Slot { get; } = new();

    public void Listen(Action onClose)
    {
        _frame.Close.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten() => _frame.Close.Unlisten();
}
