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
    public string Uid { get; set; } = "";
    public string LocalKey { get; set; } = "";
    public string Header { get; set; } = "";
    public string Text { get; set; } = "";
    public bool IsButtonOn { get; set; }

    /// <summary>Called before the bubble opens, for its owner to fill in the rest.</summary>
    public Action<HintStatusDataBase>? OnHintClick { get; set; }
    public Action? OnButtonClick { get; set; }
    public string ButtonText { get; set; } = "";
    public Sprite? ButtonIcon { get; set; }
    public string VideoButtonText { get; set; } = "";
    public bool IsVideoButton { get; set; }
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

    public Vector2 Point { get; set; }
    public HintDirection Direction { get; set; }
    public bool WithHeader { get; set; }
    public bool IsNoCloseByPress { get; set; }
    public Action? OnClose { get; set; }
    public HintType Type { get; set; }
}
