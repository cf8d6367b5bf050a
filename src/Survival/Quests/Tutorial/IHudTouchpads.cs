using Survival.Player;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>
/// The touchpads of the HUD's controls, which the first lessons block and watch. The HUD's controls panel answers it:
/// the HUD stands above the quests, which may not name it.
/// </summary>
public interface IHudTouchpads
{
    UIStick MoveTouchpad { get; }

    UITouchpad LookTouchpad { get; }
}
