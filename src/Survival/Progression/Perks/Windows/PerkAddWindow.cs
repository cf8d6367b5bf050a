using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Has every delivery of cards shown.</summary>
public sealed class PerkAddWindowListener : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public PerkAddWindowListener(PerkAddSignal perkAdd, PerkAddWindowManager window) =>
        _subscriptions.AddRange([perkAdd.Subscribe((amount, _) => window.Show(amount))]);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Shows received cards without opening a window, so the game does not pause.</summary>
public sealed class PerkAddWindowManager(PerkAddWindowView view)
{
    public void Show(int quantity)
    {
        view.SceneObject.SetActive(true);
        view.Show(quantity);
    }
}

/// <summary>Shown over the game without going on the window stack, so play goes on; its animation takes it away.</summary>
public sealed class PerkAddWindowView : SlidingWindowPrefab
{
    private readonly Label _count = Labels.Display().Named("CardsReceived");
    private readonly Fanfare _grid;
    private readonly UiAnimator _animator;

    public PerkAddWindowView()
    {
        this.OnTop(DrawOrder.Banner).Add(_grid = new Fanfare(new Image("PerkCard", Sizes.CellLarge), 1.8f) { _count });
        this.With(_animator = new UiAnimator().On("Show", _grid.Play));
    }

    public void Show(int quantity)
    {
        _count.Text = $"+{quantity}";
        _grid.InvalidateLayout();
        _animator.SetTrigger("Show");
    }
}
