using System.Collections;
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
    public sealed class Data(string text)
    {
        public string Text = text;
    }
}

/// <summary>The hints of the game-over window, shown one after another: every five seconds, or at a click.</summary>
public sealed class GameOverInteractableGroup : Widget
{
    private const float StepSeconds = 5;
    private const float DeafSeconds = 3.5f;

    private readonly GameOverInteractable[] _interactables;
    private readonly UISimpleButton _tapButton = new UISimpleButton { BlocksPointer = true }
        .Named("NextHint")
        .Hidden();
    private readonly Widget? _tutorRect;
    private readonly List<IEnumerator> _enumerators = [];
    private int _currentStep;
    private Action? _onTutorialDone;

    /// <param name="tutorRect">Shown once the last hint has had its time.</param>
    /// <param name="interactables">Already anchored where they belong; one at the top when none is given.</param>
    public GameOverInteractableGroup(Widget? tutorRect = null, params GameOverInteractable[] interactables)
    {
        (_tutorRect, _interactables) = (
            tutorRect,
            interactables is [] ? [new GameOverInteractable().At(Anchor.Top, 0, Gap.Large)] : interactables
        );
        _tapButton.DisableTransform(true);
        this.Floating(Anchor.Fill).With(_interactables).With(_tapButton);
        if (tutorRect is not null)
            Add(tutorRect);
    }

    public void Show(IReadOnlyList<GameOverInteractable.Data> datas, Action onTutorialDone)
    {
        foreach (var box in _interactables)
            box.Visible = false;
        _tutorRect?.Visible = false;
        _tapButton.Visible = false;
        if (datas.Count == 0)
            return;
        _onTutorialDone = onTutorialDone;
        if (datas.Count != _interactables.Length)
            throw new ArgumentException("Длины массивов не равны!");
        foreach (var (box, data) in _interactables.Zip(datas))
            box.Set(data);
        _tapButton.Visible = true;
        Run(ClickRoutine());
        Run(StepRoutine());
    }

    protected override void OnStart()
    {
        foreach (var routine in _enumerators)
            StartRoutine(routine);
        _enumerators.Clear();
    }

    /// <summary>Taps are heard only after a moment, so that one meant for the window before does not skip a hint.</summary>
    private IEnumerator ClickRoutine()
    {
        yield return Wait.RealSeconds(DeafSeconds);
        _tapButton.Listen(OnTap);
    }

    private IEnumerator StepRoutine()
    {
        yield return Wait.RealSeconds(StepSeconds);
        Next();
        // The last step stops the routines, this one among them; started again after that stop, it would end the
        // hints, and call back, every five seconds more.
        if (_currentStep <= _interactables.Length)
            Run(StepRoutine());
    }

    private void OnTap()
    {
        StopAllRoutines();
        Next();
        if (_currentStep <= _interactables.Length)
            Run(StepRoutine());
    }

    private void Next()
    {
        int count = _interactables.Length;
        if (_currentStep >= 1 && _currentStep < count)
            _interactables[_currentStep - 1].Visible = false;
        if (_currentStep < count)
            _interactables[_currentStep].Visible = true;
        else
        {
            _tutorRect?.Visible = true;
            _tapButton.Visible = false;
            _onTutorialDone?.Invoke();
            StopAllRoutines();
        }
        _currentStep++;
    }

    /// <summary>Starts a routine now, or, while the window is not up yet, when it first runs.</summary>
    private void Run(IEnumerator routine)
    {
        if (SceneObject.IsActive)
            StartRoutine(routine);
        else
            _enumerators.Add(routine);
    }
}
