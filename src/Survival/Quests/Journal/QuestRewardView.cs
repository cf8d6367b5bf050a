/*
 * Draws one reward as a small cell, icon in the centre and quantity at the bottom right; Set fills
 * both, while VarkonQuestInLine decides whether the cell is visible.
 */
using Survival.Ui;

namespace Survival.Quests;

/// <summary>A reward's cell: the item's picture and how many.</summary>
public sealed class QuestRewardView : Widget
{
    private readonly Image _icon = new(null, Sizes.Icon);
    private readonly Label _quantity = Labels.Number().Shadowed().Do(label => label.FontSize = 15);

    public QuestRewardView() =>
        this.Sized(Sizes.CellSmall)
            .Skinned(Theme.Cell)
            .With(_icon.At(Anchor.Center), _quantity.At(Anchor.BottomRight, Gap.Small));

    public void Set(string icon, int quantity)
    {
        _icon.Sprite = UIAtlases.GetSprite(icon);
        _quantity.Text = quantity.ToString();
    }
}
