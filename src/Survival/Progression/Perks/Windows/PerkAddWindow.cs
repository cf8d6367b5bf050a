using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Has every delivery of cards shown.</summary>
public sealed class PerkAddWindowListener : Subscriber
{
    public PerkAddWindowListener(PerkAddSignal perkAdd, PerkAddWindowManager window) =>
        Keep(perkAdd.Subscribe((amount, _) => window.Show(amount)));
}

/// <summary>Shows received cards without opening a window, so the game does not pause.</summary>
public sealed class PerkAddWindowManager(PerkAddWindowView view)
{
    public void Show(int quantity) => view.Show(quantity);
}

public sealed class PerkAddWindowView : Widget
{
    private readonly Label _count = Labels.Display().Named("CardsReceived");
    private readonly Fanfare _card;

    public PerkAddWindowView() =>
        this.OnTop(DrawOrder.Banner).Add(_card = new Fanfare(new Image("PerkCard", Sizes.CellLarge), 1.8f) { _count });

    public void Show(int quantity)
    {
        (Visible, _count.Text) = (true, $"+{quantity}");
        _card.Play();
    }
}
