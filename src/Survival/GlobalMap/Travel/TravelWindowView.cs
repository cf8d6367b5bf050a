using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>A destination's card.</summary>
public sealed class TravelWindowView : FramedPopup
{
    public const string WATCHTOWER_REQUIRE_LVL_KEY = "TravelWindow.Requirement.WatchTowerLvl";

    private const int MaxStars = 4;
    private const float PictureWidth = 256,
        PictureHeight = 160;

    private readonly Image _picture = new Image().Sized(PictureWidth, PictureHeight).Named("Picture");
    private readonly Label _description = Labels.Body();
    private readonly Label _locBaseDescription = Labels.Muted("TravelWindow.Home");
    private readonly Row _difficulty = new(Gap.Small);
    private readonly Column _resources = Parts.Well().Grow();
    private readonly TravelWindowDropContainerItems _loot = new();
    private readonly Widget _lootBlock,
        _buttons;
    private readonly Label _baseTime = Labels.Number(),
        _minTime = Labels.Number();
    private readonly Label _watchTowerLvl = Labels.Strong().Centered().Tinted(Theme.Bad).Named("Requirement");
    private readonly Label _respawn = Labels.Small();
    private readonly UISimpleButton _fly = Buttons
        .Primary("TravelWindow.Fly")
        .With(new InteractableComponent("TravelButton"));
    private readonly UISimpleButton _flyFast = Buttons.Video("TravelWindow.FlyFast").Named("FlyFast");
    private readonly Label _slowFirst = Labels
        .Small("TravelWindow.FirstFlightSlow")
        .Centered()
        .Named("FirstFlightSlow")
        .Hidden();

    public TravelWindowView()
        : base(null, Sizes.PopupWide)
    {
        _flyFast.Icon.SpriteName = Icons.Energy;
        _lootBlock = Parts.Well(Labels.Section("TravelWindow.Loot"), _loot);
        _buttons = Buttons.Row(
            Choice(_fly, Icons.Clock, _baseTime),
            Choice(_flyFast, Icons.Fast, _minTime).Do(column => column.Add(_slowFirst))
        );
        Frame.With(
            new Row(Gap.Medium)
            {
                _picture,
                new Column { _difficulty, _description, _locBaseDescription, _respawn }.Grow(),
            }.Aligned(Align.Start),
            new Row(Gap.Small) { _resources, _lootBlock }.Aligned(Align.Stretch),
            _watchTowerLvl,
            _buttons
        );
    }

    public void Listen(Action onClose, Action onFly, Action onFlyFast)
    {
        CloseWith(onClose);
        _fly.Listen(onFly);
        _flyFast.Listen(onFlyFast);
    }

    public void Init(TravelModel travel, int watchTowerLevel, bool mayFlyFast)
    {
        var place = travel.EndLocation;
        Frame.Title.Localize(place.LocalizationKey + ".Name");
        _description.Localize(place.LocalizationKey + ".Description");
        // The pictures come with the content packages, which the map waits for.
        _picture.SetSprite(place.PreviewImageUid);
        _locBaseDescription.Visible = place.Uid == AITravelSystem.DEFAULT_START_LOCATION_UID;
        Refill(_difficulty, [Labels.Section("TravelWindow.Danger"), Stars(place.DifficultyLvl)]);
        Refill(
            _resources,
            [
                Labels.Section("TravelWindow.Resources"),
                .. place.Resources.Select(resource =>
                    new TravelWindowLocationResource().Do(row => row.SetUp(resource))
                ),
            ]
        );
        _loot.SetUp(place.DropContainerItemUids);
        (_resources.Visible, _lootBlock.Visible) = (place.Resources.Count > 0, place.DropContainerItemUids.Count > 0);

        _buttons.Visible = watchTowerLevel >= place.WatchTowerRequiredLvl;
        _watchTowerLvl.Localize(WATCHTOWER_REQUIRE_LVL_KEY, place.WatchTowerRequiredLvl).Visible = !_buttons.Visible;
        (_baseTime.Text, _minTime.Text) = (TimeUtil.GetHMS((int)travel.Time), TimeUtil.GetHMS((int)travel.MinTime));
        _flyFast.Caption.Localize("TravelWindow.FlyFast", (int)travel.StartEnergyCoast);
        _flyFast.SetBlocked(!mayFlyFast);
        // A greyed button says why it is greyed.
        _slowFirst.Visible = !mayFlyFast;
    }

    public void ShowBlockRemainingTimeToRespawn(bool show) => _respawn.Visible = show;

    public void SetRemainingTimeToRespawn(string text) => _respawn.Localize("TravelWindow.Respawn", text);

    private static void Refill(Widget holder, IEnumerable<Widget> children)
    {
        holder.ClearChildren();
        holder.Add(children);
    }

    private static Column Choice(UISimpleButton button, string icon, Label time) =>
        new Column(Gap.Tiny) { Parts.IconText(icon, time), button }.Aligned(Align.Center);

    public static Row Stars(float amount) =>
        new(Gap.None)
        {
            Enumerable
                .Range(0, MaxStars)
                .Select(star => new Image(Icons.Star, Sizes.IconSmall)
                {
                    Color = star < amount ? Color.White : Theme.Night.WithAlpha(0.5f),
                }),
        };
}

/// <summary>What the containers of a destination may hold, a cell for each item.</summary>
public sealed class TravelWindowDropContainerItems : Row
{
    public TravelWindowDropContainerItems()
        : base(Gap.Tiny) { }

    public void SetUp(IEnumerable<string> items)
    {
        Clear();
        foreach (var uid in items)
        {
            var cell = new TravelWindowCell();
            Add(cell);
            cell.Set(uid);
        }
    }

    public void Clear() => ClearChildren();
}

/// <summary>One item a destination's containers may hold; its name shows when it is pointed at.</summary>
public sealed class TravelWindowCell : ItemCell
{
    public TravelWindowCell()
        : base(Sizes.CellSmall) { }

    public void Set(string itemUid)
    {
        base.Set(Resolve<Items>().Get(itemUid)?.Icon);
        this.WithTooltip(itemUid + ".Name");
    }
}

/// <summary>A resource of a destination, with stars for how much of it there is.</summary>
public sealed class TravelWindowLocationResource : Row
{
    public void SetUp(LocationResource resource)
    {
        Clear();
        this.With(
            new Image(resource.Uid, Sizes.IconSmall),
            Labels.Body(resource.Uid + ".Name").OneLine().Grow(),
            TravelWindowView.Stars(resource.Amount)
        );
    }

    public void Clear() => ClearChildren();
}
