/*
 * Puts one text label at the centre of each grid cell as the component starts, so that the
 * numbering can be seen in the world. Each label is a child made from a template.
 */
using Survival.Ui;

namespace Survival.Services;

/// <summary>Shows the names of a grid's cells over the ground.</summary>
public sealed class TestSnail(LocationGrid grid) : Component
{
    private readonly LocationGrid _grid = grid;
    private readonly Template<SnailTestCell> originalCell = new(
        nameof(SnailTestCell),
        () => new SceneObject(nameof(SnailTestCell)).Add(new SnailTestCell())
    );

    protected override void OnStart()
    {
        foreach (var cell in _grid.Cells)
        {
            var view = originalCell.Instantiate(Transform);
            // The rectangle's Y is the world's z; the height comes from this object.
            view.Transform.Position = new Vector3(cell.Rect.Center.X, Transform.Position.Y, cell.Rect.Center.Y);
            view.SceneObject.SetActive(true);
            view.SetText(cell.Uid);
        }
    }
}

public sealed class SnailTestCell : Component
{
    private readonly Label _text = Labels.Hud();

    /// <summary>
    /// The label exists from construction, so the text can be set whether or not the canvas has
    /// been added.
    /// </summary>
    public void SetText(string text) => _text.Text = text;

    protected override void OnCreated() => SceneObject.Add(new WorldCanvas { _text });
}
