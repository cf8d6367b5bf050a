using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Quests;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>A destination's card.</summary>
public sealed class TravelWindowView : FramedPopup
{
    public const string WATCHTOWER_REQUIRE_LVL_KEY = "TravelWindow.Requirement.WatchTowerLvl";

    private const int Stars = 4,
        Resources = 4;
    private const float PictureWidth = 256,
        PictureHeight = 160;

    private readonly Image background = new Image().Sized(PictureWidth, PictureHeight).Named("Picture");
    private readonly Image[] difficulties = StarImages(Stars);
    private readonly TravelWindowDropContainerItems dropContainerItems = new();
    private readonly TravelWindowLocationResource[] resources =
    [
        .. Enumerable.Range(0, Resources).Select(_ => new TravelWindowLocationResource()),
    ];
    private readonly Label energyCoast = Labels.Number().Named("EnergyCoast");
    private readonly Label minTime = Labels.Number();
    private readonly Label baseTime = Labels.Number();
    private readonly Label locBaseDescription = Labels.Muted("TravelWindow.Home");
    private readonly Widget buttons;
    private readonly UISimpleButton closeButton;
    private readonly UISimpleButton flyButton = Buttons
        .Primary("TravelWindow.Fly")
        .With(new InteractableComponent("TravelButton"));
    private readonly UISimpleButton flyFastButton = Buttons.Video("TravelWindow.FlyFast").Named("FlyFast");
    private readonly Widget watchTowerLvlBlock;
    private readonly Label watchTowerLvl = Labels.Strong().Centered().Tinted(Theme.Bad).Named("Requirement");
    private readonly Label nameLocalization;
    private readonly Label descTextLocalization = Labels.Body();
    private readonly Widget _remainingTimeToRespawnBlock;

    // A place with no danger and no resources, as the camp, showed both headings over nothing.
    private readonly Widget _danger;
    private readonly Widget _resourcesWell;
    private readonly Label _remainingTimeToRespawnText = Labels.Small();

    // Asked for by the first flight's players: a greyed button says why it is greyed.
    private readonly Label _slowFirst = Labels
        .Small("TravelWindow.FirstFlightSlow")
        .Centered()
        .Named("FirstFlightSlow")
        .Hidden();

    private LocalizationManager? _localizationManager;
    private float _lift;
    private IWatchTowerService? _watchTowerService;
    private TravelModel? _travel;

    public TravelWindowView()
        : base(null, Sizes.PopupWide)
    {
        (closeButton, nameLocalization) = (Frame.Close, Frame.Title);
        flyFastButton.Icon.SpriteName = Icons.Energy;
        buttons = Buttons.Row(
            Choice(flyButton, Parts.IconText(Icons.Clock, baseTime)),
            Choice(
                    flyFastButton,
                    new Row(Gap.Small)
                    {
                        Parts.IconText(Icons.Fast, minTime),
                        Parts.IconText(Icons.Energy, energyCoast),
                    }
                )
                .Do(column => column.Add(_slowFirst))
        );
        watchTowerLvlBlock = new Column { watchTowerLvl };
        _remainingTimeToRespawnBlock = new Row(Gap.Small)
        {
            Labels.Small("TravelWindow.Respawn"),
            _remainingTimeToRespawnText,
        };
        Frame.With(
            new Row(Gap.Medium)
            {
                background,
                new Column
                {
                    (
                        _danger = new Row(Gap.Small)
                        {
                            Labels.Section("TravelWindow.Danger"),
                            new Row(Gap.None) { difficulties },
                        }.Named("Danger")
                    ),
                    descTextLocalization,
                    locBaseDescription,
                    _remainingTimeToRespawnBlock,
                }.Grow(),
            }.Aligned(Align.Start),
            new Row(Gap.Small)
            {
                (
                    _resourcesWell = Parts
                        .Well(Labels.Section("TravelWindow.Resources"), new Column { resources })
                        .Grow()
                        .Named("Resources")
                ),
                dropContainerItems,
            }.Aligned(Align.Stretch),
            watchTowerLvlBlock,
            buttons
        );
        ClearValues();
    }

    [Inject]
    private void Construct(LocalizationManager localizationManager, IWatchTowerService watchTowerService) =>
        (_localizationManager, _watchTowerService) = (localizationManager, watchTowerService);

    public override void Show(Action? listen)
    {
        base.Show(listen);
        if (_travel is not null)
            SetUpValues(_travel.EndLocation);
        _localizationManager!.Listen(OnLanguageChanged);
        OnLanguageChanged();
        var isFirstFlight = QuestsChecker.IsQuestRun(TravelWindowManager.FirstFlight);
        flyFastButton.SetBlocked(isFirstFlight);
        _slowFirst.Visible = isFirstFlight;
    }

    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        _lift = 0;
        Frame.Main.At(Anchor.Center);
        ClearValues();
        _localizationManager!.Unlisten(OnLanguageChanged);
    }

    /// <summary>
    /// While the Keeper speaks over the card, the card rises as far as the screen lets it, so that her box at the foot
    /// of the screen leaves its buttons and the reason under a greyed one in sight; where the screen is too short for
    /// the card and her full box (720 lines), her box takes its compact form. The card only ever rises while it shows:
    /// when her box closed it dropped back under the pointer.
    /// </summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (ModernDialogWindowView.Shown is not { Box: { SceneObject.IsActive: true } box } keeper)
            return;
        var (card, words) = (Frame.Main.ScreenRect, box.ScreenRect);
        var (bottom, top) = (card.Min.Y - _lift, card.Max.Y - _lift);
        var room = MathF.Max(0, Screen.Height - Gap.Small * UiScale - top);
        var lift = words.Max.Y + Gap.Small * UiScale - bottom;
        if (lift > room && !keeper.Compact)
        {
            // The box is laid out anew in its compact form by the next frame.
            keeper.Compact = true;
            return;
        }
        lift = MathF.Max(_lift, Math.Clamp(lift, 0, room));
        if (Maths.Approximately(lift, _lift))
            return;
        _lift = lift;
        Frame.Main.At(Anchor.Center, 0, lift / UiScale);
    }

    // The screen's pixels per interface unit.
    private float UiScale => Frame.Main.Size.X > 0 ? Frame.Main.ScreenRect.Width / Frame.Main.Size.X : 1;

    public void Listen(Action onClose, Action onFly, Action onFlyFast)
    {
        closeButton.Listen(onClose);
        flyButton.Listen(onFly);
        flyFastButton.Listen(onFlyFast);
    }

    public void Init(TravelModel travel) => _travel = travel;

    /// <summary>Every star hidden, every resource and loot cell cleared and hidden, and both times emptied.</summary>
    public void ClearValues()
    {
        foreach (var star in difficulties)
            star.Visible = false;
        foreach (var resource in resources)
        {
            resource.Clear();
            resource.Visible = false;
        }
        dropContainerItems.Clear();
        dropContainerItems.Visible = false;
        minTime.Text = baseTime.Text = "";
    }

    public void SetUpValues(LocationModel location)
    {
        nameLocalization.Localize(location.LocalizationKey + ".Name");
        descTextLocalization.Localize(location.LocalizationKey + ".Description");
        foreach (var (index, star) in difficulties.Index())
            star.Visible = index < location.DifficultyLvl;
        _danger.Visible = location.DifficultyLvl > 0;
        _resourcesWell.Visible = location.Resources.Count > 0;
        SetUpWatchTowerBlock(location.WatchTowerRequiredLvl);
        if (location.DropContainerItemUids.Count > 0)
            SetUpDropContainerItems(location.DropContainerItemUids);
        SetUpPreviewImage(location.PreviewImageUid);
        SetUpResources(location.Resources);
        energyCoast.Text = string.Format("{0}", (int)_travel!.StartEnergyCoast);
        minTime.Text = TimeUtil.GetHMS((int)_travel.MinTime);
        baseTime.Text = TimeUtil.GetHMS((int)_travel.Time);
        locBaseDescription.Visible = location.Uid == AITravelSystem.DEFAULT_START_LOCATION_UID;
    }

    public void SetUpWatchTowerBlock(int requiredLvl)
    {
        var level = _watchTowerService!.GetCurrentWatchTowerLvl();
        buttons.Visible = level >= requiredLvl;
        watchTowerLvlBlock.Visible = level < requiredLvl;
    }

    public void SetUpDropContainerItems(IReadOnlyList<string> items)
    {
        dropContainerItems.Visible = true;
        dropContainerItems.SetUp(items);
    }

    /// <summary>The picture comes with the content packages, which the map waits for; only one of that very name.</summary>
    public void SetUpPreviewImage(string imageUid)
    {
        if (UISupport.GetSprite(imageUid) is { } sprite && sprite.Name == imageUid)
            background.Sprite = sprite;
    }

    public void SetUpResources(IReadOnlyList<LocationResource> resources)
    {
        foreach (var (index, resource) in resources.Index())
        {
            this.resources[index].Visible = true;
            this.resources[index].SetUp(resource);
        }
    }

    public void ShowBlockRemainingTimeToRespawn(bool show) => _remainingTimeToRespawnBlock.Visible = show;

    public void SetRemainingTimeToRespawn(string text) => _remainingTimeToRespawnText.Text = text;

    private void OnLanguageChanged() =>
        HandleWatchTowelLvlUpdate(_localizationManager!.Get(WATCHTOWER_REQUIRE_LVL_KEY));

    /// <summary>The requirement's text in the language of the moment, with the level the destination asks.</summary>
    private void HandleWatchTowelLvlUpdate(string format)
    {
        if (_travel is not null)
            watchTowerLvl.Text = string.Format(format, _travel.EndLocation.WatchTowerRequiredLvl);
    }

    private static Column Choice(UISimpleButton button, Widget caption) =>
        new Column(Gap.Tiny) { caption, button }.Aligned(Align.Center);

    /// <summary>Stars in a row, all hidden until some are shown.</summary>
    internal static Image[] StarImages(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new Image(Icons.Star, Sizes.IconSmall).Hidden())];
}

/// <summary>What the containers of a destination may hold, a cell for each item.</summary>
public sealed class TravelWindowDropContainerItems : Widget
{
    private const int Cells = 5;

    private readonly Widget _hint = Labels.Section("TravelWindow.Loot");
    private readonly TravelWindowCell[] _cells = [.. Enumerable.Range(0, Cells).Select(_ => new TravelWindowCell())];

    public TravelWindowDropContainerItems() =>
        this.Skinned(Theme.Well)
            .Padded(Gap.Medium)
            .With(
                new Column(Gap.Small)
                {
                    _hint,
                    new Row(Gap.Tiny) { _cells },
                }
            );

    /// <summary>Cell i shows item i; the hint shows with them.</summary>
    public void SetUp(IReadOnlyList<string> items)
    {
        foreach (var (index, uid) in items.Index())
        {
            _cells[index].Visible = true;
            _cells[index].Set(uid);
        }
        _hint.Visible = true;
    }

    public void Clear()
    {
        foreach (var cell in _cells)
            cell.Visible = false;
        _hint.Visible = false;
    }
}

/// <summary>One item a destination's containers may hold; a tap on it shows the item.</summary>
public sealed class TravelWindowCell : ItemCell
{
    private readonly Image _icon;
    private readonly HintStatusComponent _hint = new();
    private Items? _items;

    public TravelWindowCell()
        : base(Sizes.CellSmall)
    {
        _icon = Icon;
        this.With(_hint);
    }

    [Inject]
    private void Construct(Items items) => _items = items;

    /// <summary>The item's picture, none when its name is empty or unknown, and a hint that shows the item on tap.</summary>
    public void Set(string itemUid)
    {
        var icon = _items!.Get(itemUid)?.Icon;
        base.Set(icon);
        _icon.Visible = !string.IsNullOrEmpty(icon) && Sprites.Find(icon) is not null;
        _hint.Set(itemUid, null, Vector3.Zero, HintDirection.Above);
        _hint.SetCellAsItem();
    }
}

/// <summary>A resource of a destination, with stars for how much of it there is.</summary>
public sealed class TravelWindowLocationResource : Row
{
    private const int Stars = 4;

    private readonly Label _nameLocalization = Labels.Body().OneLine();
    private readonly Image[] _stars = TravelWindowView.StarImages(Stars);

    public TravelWindowLocationResource() => this.With(_nameLocalization.Grow(), new Row(Gap.None) { _stars });

    public void SetUp(LocationResource resource)
    {
        _nameLocalization.Localize(resource.Uid + ".Name");
        foreach (var (index, star) in _stars.Index())
            star.Visible = index < resource.Amount;
    }

    public void Clear()
    {
        foreach (var star in _stars)
            star.Visible = false;
    }
}
