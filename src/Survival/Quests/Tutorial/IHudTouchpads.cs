using Survival.Player;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The touchpads of the HUD's controls, which the first lessons block and watch; the HUD draws them.</summary>
public interface IHudTouchpads
{
    UIStick MoveTouchpad { get; }

    UITouchpad LookTouchpad { get; }
}
