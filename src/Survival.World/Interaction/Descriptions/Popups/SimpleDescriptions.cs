using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A title and a text about a thing in the world, for five seconds. No scene registers it yet.</summary>
public sealed class SimpleDescription : BaseDescription
{
    private const float LifeSeconds = 5;

    private readonly Label _title = Labels.Heading().Tinted(Theme.Gold);
    private readonly Label _text = Labels.Body();
    private float _hideAt;

    public SimpleDescription()
    {
        this.Wide(Sizes.SidePanel).Floating(Anchor.Center).OnTop(DrawOrder.Hint).Hidden();
        Alpha = 0;
        Add(
            new Column { _title, _text }
                .Skinned(Theme.Bubble)
                .Padded(Gap.Medium)
        );
    }

    public override DescriptionType Type => DescriptionType.Simple;

    public BaseDescription Init(string title, string text)
    {
        (_title.Text, _text.Text) = (title, text);
        (Visible, _hideAt) = (true, Time.Now + LifeSeconds);
        return this;
    }

    public override void Draw() => Alpha = 1;

    public override void Hide() => (Alpha, Visible) = (0, false);

    protected override void OnUpdate()
    {
        if (Time.Now > _hideAt)
            Hide();
    }
}

/// <summary>What a food does, with the buttons to eat it or throw it away. No scene registers it yet.</summary>
public sealed class FoodDescription : BaseDescription
{
    private const float LifeSeconds = 5;

    private readonly Label _title = Labels.Heading().Tinted(Theme.Gold).Grow();
    private readonly Label _text = Labels.Body();
    private readonly ItemCell _icon = new(Sizes.CellSmall);
    private readonly EffectList _effectViews = new();
    private readonly UISimpleButton _buttonOk = Buttons.Plain("Buttons.Ok");
    private readonly UISimpleButton _buttonUse = Buttons.Good("Description.Use");
    private readonly UISimpleButton _buttonRemove = Buttons.Danger("Description.ThrowAway");
    private Action? _onHide;
    private float _hideAt;

    public FoodDescription()
    {
        this.Wide(Sizes.SidePanel).Floating(Anchor.Center).OnTop(DrawOrder.Hint).Hidden();
        Alpha = 0;
        Add(
            new Column
            {
                new Row { _icon, _title },
                _text,
                _effectViews,
                Buttons.Row(_buttonRemove.Compact(), _buttonUse.Compact(), _buttonOk.Compact()),
            }
                .Skinned(Theme.Bubble)
                .Padded(Gap.Medium)
        );
        _buttonOk.Listen(Hide);
        _buttonUse.Listen(() =>
        {
            Resolve<SelectionManager>().OnConsume();
            Hide();
        });
        _buttonRemove.Listen(() =>
        {
            Resolve<SelectionManager>().OnRemove();
            Hide();
        });
    }

    public override DescriptionType Type => DescriptionType.Food;

    public BaseDescription Init(
        string title,
        string text,
        string icon,
        IReadOnlyList<WindowView> effects,
        bool forUse,
        Action? onHide
    )
    {
        (_title.Text, _text.Text, _onHide) = (title, text, onHide);
        _icon.Set(icon);
        (_buttonUse.Visible, _buttonRemove.Visible, _buttonOk.Visible) = (forUse, forUse, !forUse);
        _effectViews.Set(effects, Resolve<LocalizationManager>());
        (Visible, _hideAt) = (true, Time.Now + LifeSeconds);
        return this;
    }

    public override void Draw() => Alpha = 1;

    public override void Hide()
    {
        (Alpha, Visible) = (0, false);
        _onHide?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (Time.Now > _hideAt)
            Hide();
    }
}
