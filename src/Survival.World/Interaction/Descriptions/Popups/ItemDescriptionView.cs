using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A popup that describes an item for five seconds and offers to use, equip, make or throw it away.</summary>
public sealed class ItemDescriptionView : BaseDescription
{
    private const float LifeSeconds = 5;

    /// <summary>How far the arrow's middle stands beyond the popup's edge: on it, half out.</summary>
    private const float ArrowOffset = 0;

    /// <summary>The arrow is a square turned to stand on its corner.</summary>
    private const float ArrowAngle = 45;

    private readonly ItemCell _picture = new(Sizes.CellSmall);
    private readonly Label _title = Labels.Heading().Tinted(Theme.Gold).Grow();
    private readonly Label _text = Labels.Body();
    private readonly EffectList _effects = new();
    private readonly Row _buttons = Buttons.Row();
    private readonly Image _arrow = new Image(Theme.Brass) { Angle = ArrowAngle }
        .Sized(12)
        .Floating(Anchor.Center);
    private float _hideAt;
    private Widget? _target;
    private Action? _onHide;

    public ItemDescriptionView()
    {
        this.Wide(Sizes.SidePanel).Floating(Anchor.Center).OnTop(DrawOrder.Hint).Hidden();
        Alpha = 0;
        this.With(
            _arrow,
            new Column
            {
                new Row { _picture, _title },
                _text,
                _effects,
                _buttons,
            }
                .Skinned(Theme.Bubble)
                .Padded(Gap.Medium)
        );
        _text.Add(new LinkComponent(this));
    }

    public override DescriptionType Type => DescriptionType.Item;

    private SelectionManager Selection => Resolve<SelectionManager>();

    /// <param name="target">The widget described, which the arrow points at.</param>
    /// <param name="forUse">The popup describes the selected inventory cell or, for a find, may lead to the item's recipe.</param>
    /// <param name="movable">Whether the popup follows its target; ours stand where they were placed.</param>
    /// <returns>The popup filled, or none when it has been destroyed with its window.</returns>
    public BaseDescription? Init(
        ItemDescriptionType type,
        string uid,
        string icon,
        Widget target,
        bool forUse,
        Action? onHide,
        bool movable
    )
    {
        if (IsDestroyed)
            return null;
        (_target, _onHide) = (target, onHide);
        Visible = true;
        AddLifeTime();
        var localization = Resolve<LocalizationManager>();
        var cell = forUse && type != ItemDescriptionType.ItemFind ? Selection.Selected : null;
        // The plain and cloth layouts count the selected cell, whatever the popup describes; food and finds have no count.
        bool isCounted = type is not (ItemDescriptionType.Food or ItemDescriptionType.ItemFind);
        _picture.Set(icon, isCounted ? Selection.Selected?.Quantity ?? 0 : 0);
        (_title.Text, _text.Text) = (
            localization.Get($"{uid}.Name").ToUpperInvariant(),
            localization.Get($"{uid}.Description")
        );
        _effects.Set(
            type is ItemDescriptionType.Food or ItemDescriptionType.Cloth
                ? Resolve<EffectsData>().GetWindowView(uid)
                : [],
            localization
        );

        _buttons.ClearChildren();
        if (cell is not null)
            OfferActions(type, uid);
        bool mayMake =
            type == ItemDescriptionType.ItemFind || type == ItemDescriptionType.Item && !SaveGameManager.SandboxEnabled;
        if (forUse && mayMake && Make(uid) is { } make)
            Offer(Buttons.Primary("Description.Make").Named("Make"), make);
        if (_buttons.Children.Count < 2)
            Offer(Buttons.Plain("Buttons.Ok"), null);
        return this;
    }

    /// <summary>
    /// Puts the arrow on the side that faces the point, level with it as far as the side reaches: on the left or
    /// right when the point lies flatter than the popup's diagonal, else on the top or bottom; a point exactly on
    /// the diagonal leaves the arrow where it was.
    /// </summary>
    public void PointAt(Vector2 screenPoint)
    {
        var half = Size / 2;
        if (half.X <= 0 || half.Y <= 0)
            return;
        var diagonal = Vector2.Normalize(half);
        var (max, min) = (half + new Vector2(ArrowOffset), -half - new Vector2(ArrowOffset));
        var p = ScreenToLocal(screenPoint);
        var way = Vector2.Normalize(p);
        if (-diagonal.Y < way.Y && way.Y < diagonal.Y && (way.X > diagonal.X || way.X < -diagonal.X))
            (_arrow.Position, _arrow.Angle) = (
                new(p.X > 0 ? max.X : min.X, Math.Clamp(p.Y, min.Y, max.Y)),
                ArrowAngle + (p.X > 0 ? -180 : 0)
            );
        else if ((way.Y > diagonal.Y || way.Y < -diagonal.Y) && -diagonal.X < way.X && way.X < diagonal.X)
            (_arrow.Position, _arrow.Angle) = (
                new(Math.Clamp(p.X, min.X, max.X), p.Y > 0 ? max.Y : min.Y),
                ArrowAngle + (p.Y > 0 ? -90 : 90)
            );
    }

    /// <summary>Shows the popup once its trigger has placed it, with its arrow towards the target.</summary>
    public override void Draw()
    {
        if (_target is { IsDestroyed: false } target)
            PointAt(target.ScreenRect.Center);
        Alpha = 1;
    }

    public void AddLifeTime() => _hideAt = Time.Now + LifeSeconds;

    public override void Hide()
    {
        (Alpha, Visible) = (0, false);
        _onHide?.Invoke();
    }

    protected override void OnUpdate()
    {
        bool clickedOutside = Input.WasPressed(Key.MouseLeft) && !ScreenRect.Contains(Input.PointerPosition);
        if (clickedOutside || Time.Now > _hideAt)
            Hide();
    }

    private void OfferActions(ItemDescriptionType type, string uid)
    {
        string? storage = Selection.SelectedContainer?.Storage.Uid;
        bool isKept =
            type == ItemDescriptionType.Tools && uid is "Hook" or "MetalHook"
            || type == ItemDescriptionType.Backpack && storage == "Belt";
        if (!isKept && Selection.IsSelectedDesctructable())
            Offer(Buttons.Danger("Description.ThrowAway"), Selection.OnRemove);

        if (type == ItemDescriptionType.Food)
            Offer(Buttons.Good("Description.Use"), Selection.OnConsume);
        bool wearable =
            type == ItemDescriptionType.Backpack
            || type is ItemDescriptionType.Tools or ItemDescriptionType.Cloth && storage != "Equipment";
        if (wearable && storage is not (null or "Belt") && SceneManager.Active.Name == SceneNames.GAME)
            Offer(Buttons.Good("Description.Equip"), Resolve<PutInPlayer>().Fire);
    }

    private void Offer(UISimpleButton button, Action? action)
    {
        _buttons.Add(button.Compact());
        button.Listen(() =>
        {
            Hide();
            action?.Invoke();
        });
    }

    /// <summary>Opens the station that makes the item, or the crafting window on that station while none is built.</summary>
    private Action? Make(string uid)
    {
        var stations = Resolve<StationManager>();
        if (
            Resolve<Stations>()
                .List.Find(row => row.Recipes.Any(recipe => recipe.Result.Any(result => result.Thing.Is(uid))))
            is not { } station
        )
            return null;
        if (stations.FindStations(station.Uid).Any())
            return () => stations.Open(station.Uid, uid);
        return Resolve<Items>().GetRecipe(station.Uid) is null
            ? null
            : () => Resolve<IHudControls>().CraftOpen(station.Uid);
    }
}
