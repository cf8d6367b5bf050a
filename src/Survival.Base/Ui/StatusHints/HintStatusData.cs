namespace Survival.Ui;

/// <summary>Where a bubble sits, seen from the point it explains.</summary>
public enum HintDirection
{
    Under,
    Above,
    Left,
    Right,
}

/// <summary>Whether the texts of a bubble are those of a status or of an item.</summary>
public enum HintType
{
    Status,
    Item,
}

public enum HintViewType
{
    Base,
    CenterWithButton,
}

/// <summary>What a bubble says and offers.</summary>
public class HintStatusDataBase
{
    public string Uid = "";
    public string LocalKey = "";
    public string Header = "";
    public string Text = "";
    public bool IsButtonOn;

    /// <summary>Called before the bubble opens, for its owner to fill in the rest.</summary>
    public Action<HintStatusDataBase>? OnHintClick;
    public Action? OnButtonClick;
    public string ButtonText = "";
    public Sprite? ButtonIcon;
    public string VideoButtonText = "";
    public bool IsVideoButton;
}

/// <summary>A bubble together with its place on the screen.</summary>
public sealed class HintStatusData : HintStatusDataBase
{
    public HintStatusData() { }

    public HintStatusData(
        string localKey,
        Vector2 point,
        HintDirection direction,
        bool isNoCloseByPress,
        Action? onClose,
        string header,
        string text
    ) =>
        (LocalKey, Point, Direction, IsNoCloseByPress, OnClose, Header, Text) = (
            localKey,
            point,
            direction,
            isNoCloseByPress,
            onClose,
            header,
            text
        );

    public Vector2 Point;
    public HintDirection Direction;
    public bool WithHeader;
    public bool IsNoCloseByPress;
    public Action? OnClose;
    public HintType Type;
}
