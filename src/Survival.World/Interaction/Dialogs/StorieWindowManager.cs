/*
 * Open looks up the story and shows page 0, and each press of the next button moves one page on
 * until the steps run out and the back signal fires. The manager holds the story and page number;
 * the view only draws the page it is given. Its text keys are built from the story's uid.
 */
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Turns the pages of a story.</summary>
public sealed class StorieWindowManager(StorieWindowView view, Stories table, OnBack back)
    : AbstractWindowManager(view),
        IOpen<string>,
        IPopUp
{
    private Storie _story = new();
    private int _page;

    /// <summary>
    /// An unknown uid gives a story without steps: one page with no picture, which the first press
    /// closes.
    /// </summary>
    public void Open(string uid)
    {
        (_story, _page) = (table.GetStorie(uid) ?? new Storie { Uid = uid }, 0);
        view.Set(_story, _page);
    }

    public override void Listen() => view.Listen(OnNext, back.Fire);

    private void OnNext()
    {
        // With three steps the pages are 0, 1 and 2; the third press reaches 3 and goes back.
        if (++_page < _story.Steps.Count)
            view.Set(_story, _page);
        else
            back.Fire();
    }
}

/// <summary>One page of a story.</summary>
public sealed class StorieWindowView : SlidingWindowPrefab
{
    private readonly PopupFrame _frame = new(width: Sizes.PopupWide);
    private readonly Image _picture = new(null, Sizes.HudPanel);
    private readonly Label _text = Labels.Body().Centered();
    private readonly UISimpleButton _next = Buttons.Primary("").Named("Next");

    public StorieWindowView() => Add(_frame.With(Parts.Showcase(_picture), _text, Buttons.Row(_next)));

    public void Set(Storie story, int page)
    {
        _frame.Title.Localize($"{story.Uid}.Header");
        // Pages count from zero in two digits, so the first page's key ends in "Step00".
        _text.Localize($"{story.Uid}.Step{page:D2}");
        _picture.SpriteName = story.Steps.ElementAtOrDefault(page)?.Icon;
        _next.Caption.Localize(page < story.Steps.Count - 1 ? "Dialog.NextPage" : "Buttons.Continue");
    }

    public void Listen(Action onNext, Action onClose)
    {
        _next.Listen(onNext);
        _frame.Close.Listen(onClose);
    }

    public override void Unlisten() => this.UnlistenControls();
}
