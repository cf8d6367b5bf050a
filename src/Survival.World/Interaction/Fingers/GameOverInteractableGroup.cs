using Survival.Ui;

namespace Survival.Interaction;

/// <summary>One hint box of the game-over window.</summary>
public sealed class GameOverInteractable : Widget
{
    private readonly Label _text = Labels.Strong().Centered();

    public GameOverInteractable() =>
        this.Skinned(Theme.Bubble).Padded(Gap.Medium, 12).With(_text).MaxWidth = Sizes.Popup;

    public void Set(Data data) => _text.Text = data.Text;

    /// <summary>One line of a hint, already in the player's language.</summary>
    public sealed record Data(string Text);
}

/// <summary>The hints of the game-over window, shown one after another: every five seconds, or at a click.</summary>
public sealed class GameOverInteractableGroup : Widget
{
    private const float StepSeconds = 5;
    private const float DeafSeconds = 3.5f;

    private readonly GameOverInteractable[] _boxes;
    private readonly UISimpleButton _tapButton = new UISimpleButton { BlocksPointer = true }
        .Named("NextHint")
        .Hidden();
    private readonly Widget? _closingPanel;
    private Action? _onTutorialDone;
    private int _currentStep;
    private float _nextStep;

    /// <param name="closingPanel">Shown once the last hint has had its time.</param>
    /// <param name="boxes">Already anchored where they belong; one at the top when none is given.</param>
    public GameOverInteractableGroup(Widget? closingPanel = null, params GameOverInteractable[] boxes)
    {
        (_closingPanel, _boxes) = (
            closingPanel,
            boxes is [] ? [new GameOverInteractable().At(Anchor.Top, 0, Gap.Large)] : boxes
        );
        _tapButton.DisableTransform(true);
        this.Floating(Anchor.Fill).With(_boxes).With(_tapButton);
        if (closingPanel is not null)
            Add(closingPanel);
        Reset();
    }

    public void Show(IReadOnlyList<GameOverInteractable.Data> datas, Action onTutorialDone)
    {
        Reset();
        if (datas.Count == 0)
            return;
        _onTutorialDone = onTutorialDone;
        if (datas.Count != _boxes.Length)
            throw new ArgumentException("Длины массивов не равны!");
        foreach (var (box, data) in _boxes.Zip(datas))
            box.Set(data);

        float hearsFrom = Time.RealTime + DeafSeconds;
        (_nextStep, _tapButton.Visible) = (Time.RealTime + StepSeconds, true);
        _tapButton.Listen(() =>
        {
            if (Time.RealTime >= hearsFrom)
                Next();
        });
    }

    protected override void OnUpdate()
    {
        if (_tapButton.Visible && Time.RealTime >= _nextStep)
            Next();
    }

    /// <summary>Hides everything; the step count goes on from where it was.</summary>
    private void Reset()
    {
        _tapButton.Visible = false;
        _closingPanel?.Visible = false;
        foreach (var box in _boxes)
            box.Visible = false;
    }

    private void Next()
    {
        _nextStep = Time.RealTime + StepSeconds;
        if (_currentStep < _boxes.Length)
        {
            foreach (var (index, box) in _boxes.Index())
                box.Visible = index == _currentStep;
            _currentStep++;
            return;
        }
        _closingPanel?.Visible = true;
        _tapButton.Visible = false;
        _onTutorialDone?.Invoke();
        _currentStep++;
    }
}
