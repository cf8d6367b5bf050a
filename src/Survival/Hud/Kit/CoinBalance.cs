using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>The player's coins on a round plate; it keeps itself up to date.</summary>
public sealed class CoinBalance : Widget
{
    private readonly Label _count = Labels.Number().Named("CoinCount");
    private int? _shown;

    public CoinBalance() => this.ClickThrough().Add(Parts.Pill(Icons.Coin, _count).At(Anchor.Center));

    protected override void OnEnabled() => OnUpdate();

    protected override void OnUpdate()
    {
        if (Resolve<PlayerManager>().Record?.Dublon is var coins && coins != _shown)
            _count.Text = $"{_shown = coins}";
    }
}
