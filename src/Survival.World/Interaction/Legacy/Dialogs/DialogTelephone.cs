using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A small sign of an incoming call: the caller's icon and a button that takes it.</summary>
public sealed class DialogTelephone : Row
{
    private readonly Image _icon = new(null, Sizes.Button);

    private readonly UISimpleButton _takeCall = Buttons.Primary("Dialog.TakeCall").Compact();

    public DialogTelephone() => this.With(_icon, _takeCall).Hidden();

    public void Show(string icon) => (_icon.SpriteName, Visible) = (icon, true);
}
