using Survival.Core;

namespace Survival.Shop;

/// <summary>What the seasonal event has sold: position 1 is the garland skin, position 2 the festive hook.</summary>
public sealed class PurchasedNewYearItems
{
    public const int Skin = 1;
    public const int Hook = 2;

    public bool[] Items { get; set; } = new bool[3];

    /// <summary>The key of the record in the saved game.</summary>
    public static class Constants
    {
        public const string SAVE_KEY = "purchased.newyear.items";
    }
}

/// <summary>Reads at start whether the garland skin is owned, before the constructions wake.</summary>
public sealed class NewYearSkinInitializer
{
    private static readonly RunLocal<bool> Owned = new(() => false);

    public NewYearSkinInitializer(IDataService data) => Load(data);

    /// <summary>True once the garland skin is owned; it does not turn false again while the game runs.</summary>
    public static bool NewYearSkin
    {
        get => Owned.Value;
        set => Owned.Value = value;
    }

    private static void Load(IDataService data)
    {
        var record = data.Has(PurchasedNewYearItems.Constants.SAVE_KEY)
            ? data.GetObject<PurchasedNewYearItems>(PurchasedNewYearItems.Constants.SAVE_KEY)
            : null;
        NewYearSkin =
            record?.Items is { Length: > PurchasedNewYearItems.Skin } items && items[PurchasedNewYearItems.Skin];
    }
}

/// <summary>Shows a construction's festive look instead of its ordinary one while the garland skin is owned.</summary>
public sealed class NewYearConstructionChanger(SceneObject? ordinary, SceneObject? newYear) : Component
{
    private bool _isNewYearSkin;

    public bool IsNewYearSkin => _isNewYearSkin;

    public void ChangeSkin()
    {
        _isNewYearSkin = NewYearSkinInitializer.NewYearSkin;
        ordinary?.SetActive(!_isNewYearSkin);
        newYear?.SetActive(_isNewYearSkin);
    }

    protected override void OnCreated() => ChangeSkin();
}
