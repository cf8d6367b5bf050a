/*
 * Offers a swim across the sea map as a card with two choices, the normal pace or a hurry paid in
 * energy, and sells energy in a separate popup. OpenWindow remembers the trip and asks for the
 * path's figures; when they arrive, OnInfo opens the island or raft card with them. The card's
 * manager fills its view in Open, which has to run before the buttons are used, since it sets the
 * price and the callback. A choice closes the card first, then comes back to OnSwim, which fires
 * the path and tells the opener.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>Chooses the travel window for a swim, and starts the path once the player has chosen.</summary>
public sealed class MapSwimWindows(
    PathInformer informer,
    WindowsController windows,
    CreatePath createPath,
    PlayerPositionManager position
)
{
    /// <summary>
    /// The four fields from here to _owner describe one trip. OnInfo and OnSwim read them later, so
    /// a second OpenWindow before the player has chosen replaces the first trip.
    /// </summary>
    private Action<bool>? _onSwim;
    private MapPoint _goal,
        _start;
    private PathOwner _owner;

    public void OpenWindow(PathOwner owner, MapPoint goal, Action<bool>? onSwim) =>
        OpenWindow(owner, position.PlayerPosition.Orvane.Point, goal, onSwim);

    public void OpenWindow(PathOwner owner, MapPoint start, MapPoint goal, Action<bool>? onSwim)
    {
        (_owner, _start, _goal, _onSwim) = (owner, start, goal, onSwim);
        // The fields must be set before this call, because OnInfo is given no trip and reads _goal
        // and _start from them, even if it is called back at once.
        informer.GetInfo(owner, goal, OnInfo);
    }

    /// <summary>
    /// The cards reach this through the OnSwim of their value, and the swim from anchor to anchor
    /// calls it directly. The path is fired before the opener is told.
    /// </summary>
    public void OnSwim(bool isSpeedUp)
    {
        createPath.Fire(_owner, _start, _goal, isSpeedUp);
        _onSwim?.Invoke(isSpeedUp);
    }

    /// <summary>Nothing is offered at another's raft.</summary>
    public void EnemyWindow() { }

    private void OnInfo(PathInfo info)
    {
        // A goal of a type not handled here opens no card and starts no path, and the opener's
        // callback is not called.
        switch (_goal.Type)
        {
            case MapPointType.Island:
                windows.Open<SwimIslandManager, SwimIslandValue>(
                    new()
                    {
                        Island = new Index(1, _goal.Id),
                        Energy = info.EnergyForSpeedUp,
                        AccelerationTime = info.SpeedUpSecond,
                        GoTime = info.PathSecond,
                        OnSwim = OnSwim,
                    }
                );
                break;
            // A swim between two PlayerAnchor points skips the card and goes at the normal pace,
            // with no energy spent. The guarded case has to stand before the plain one, which
            // would otherwise take this swim too.
            case MapPointType.PlayerAnchor when _start.Type == MapPointType.PlayerAnchor:
                OnSwim(false);
                break;
            case MapPointType.PlayerAnchor:
                windows.Open<SwimHomeRaftManager, MapWindowValue>(
                    new()
                    {
                        Energy = info.EnergyForSpeedUp,
                        AccelerationTime = info.SpeedUpSecond,
                        GoTime = info.PathSecond,
                        OnSwim = OnSwim,
                    }
                );
                break;
        }
    }
}

/// <summary>What a travel window shows: the hurry's price, both times, and who to tell of the choice.</summary>
public class MapWindowValue
{
    /// <summary>
    /// Energy is the price before the manager's quest check, which may turn it into 0. Both times
    /// are in seconds and become text in SetTimes.
    /// </summary>
    public int Energy,
        AccelerationTime,
        GoTime;
    /// <summary>
    /// Receives true for the hurry and false for the normal pace. With null the card just closes.
    /// </summary>
    public Action<bool>? OnSwim;
}

public sealed class SwimIslandValue : MapWindowValue
{
    public Index Island;
}

/// <summary>A travel card: go at the normal pace, or hurry for energy.</summary>
public abstract class MapWindowBaseManager(
    MapWindowBaseView view,
    LocalizationManager localization,
    EnergyDistributor energy,
    OnBack onBack
) : AbstractWindowManager(view), IOpen<MapWindowValue>, IPopUp
{
    /// <summary>
    /// Open replaces both this and _energy, so a manager opened again carries nothing over from the
    /// card before.
    /// </summary>
    private Action<bool>? _onSwim;
    private int _energy;

    protected LocalizationManager Localization => localization;

    public int Price => _energy;

    /// <summary>
    /// OnGo and OnAcceleration are virtual, so the buttons reach the overrides of a derived
    /// manager, such as those that add the island card's statistic.
    /// </summary>
    public override void Listen() => view.Listen(OnGo, OnAcceleration, Close);

    public virtual void Open(MapWindowValue value)
    {
        // The hurry costs nothing while IslandQuest is anything but -1: an Energy of 12 stays 12
        // at -1 and becomes 0 at 3. The same field is shown here and spent in OnAcceleration, so
        // the price seen is the price paid.
        _energy = QuestManager.IslandQuest == -1 ? value.Energy : 0;
        view.SetTimes(_energy, value.GoTime, value.AccelerationTime, QuestsChecker.TutorialDone);
        _onSwim = value.OnSwim;
    }

    // The energy offer is opened by the spending itself when energy is short, and only once.
    public virtual void OnAcceleration()
    {
        // When the spending is refused the card stays open and the callback is not called, so the
        // choice is still there.
        if (!energy.SpendEnergy(_energy))
            return;
        // Closing first means the listeners are gone and onBack has fired before the swim starts.
        // In the other order onBack would fire after whatever the callback had done.
        Close();
        _onSwim?.Invoke(true);
    }

    public virtual void OnGo()
    {
        Close();
        _onSwim?.Invoke(false);
    }

    /// <summary>
    /// Serves the frame's own close action as well as both choices. Used alone it starts no swim,
    /// because _onSwim is called by the choices and not here.
    /// </summary>
    public void Close()
    {
        view.Unlisten();
        onBack.Fire();
    }
}

/// <summary>The frame of every travel card.</summary>
public abstract class MapWindowBaseView : FramedPopup
{
    private readonly Label _energyText = Labels.Number().Named("Price");
    private readonly Label _timeToGo = Labels.Number().Named("GoTime");
    private readonly Label _timeToAcc = Labels.Number().Named("HurryTime");
    private readonly UISimpleButton _goButton = Buttons.Primary("SeaMap.Go").Named("Go");
    private readonly UISimpleButton _accelerationButton = Buttons.Good("SeaMap.Hurry").Named("Hurry");
    private readonly Row _trophies = new Row(Gap.Tiny).Named("Trophies");
    private readonly Widget _goTimer;
    private readonly Widget _buttons;

    /// <summary>
    /// Body and OtherBottoms are called from here, before the body of a derived constructor runs.
    /// They may use fields that have initializers, which C# sets before the base constructor, but
    /// nothing that a derived constructor assigns.
    /// </summary>
    protected MapWindowBaseView(string titleKey)
        : base(titleKey, Sizes.PopupWide)
    {
        _accelerationButton.Icon.SpriteName = Icons.Energy;
        _goTimer = Parts.IconText(Icons.Clock, _timeToGo);
        _buttons = Buttons
            .Row(
                new Column(Gap.Tiny) { _goTimer, _goButton }.Aligned(Align.Center),
                new Column(Gap.Tiny)
                {
                    Parts.IconText(Icons.Fast, _timeToAcc),
                    _accelerationButton,
                    Parts.IconText(Icons.Energy, _energyText),
                }.Aligned(Align.Center)
            )
            .Named("OpenBottom");
        Frame.With(Body(), _trophies, _buttons);
        // These bottoms share the frame with the buttons and are told apart by Visible alone, so a
        // derived view has to hide the ones not in use.
        foreach (var bottom in OtherBottoms())
            Frame.Add(bottom);
    }

    /// <summary>The Go and hurry buttons with their times and price: the bottom of a card that can be sailed.</summary>
    protected Widget OpenBottom => _buttons;

    public string Price => _energyText.Text;
    public string GoTime => _timeToGo.Text;
    public string HurryTime => _timeToAcc.Text;

    protected abstract Widget Body();

    /// <summary>What a card shows in place of its buttons when the place cannot be sailed to.</summary>
    protected virtual IEnumerable<Widget> OtherBottoms() => [];

    public void SetTimes(int energy, int goTime, int accelerationTime, bool tutorialDone)
    {
        _energyText.Text = energy.ToString();
        (_timeToGo.Text, _timeToAcc.Text) = (TimeUtil.GetHMS(goTime), TimeUtil.GetHMS(accelerationTime));
        // Until the tutorial is done the normal pace is not offered, which leaves the hurry as the
        // way to sail.
        _goButton.Visible = _goTimer.Visible = tutorialDone;
    }

    /// <summary>
    /// The row is emptied first, so repeated calls do not pile up cells. A null item still gets a
    /// cell, with a null icon, and counts towards showing the row; an empty sequence hides it.
    /// </summary>
    public void SetTrophies(IEnumerable<Item?> items)
    {
        _trophies.ClearChildren();
        foreach (var item in items)
            _trophies.Add(new ItemCell(Sizes.CellSmall).Do(cell => cell.Set(item?.Icon)));
        _trophies.Visible = _trophies.Children.Count > 0;
    }

    public void Listen(Action onGo, Action onAcceleration, Action onClose)
    {
        _goButton.Listen(onGo);
        _accelerationButton.Listen(onAcceleration);
        CloseWith(onClose);
    }
}

/// <summary>The card of a swim back to the raft.</summary>
public sealed class SwimHomeRaftManager(
    SwimHomeRaftView view,
    LocalizationManager localization,
    EnergyDistributor energy,
    OnBack onBack
) : MapWindowBaseManager(view, localization, energy, onBack)
{
    public override void Listen()
    {
        base.Listen();
        view.SetIcon("enemy_raft");
    }
}

public sealed class SwimHomeRaftView : MapWindowBaseView
{
    private readonly Image _icon = new Image().Sized(Sizes.Picture, Sizes.Picture);

    public SwimHomeRaftView()
        : base("SeaMap.ToRaft") { }

    public void SetIcon(string sprite) => _icon.SetSprite(sprite);

    protected override Widget Body() =>
        new Row(Gap.Medium) { Parts.Showcase(_icon), Labels.Body("SeaMap.ToRaft.Description").Grow() };
}

/// <summary>The card of an island: its name, picture, resources and creatures, before the swim.</summary>
public sealed class SwimIslandManager(
    SwimIslandView view,
    LocalizationManager localization,
    EnergyDistributor energy,
    OnBack onBack,
    ResOnIslandData resources,
    IslandPrefabs prefabs,
    IslandsSystem islands,
    IslandCheckConditions conditions,
    PlayerManager player,
    IslandRequired required,
    EnemiesOnIslands enemies,
    EnemyModels models,
    StatisticsAdd statistics
) : MapWindowBaseManager(view, localization, energy, onBack), IOpen<SwimIslandValue>
{
    public const string AnimalIsland = "travel.animal.island";

    private bool _islandWithEnemies;

    /// <summary>
    /// Fills the shared price and times first, then the island's own details, and last puts at most
    /// one notice in place of the buttons. The call to base.Open goes straight to the base class,
    /// so it does not come back through the override of Open in this class.
    /// </summary>
    public void Open(SwimIslandValue value)
    {
        base.Open(value);
        var uid = value.Island.ToString();
        view.SetTrophies(prefabs.GetItems(resources.GetShowInWindowResForIsland(uid)));
        var type = islands.GetModelIsland(value.Island).Type;
        view.SetIsland(Localization.Get("Islands", type.ToString()).ToUpperInvariant(), prefabs.GetPicture(type));
        // These icons do not come from the enemy data: crab_color is shown for each island, and
        // man_color for each but 1.1.
        List<string> icons = ["crab_color"];
        if (uid != "1.1")
            icons.Add("man_color");
        var entries = enemies.Get(value.Island)?.Enemies ?? [];
        foreach (var entry in entries.Where(entry => entry.Uid != ""))
            if (models.GetModel(entry.Uid, 1) is { Icon: not "" } model)
                icons.Add(model.Icon);
        view.SetEnemies(icons);
        // Kept for Report, which runs after the choice. It is worked out from the entries and not
        // from the icons, because the list starts with crab_color, and an entry whose model is
        // missing counts here though it added no icon.
        _islandWithEnemies = entries.Exists(entry => entry.Uid != "");
        // The first test that holds wins, and if none does, the buttons shown by SetIsland stay.
        // Null requirements do not match the pattern and fall through to the level test. That test
        // adds 1 to the stored Level: where level 5 is needed, a Level of 3 gives 4 and locks the
        // island, while 4 gives 5 and leaves it open.
        if (!QuestsChecker.TutorialDone && !value.Island.IsTutorial())
            view.Soon(Localization.Get("SoonPanel.Description2").ToUpperInvariant());
        else if (required.GetRequirements(value.Island) is { IsSoon: true })
            view.Soon(Localization.Get("SoonPanel.Description").ToUpperInvariant());
        else if (player.GetPlayerJson().Level + 1 < conditions.GetNeedLevel(value.Island))
            view.NeedLevel(
                $"{Localization.Get("Need", "Level").ToUpperInvariant()} {conditions.GetNeedLevel(value.Island)}"
            );
    }

    /// <summary>
    /// A caller that holds the island's value as its base type still gets the full card, through
    /// the overload for islands. A plain MapWindowValue fills the price, times and callback alone.
    /// </summary>
    public override void Open(MapWindowValue value)
    {
        if (value is SwimIslandValue island)
            Open(island);
        else
            base.Open(value);
    }

    public override void OnGo()
    {
        base.OnGo();
        Report();
    }

    public override void OnAcceleration()
    {
        base.OnAcceleration();
        Report();
    }

    private void Report()
    {
        if (_islandWithEnemies)
            statistics.Fire(AnimalIsland, 1);
    }
}

public sealed class SwimIslandView : MapWindowBaseView
{
    private readonly Label _islandName = Labels.Heading().Named("IslandName");
    private readonly Label _islandDescription = Labels.Body();
    private readonly Image _islandImage = new Image().Sized(Sizes.Picture * 2, Sizes.Picture).Named("IslandPicture");
    private readonly IslandEnemyView _islandEnemyView = new();
    private readonly Label _soonText = Labels.Strong().Centered().Tinted(Theme.Bad).Named("Soon");
    private readonly Label _needLevelText = Labels.Strong().Centered().Tinted(Theme.Bad).Named("NeedLevel");

    // Made while the base frame is built, which asks for them.
    private Widget _closeBottom = null!,
        _soonBottom = null!;

    /// <summary>
    /// The base constructor has already called OtherBottoms when this body runs, so both widgets
    /// exist. Their null initializers ran earlier still and do not wipe them.
    /// </summary>
    public SwimIslandView()
        : base("SeaMap.Island") => _closeBottom.Visible = _soonBottom.Visible = false;

    public string IslandName => _islandName.Text;
    public IslandEnemyView Enemies => _islandEnemyView;

    /// <summary>Whether the island can be sailed to: the buttons show, and neither the lock nor the notice.</summary>
    public bool IsOpen => OpenBottom.Visible;

    /// <summary>
    /// Visibility is checked because the label keeps its old text after SetIsland has hidden the
    /// notice.
    /// </summary>
    public string SoonText => _soonBottom.Visible ? _soonText.Text : "";
    public string NeedLevelText => _closeBottom.Visible ? _needLevelText.Text : "";

    /// <summary>
    /// Puts the card back to its open state, clearing a notice left by an earlier island. It has to
    /// come before Soon or NeedLevel, whose notice it would otherwise hide, and they rely on it
    /// because neither hides the other's bottom.
    /// </summary>
    public void SetIsland(string name, string picture)
    {
        (_islandName.Text, _islandDescription.Text) = (name, "");
        _islandImage.SetSprite(picture);
        OpenBottom.Visible = true;
        (_closeBottom.Visible, _soonBottom.Visible, _needLevelText.Visible) = (false, false, false);
    }

    public void SetEnemies(List<string> icons) => _islandEnemyView.Show(icons);

    public void Soon(string text)
    {
        _soonText.Text = text;
        (OpenBottom.Visible, _soonBottom.Visible) = (false, true);
    }

    public void NeedLevel(string text)
    {
        _needLevelText.Text = text;
        (OpenBottom.Visible, _closeBottom.Visible, _needLevelText.Visible) = (false, true, true);
    }

    protected override Widget Body() =>
        new Row(Gap.Medium)
        {
            Parts.Showcase(_islandImage),
            new Column(Gap.Small)
            {
                _islandName,
                _islandDescription,
                Labels.Section("SeaMap.Dwellers"),
                _islandEnemyView,
            }.Grow(),
        }.Aligned(Align.Start);

    /// <summary>
    /// Meant for the base constructor's single call. Another call would point the fields at widgets
    /// outside the frame, and the notices would then change nothing on screen.
    /// </summary>
    protected override IEnumerable<Widget> OtherBottoms()
    {
        _closeBottom = new Row(Gap.Small) { new Image(Icons.Lock, Sizes.Icon), _needLevelText }
            .Aligned(Align.Center)
            .Named("CloseBottom");
        _soonBottom = new Row(Gap.Small) { new Image(Icons.Clock, Sizes.Icon), _soonText }
            .Aligned(Align.Center)
            .Named("SoonBottom");
        return [_closeBottom, _soonBottom];
    }
}

/// <summary>The icons of the creatures that live on an island.</summary>
public sealed class IslandEnemyView : Widget
{
    private readonly Row _icons = new(Gap.Tiny);

    public IslandEnemyView() => this.Add(_icons);

    public IReadOnlyList<string> Icons { get; private set; } = [];

    public void Show(List<string> icons)
    {
        // The caller's list itself is kept, so a later change to it would alter Icons but not the
        // row.
        Icons = icons;
        _icons.ClearChildren();
        foreach (var icon in icons)
            _icons.Add(new Image(icon, Sizes.Icon));
    }
}

/// <summary>Sells swim energy: a boost for coins, or a smaller one for a video.</summary>
public sealed class AddEnergyManager(
    AddEnergyView view,
    PlayerManager player,
    AdvertiseShow adverts,
    DublonSignals dublons,
    OnBack onBack,
    EffectsData effects,
    CharacteristicChanged changed
) : AbstractWindowManager(view), IPopUp
{
    /// <summary>
    /// Both the price on the coin button and the sum taken in OnMoney.
    /// </summary>
    public const int ENERGY_COST = 25;
    public const string BOOST_SIGNAL = "EnergyBoost";
    public const string BOOST_MAX_SIGNAL = "EnergyBoostMax";
    public const string Placement = "energy_add";

    public override void Listen()
    {
        // A missing effect or an empty list of actions gives 0, shown as +0. The figure is for
        // display: OnVideo sends the effect's name, not an amount.
        var amount = effects.GetData(BOOST_SIGNAL)?.Actions.FirstOrDefault()?.Value ?? 0;
        view.Show(player.GetPlayerJson()?.Dublon ?? 0, amount, ENERGY_COST);
        view.Listen(OnMoney, OnVideo, onBack.Fire);
    }

    /// <summary>
    /// The boost is sent from the callback given to DublonSubtract, so it waits for the charge to
    /// call back. The other callback is empty and leaves the popup as it is.
    /// </summary>
    private void OnMoney() =>
        dublons.DublonSubtract.Fire(
            ENERGY_COST,
            () =>
            {
                onBack.Fire();
                changed.Fire(BOOST_MAX_SIGNAL + EffectsData.ON);
            },
            () => { },
            Placement
        );

    private void OnVideo() =>
        adverts.ShowVideo(
            Placement,
            result =>
            {
                // Any result but Success grants nothing and keeps the popup open.
                if (result != Result.Success)
                    return;
                onBack.Fire();
                changed.Fire(BOOST_SIGNAL + EffectsData.ON);
            }
        );
}

public sealed class AddEnergyView : FramedPopup
{
    private readonly Label _myMoney = Labels.Muted().Centered();
    private readonly Label _energyAmount = Labels.Heading().Centered();
    private readonly UISimpleButton _videoButton = Buttons.Video().Named("Video");
    private readonly UISimpleButton _moneyButton = Buttons.Price().Named("Coins");

    public AddEnergyView()
        : base("SeaMap.Energy") =>
        Frame.With(
            Labels.Body("SeaMap.Energy.Description").Centered(),
            new Row(Gap.Medium)
            {
                Offer(_energyAmount, _videoButton),
                Offer(Labels.Heading("SeaMap.Energy.Full").Centered(), _moneyButton),
            },
            _myMoney
        );

    public void Show(int money, int amount, int price)
    {
        _myMoney.Localize("EnergyOffer.DublonAmountInfo", money);
        // This amount belongs to the video offer; the coin offer has a fixed heading, as it sends
        // BOOST_MAX_SIGNAL instead.
        _energyAmount.Text = $"+{amount}";
        _moneyButton.Caption.Text = price.ToString();
    }

    public void Listen(Action onMoney, Action onVideo, Action onClose)
    {
        _moneyButton.Listen(onMoney);
        _videoButton.Listen(onVideo);
        CloseWith(onClose);
    }

    private static Widget Offer(Label amount, UISimpleButton button) =>
        Parts
            .Card(Parts.Showcase(new Image(Icons.Energy, Sizes.IconLarge)).Tall(Sizes.CellLarge), amount, button)
            .Grow();
}
