namespace Survival.Player;

/// <summary>What the use key does to the world at the crosshair.</summary>
public interface IUseAtCrosshair
{
    /// <summary>The key that acts on the world.</summary>
    const Key UseKey = Key.E;

    /// <summary>Acts for a stroke of the use key that a window in front of the world answered first.</summary>
    void UseNow();
}
