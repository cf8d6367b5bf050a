using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>A topic explained in a few illustrated lines.</summary>
public sealed class QuestDescriptionWindowView : AbstractWindowPrefab
{
    private const float AddedFadeSeconds = 2.5f;

    private readonly PopupFrame _frame = new(width: Sizes.PopupWide);
    private readonly Column _lines = new();
    private readonly Row _offers = new Row(Gap.Large).Centered();
    private readonly Image _addedIcon = new(null, Sizes.Icon);
    private readonly Label _addedName = Labels.Strong().Tinted(Theme.Good);
    private readonly Row _added;
    private readonly UISimpleButton _ok = Buttons.Primary("Buttons.Ok").WithKey(Key.Space);

    public QuestDescriptionWindowView()
    {
        _added = new Row(Gap.Small) { _addedIcon, _addedName }.Centered();
        _added.Visible = false;
        Add(_frame.With(_lines, _offers, _added, Buttons.Row(_ok)));
    }

    public void ShowBlock(QuestDescriptionType type, bool onInterfaceCanvas)
    {
        _frame.Title.Localize($"QuestDescription.{type}.Header");
        _added.Visible = false;
        _lines.ClearChildren();
        foreach (var (index, icon) in PicturesOf(type).Index())
            _lines.Add(
                Parts.Card(
                    new Row(Gap.Medium)
                    {
                        new Image(icon, Sizes.Button),
                        Labels.Body($"QuestDescription.{type}.{index + 1}").Grow(),
                    }
                )
            );
        SetCurrentCanvas(onInterfaceCanvas);
    }

    /// <summary>Puts the popup on top of the interface canvas, over an open window, or of the controls canvas.</summary>
    public void SetCurrentCanvas(bool onInterfaceCanvas)
    {
        Canvas? canvas = onInterfaceCanvas
            ? SceneObject.FindAny<UIHudInterface>()
            : SceneObject.FindAny<UIHudController>();
        if (canvas is not null)
            Transform.SetParent(canvas.Transform, false);
        BringToFront();
    }

    public void SetVideoButtons(List<ItemForAdd> items, Action<int> onWatch)
    {
        _offers.ClearChildren();
        foreach (var (index, item) in items.Index())
        {
            if (item.Quantity <= 0)
                continue;
            var cell = new ItemCell().WithTooltip($"{item.Uid}.Name");
            cell.Set(item.Icon, $"+{item.Quantity}");
            var button = Buttons.Video().Named($"Video{item.Uid}").Compact();
            button.Listen(() => onWatch(index));
            _offers.Add(new Column { cell, button }.Centered());
        }
        _offers.Visible = _offers.Children.Count > 0;
    }

    public void ShowAddItem(ItemForAdd item)
    {
        Tween.Kill(_added);
        _addedName.Text = $"+{item.Quantity} {Resolve<LocalizationManager>().Get($"{item.Uid}.Name")}";
        _addedIcon.SpriteName = item.Icon;
        _added.Visible = true;
        _added
            .FadeTo(0, AddedFadeSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(() => (_added.Visible, _added.Alpha) = (false, 1));
    }

    public void Listen(Action onClose)
    {
        _ok.Listen(onClose);
        _frame.Close.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten()
    {
        _ok.Unlisten();
        _frame.Close.Unlisten();
    }

    /// <summary>One picture for each of the topic's lines.</summary>
    private static string[] PicturesOf(QuestDescriptionType type) =>
        type switch
        {
            QuestDescriptionType.Vitality => [Icons.Hunger, Icons.Thirst, Icons.Health],
            QuestDescriptionType.Burner => ["Log", "Burner", Icons.Warning],
            QuestDescriptionType.Engine => [Icons.Energy, "Engine", Icons.Map],
            QuestDescriptionType.Treasures => ["quest_skull", Icons.Home, Icons.Gift],
            _ => [Icons.Craft],
        };
}
