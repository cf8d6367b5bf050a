using Survival.Core;

namespace Survival.Ui;

/// <summary>Shrinks the widget it is on a little on a 4:3 screen.</summary>
public sealed class ScaleTo4x3 : Component
{
    public const float Scale = 0.88f;

    protected override void OnCreated()
    {
        if (AspectRatioUtils.Aspect() == AspectRatio.R4x3)
            Transform.LocalScale = new Vector3(Scale);
    }
}

/// <summary>Narrows the cells of the grid below it on a 4:3 screen.</summary>
public sealed class ScaleGridTo4x3(float scale = ScaleTo4x3.Scale) : Component
{
    protected override void OnCreated()
    {
        if (
            AspectRatioUtils.Aspect() == AspectRatio.R4x3
            && SceneObject.GetInChildren<Grid>() is { CellSize: { } cell } grid
        )
            grid.CellSize = cell with { X = cell.X * scale };
    }
}

/// <summary>Moves the widget it is on to the interface canvas and makes it fill the screen.</summary>
public sealed class ResizeAllScreen : Component
{
    private bool _isResizeDone;

    public void Resize()
    {
        if (_isResizeDone || SceneObject.Get<Widget>() is not { } widget || UIHudInterface.Current is not { } canvas)
            return;
        _isResizeDone = true;
        canvas.Add(widget.At(Anchor.Fill).Inset(0));
    }

    public Widget? GetSafeAreaRectTransform()
    {
        var ancestor = SceneObject.Get<Widget>()?.ParentWidget;
        while (ancestor is { SceneObject.Name: not "SafeArea" })
            ancestor = ancestor.ParentWidget;
        return ancestor;
    }
}

public enum Orientation
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>An arrow at the middle of one edge of its parent, pointing outwards.</summary>
public sealed class Arrow : Image
{
    public Arrow(Orientation orientation)
    {
        var (anchor, icon) = orientation switch
        {
            Orientation.Left => (Anchor.LeftOf, Icons.ArrowLeft),
            Orientation.Right => (Anchor.RightOf, Icons.ArrowRight),
            Orientation.Up => (Anchor.Above, Icons.ArrowUp),
            _ => (Anchor.Below, Icons.ArrowDown),
        };
        this.Floating(anchor).SpriteName = icon;
    }
}
