/*
 * Holds the table behind the older shop and answers lookups on it by rubric uid or rubric type.
 * Each lookup scans the lists afresh, so there is no index to rebuild after an edit. A uid or type
 * without a match yields an empty list, null, -1 or a default instead of an exception.
 * ModernShopRibbon takes its fill colour from here.
 */
using Survival.Core;

namespace Survival.Shop;

/// <summary>The older tabbed shop: its rubrics in display order, their cells, and the colours of the ribbons.</summary>
public sealed class ModernShopData : DownloadableScriptableObject
{
    public List<RibbonColors> RibbonColorses { get; set; } = [];
    public List<ModernShopRubric> ModernShop { get; set; } = [];

    public List<string> GetRubricNames() => ModernShop.ConvertAll(rubric => rubric.Uid);

    /// <summary>
    /// Uids must be unique: ToDictionary throws on a duplicate key, whereas the Find lookups just
    /// take the first match.
    /// </summary>
    public Dictionary<string, string> GetRubricIcons() =>
        ModernShop.ToDictionary(rubric => rubric.Uid, rubric => rubric.Icon);

    public Dictionary<string, TypeModernShopRubric> GetRubricTypes() =>
        ModernShop.ToDictionary(rubric => rubric.Uid, rubric => rubric.Type);

    /// <summary>
    /// Zero-based place in the display order, or -1 for an unknown uid.
    /// </summary>
    public int GetRubricPosition(string uid) => ModernShop.FindIndex(rubric => rubric.Uid == uid);

    public string? GetRubricName(TypeModernShopRubric type) => ModernShop.Find(rubric => rubric.Type == type)?.Uid;

    public List<ModernShopBannerType> GetBanners(string uid) => Rubric(uid)?.Banners ?? [];

    public int GetAmountLinesInRubric(string uid) =>
        Rubric(uid) is { Cells: [_, ..] cells } ? cells.Max(cell => cell.Line) + 1 : 1;

    public List<ModernShopCell> GetCells(string uid, int line) =>
        Rubric(uid)?.Cells.FindAll(cell => cell.Line == line) ?? [];

    /// <summary>
    /// Hands out the rubric's own list, not a copy as GetCells does, so changing it changes the
    /// table.
    /// </summary>
    public List<ModernShopCell> GetCellsInRubric(TypeModernShopRubric type) =>
        ModernShop.Find(rubric => rubric.Type == type)?.Cells ?? [];

    public Color GetRibbonColor(TypeRibbon type) =>
        RibbonColorses.Find(row => row.Type == type)?.Color ?? new Color(0, 0, 0, 1);

    private ModernShopRubric? Rubric(string uid) => ModernShop.Find(rubric => rubric.Uid == uid);
}

/// <summary>One tab of the older shop. Its uid is also its text key in the "Rubric" domain.</summary>
public sealed class ModernShopRubric
{
    public ModernShopRubric() { }

    public ModernShopRubric(string uid, string icon, TypeModernShopRubric type) =>
        (Uid, Icon, Type) = (uid, icon, type);

    public string Uid { get; set; } = "";
    public TypeModernShopRubric Type { get; set; }
    public string Icon { get; set; } = "";
    public List<ModernShopBannerType> Banners { get; set; } = [];
    public List<ModernShopCell> Cells { get; set; } = [];
}

/// <summary>A product on a line of a rubric.</summary>
public sealed class ModernShopCell
{
    public TypeModernShopCell Type { get; set; }
    public string Uid { get; set; } = "";
    public int Line { get; set; }
    /// <summary>
    /// Set explicitly because the enum's zero value is Special, which would put a ribbon on every
    /// cell that names none.
    /// </summary>
    public TypeRibbon Ribbon { get; set; } = TypeRibbon.None;
}

public sealed class RibbonColors
{
    public TypeRibbon Type { get; set; }
    public Color Color { get; set; } = new(0, 0, 0, 1);
}

public enum TypeModernShopRubric
{
    Ordinary,
    Mail,
    Soon,
    ShopInCraft,
    Offers,
}

public enum TypeModernShopCell
{
    Small,
    Big,
    Mail,
    MailEmpty,
    OneItem,
    Timer,
    Appwall,
    RandomSmall,
    SuperBox,
    SuperBoxFree,
    SmallFree,
    TimeOffer,
    LootBox,
    FundedBox,
}

/// <summary>
/// ModernShopRibbon shows the member's name in capitals, so renaming one changes the text on
/// screen; None hides the ribbon.
/// </summary>
public enum TypeRibbon
{
    Special,
    New,
    Best,
    Limited,
    Sales,
    Free,
    None,
}

public enum ModernShopBannerType
{
    Premium,
}
