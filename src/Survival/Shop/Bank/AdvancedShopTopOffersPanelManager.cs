using Survival.Ui;

namespace Survival.Shop;

/// <summary>The kinds of offer that the Bank advertises in its header.</summary>
public enum AdvancedShopTopOfferType
{
    FundedBox = 1,
}

/// <summary>One advertised offer: its picture and the keys of its texts.</summary>
public sealed class AdvancedShopTopOfferValue
{
    public AdvancedShopTopOfferType Type = AdvancedShopTopOfferType.FundedBox;
    public string Image = "";
    public string Header = "";
    public string Description = "";
}

/// <summary>The offers that the Bank advertises, in order.</summary>
public sealed class AdvancedShopTopOfferData
{
    [Stored]
    private List<AdvancedShopTopOfferValue> _data = [];

    /// <summary>The first row of the kind, which every offer of that kind shows.</summary>
    public AdvancedShopTopOfferValue? Get(AdvancedShopTopOfferType type) => _data.Find(row => row.Type == type);

    public List<AdvancedShopTopOfferValue> GetAll() => _data;
}

/// <summary>Whether an offer of a kind is still to be advertised.</summary>
public interface ITopOfferCondition
{
    AdvancedShopTopOfferType Type { get; }

    bool IsDisable();
}

/// <summary>The funded box is advertised until it has been bought.</summary>
public sealed class TopOfferConditionForCellShop : ITopOfferCondition
{
    public AdvancedShopTopOfferType Type => AdvancedShopTopOfferType.FundedBox;

    public bool IsDisable() => FundedBoxShop.IsBuy;
}

/// <summary>What a tap on an offer of a kind does.</summary>
public interface ITopOfferClick
{
    AdvancedShopTopOfferType Type { get; }

    void Click();
}

/// <summary>A tap on the funded box's banner opens its window.</summary>
public sealed class TopOfferClickOnShopCell(WindowsController windows) : ITopOfferClick
{
    public AdvancedShopTopOfferType Type => AdvancedShopTopOfferType.FundedBox;

    public void Click() => windows.Window<FundedBoxWindowManager>().Fire();
}

/// <summary>Picks the table's offers that are still to be advertised.</summary>
public sealed class AdvancedShopTopOffersManager(AdvancedShopTopOfferData table, List<ITopOfferCondition> conditions)
{
    // The offers kept at the last Init, in the table's order.
    internal List<AdvancedShopTopOfferValue> _offers = [];

    /// <summary>A row goes when the first condition of its kind says so; a kind without one always stays.</summary>
    public void Init() =>
        _offers = [
            .. table
                .GetAll()
                .Where(row => conditions.Find(condition => condition.Type == row.Type)?.IsDisable() != true),
        ];
}

/// <summary>Advertises the offers still to be had, each drawn as the table's first row of its kind.</summary>
public sealed class AdvancedShopTopOffersPanelManager(
    AdvancedShopTopOffersPanelView view,
    AdvancedShopTopOfferData table,
    AdvancedShopTopOffersManager offers,
    List<ITopOfferClick> clicks
) : AbstractPanelManager(view)
{
    public override string Uid => "TopOffersPanel";

    public override void Listen()
    {
        offers.Init();
        view.CreateBlocks(offers._offers.Select(row => table.Get(row.Type)!));
        view.ListenBlocks(OnBlockClick);
    }

    public void OnBlockClick(AdvancedShopTopOfferValue value)
    {
        if (clicks.Find(click => click.Type == value.Type) is { } click)
            click.Click();
        else
            Log.Info($"Не найден кликер для {value.Type}");
    }
}

/// <summary>A row of small banners.</summary>
public sealed class AdvancedShopTopOffersPanelView : AbstractPanel
{
    private readonly Row _place = new();
    private readonly List<AdvancedShopTopOffersStandardBlock> _blocks = [];

    // The banner of each kind of offer.
    private readonly List<(AdvancedShopTopOfferType Type, Func<AdvancedShopTopOffersStandardBlock> Prefab)> _prefabs =
    [
        (
            AdvancedShopTopOfferType.FundedBox,
            () => new AdvancedShopTopOffersStandardBlock(AdvancedShopTopOfferType.FundedBox)
        ),
    ];

    public AdvancedShopTopOffersPanelView() => Add(_place);

    public void CreateBlocks(IEnumerable<AdvancedShopTopOfferValue> values)
    {
        foreach (var block in _blocks)
            block.SceneObject.Destroy();
        _blocks.Clear();
        foreach (var value in values)
            CreateBlock(value);
    }

    public void CreateBlock(AdvancedShopTopOfferValue value)
    {
        if (_prefabs.Find(prefab => prefab.Type == value.Type).Prefab is not { } prefab)
        {
            Log.Info($"Не найден префаб типа {value.Type}");
            return;
        }
        var block = prefab();
        _place.Add(block);
        block.Set(value);
        _blocks.Add(block);
    }

    public void ListenBlocks(Action<AdvancedShopTopOfferValue> onBlockClick) =>
        _blocks.ForEach(block => block.Listen(() => onBlockClick(block.Value)));
}

/// <summary>One offer's banner: its picture, header and line.</summary>
public sealed class AdvancedShopTopOffersStandardBlock : UISimpleButton
{
    private readonly Label _headerText = Labels.Section().OneLine();
    private readonly Label _descriptionText = Labels.Small().OneLine();
    private readonly Image _back = new(null, Gap.Huge);

    public AdvancedShopTopOffersStandardBlock(AdvancedShopTopOfferType type)
    {
        Type = type;
        Look = ButtonLook.Card;
        DisableTransform(true);
        Add(new Row { _back, new Column(Gap.None) { _headerText, _descriptionText }.Justified(Align.Center) });
        this.Padded(12, 2);
    }

    public AdvancedShopTopOfferType Type { get; }

    public AdvancedShopTopOfferValue Value { get; private set; } = new();

    public void Set(AdvancedShopTopOfferValue value)
    {
        Value = value;
        this.Named($"TopOffer_{value.Type}");
        SetTexts();
        _back.Sprite = UIAtlases.GetSprite(value.Image);
    }

    public void SetTexts()
    {
        _headerText.Localize(Value.Header);
        _descriptionText.Localize(Value.Description);
    }
}
