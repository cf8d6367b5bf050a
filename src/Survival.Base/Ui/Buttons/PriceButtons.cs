namespace Survival.Ui;

/// <summary>A button that is free, costs a video or costs coins.</summary>
public class ButtonWithCost : UISimpleButton
{
    public ButtonWithCost() => this.Dressed(ButtonLook.Good).Named("Buy").SetType(CostType.Free, 0);

    public enum CostType
    {
        Free = -1,
        Video = 0,
        Dublon = 1,
    }

    // The kind is read as a property: a method named GetType would hide the runtime's own.
    public CostType Type { get; private set; }

    /// <summary>A cost of 1 or more is in coins, 0 is a video and -1 is free.</summary>
    public void SetType(int cost) => SetType(cost >= 1 ? CostType.Dublon : (CostType)cost, cost);

    public void SetType(CostType type, int cost)
    {
        Type = type;
        Look = type == CostType.Video ? ButtonLook.Video : ButtonLook.Good;
        (Icon.Visible, Icon.SpriteName) = (type != CostType.Free, type == CostType.Video ? Icons.Video : Icons.Coin);
        if (type == CostType.Dublon)
            Caption.Text = cost.ToString();
        else
            Caption.Localize(type == CostType.Video ? "Buttons.Watch" : "Buttons.Free");
    }
}

/// <summary>A button that asks for a video or for coins, or says that there is no network.</summary>
public class UIVideoButton : UIBlinkButton
{
    private readonly Label _cost = Labels.Number();
    private readonly Row _video = Parts.IconText(Icons.Video, Labels.Strong("Buttons.Watch"));
    private readonly Row _noInternet = Parts.IconText(Icons.Offline, Labels.Strong("Buttons.Offline"));
    private readonly Row _dublons;

    public UIVideoButton()
    {
        _dublons = Parts.IconText(Icons.Coin, _cost);
        this.Dressed(ButtonLook.Video).Named("Video").Face.With(_video, _dublons.Hidden(), _noInternet.Hidden());
    }

    public enum Kind
    {
        None,
        Video,
        Dublons,
        NoInternet,
    }

    public void Initialize(Kind kind)
    {
        Look = kind switch
        {
            Kind.Video => ButtonLook.Video,
            Kind.Dublons => ButtonLook.Good,
            Kind.NoInternet => ButtonLook.Plain,
            _ => throw new ArgumentException("Неправильный тип данных"),
        };
        (_video.Visible, _dublons.Visible, _noInternet.Visible) = (
            kind == Kind.Video,
            kind == Kind.Dublons,
            kind == Kind.NoInternet
        );
    }

    public void SetCost(int cost) => _cost.Text = cost.ToString();
}

/// <summary>The coin balance, which opens the shop when clicked.</summary>
/// <remarks>Our widgets have no animators: it pops in to show and fades away to hide.</remarks>
public class UIDublonView : Widget
{
    private readonly Label _count = Labels.Number("0");
    private readonly UISimpleButton _shop = new UISimpleButton { Look = ButtonLook.Hud }
        .Named("Coins")
        .Tall(40)
        .Padded(10, 0);

    public UIDublonView()
    {
        _shop.Icon.SpriteName = Icons.Coin;
        _shop.Face.With(_count, new Image(Icons.Plus, 18));
        Add(_shop);
    }

    public void Listen(Action onShop) => _shop.Listen(onShop);

    public void Unlisten() => _shop.Unlisten();

    public void Show() => this.PopIn();

    public void Hide() => this.FadeAway();

    public void SetDublon(int count) => _count.Text = count.ToString();
}
