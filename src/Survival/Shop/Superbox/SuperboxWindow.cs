using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The closed superbox, its three rarest prizes and the ways to open it.</summary>
public sealed class SuperboxWindow : FramedPopup
{
    private readonly ShopSlots _slots = new(3, 3, Sizes.CellLarge);
    private readonly UISimpleButton _video = Buttons.Video();
    private readonly UISimpleButton _timer = Buttons.Plain(null, Icons.Clock).Named("Timer");
    private readonly UISimpleButton _go = Buttons.Primary("Buttons.Continue");
    private readonly UISimpleButton _free = Buttons.Primary("Shop.Open");
    private readonly UISimpleButton _dublon = Buttons.Price();
    private readonly UISimpleButton _lockpick = Buttons.Plain("Lockpick.Name", "Lockpick").Named("Lockpick");
    private TypeSuperbox _type;
    private Func<long> _ticksToVideo = () => 0;

    public SuperboxWindow()
        : base("SuperBox.Name")
    {
        _dublon.Caption.Text = SuperboxManagerBase.DublonPrice.ToString();
        _timer.SetBlocked(true);
        var rarest = Parts.Well(Labels.Section("Superbox.Rarest").Centered(), _slots);
        Frame.With(
            Parts.Showcase(new Image("SuperBox", Sizes.Picture)),
            rarest,
            Buttons.Row(_video, _timer, _go, _free, _dublon, _lockpick)
        );
    }

    public void Set(TypeSuperbox type, IEnumerable<ItemForAdd> prizes, Func<long> ticksToVideo)
    {
        (_type, _ticksToVideo) = (type, ticksToVideo);
        _slots.Set([.. prizes]);
        Frame.Close.Visible = type != TypeSuperbox.Free;
        _free.Visible = type == TypeSuperbox.Free;
        _go.Visible = type == TypeSuperbox.Go;
        _dublon.Visible = type == TypeSuperbox.Ordinary;
        _lockpick.Visible = type == TypeSuperbox.Chest;
        OnUpdate();
    }

    public void Listen(Action onClose, Action onVideo, Action onGo, Action onFree, Action onDublon, Action onLockpick)
    {
        _video.Listen(onVideo);
        _go.Listen(onGo);
        _free.Listen(onFree);
        _dublon.Listen(onDublon);
        _lockpick.Listen(onLockpick);
        // A free box shows no close button: it has already been taken from the mail, so leaving would lose it.
        Frame.Close.Listen(onClose);
    }

    protected override void OnUpdate()
    {
        var left = _ticksToVideo();
        _timer.Visible = _type == TypeSuperbox.Ordinary && left > 0;
        _video.Visible = _type is TypeSuperbox.Ordinary or TypeSuperbox.Chest && !_timer.Visible;
        if (_timer.Visible)
            _timer.Caption.Text = TimeUtil.GetHMS(left);
    }
}
