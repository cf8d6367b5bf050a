using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Lists the items that an object asked for and did not get.</summary>
public sealed class NoHaveItemManager(NoHaveItemView view, OnBack back, Items items)
    : AbstractWindowManager(view),
        IOpen<Dictionary<string, int>>,
        IPopUp
{
    public void Open(Dictionary<string, int> wanted) => view.SetItems(wanted, items);

    public override void Listen() => view.Listen(back.Fire);
}

public sealed class NoHaveItemView() : NoticePopup("Npc.MissingItems")
{
    public static IEnumerable<Widget> Lines(Dictionary<string, int> wanted, Items items) =>
        wanted.Select(row => new Row
        {
            new ItemCell(Sizes.CellSmall).Do(cell => cell.Set(items.Get(row.Key)?.Icon, $"{row.Value}")),
            Labels.Body($"{row.Key}.Name"),
        });

    public void SetItems(Dictionary<string, int> wanted, Items items)
    {
        Body.ClearChildren();
        Body.Add(Lines(wanted, items));
    }
}
