using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The station window: level and recipes on the left, the station's own panel on the right.</summary>
public sealed class UICraftUpgradableView : AbstractWindowPrefab
{
    private readonly WindowFrame _frame = new();
    private readonly Widget _main = new Widget().Grow();
    private readonly Widget _secondary = new Widget().Grow();
    private readonly Column _upgrade = new();
    private readonly Widget _processes = new();
    private readonly Widget _shopButton = new();

    public UICraftUpgradableView()
    {
        _frame.Header.With(_processes, _shopButton);
        _frame.Close.Add(new InteractableComponent("CloseButton"));
        Add(
            _frame.With(
                new Row(Gap.Medium) { new Column(Gap.None) { _upgrade, _main }.Wide(Sizes.SidePanel), _secondary }
                    .Aligned(Align.Stretch)
                    .Grow()
            )
        );
    }

    public void SetStation(string uid) => _frame.Title.Localize(uid + ".Name");

    public void Attach(IPanel recipes, IPanel station, IPanel upgrade, IPanel processes, IPanel shopButton)
    {
        recipes.Attach(_main.Transform);
        station.Attach(_secondary.Transform);
        upgrade.Attach(_upgrade.Transform);
        processes.Attach(_processes.Transform);
        shopButton.Attach(_shopButton.Transform);
    }

    public void ShowShopButton(bool show) => _shopButton.Visible = show;

    private const float NoteSeconds = 3;
    private Label? _closeNote;
    private float _noteUntil;
    private bool _isListening;

    /// <summary>During the tutorial only the close button closes the window.</summary>
    public void Listen(Action onClose)
    {
        _frame.Close.Listen(onClose);
        ListenClose(StoryProgress.TutorialDone ? onClose : null);
        _isListening = true;
    }

    public override void Unlisten()
    {
        _frame.Close.Unlisten();
        _isListening = false;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (_closeNote is { Visible: true } shown && Time.RealTime >= _noteUntil)
            shown.Visible = false;
        // The back key that does nothing here yet says so beside the button that does close the window.
        if (
            !_isListening
            || StoryProgress.TutorialDone
            || !Visible
            || !Input.WasReleased(Key.Escape)
            || !Controls.TakeBackKey()
        )
            return;
        _closeNote ??= new Label
        {
            FontSize = 14,
            Color = Theme.Text,
            MaxWidth = Sizes.SidePanel,
            IsFloating = true,
        }
            .Named("CloseWithButton")
            .Localize("Station.CloseWithButton")
            .Skinned(Theme.Bubble)
            .Padded(12, Gap.Small)
            .OnTop(DrawOrder.Hint)
            .ClickThrough()
            .Do(_frame.Close.Add);
        _closeNote.Visible = true;
        // Hung from the button's right edge, it stays over the window: centred under it, it ran to the screen's edge.
        _closeNote.At(Anchor.BottomRight with { Pivot = new(1, 1) }, 0, Gap.Small).KeepOnScreen();
        _noteUntil = Time.RealTime + NoteSeconds;
        _frame.Close.PopIn();
    }
}
