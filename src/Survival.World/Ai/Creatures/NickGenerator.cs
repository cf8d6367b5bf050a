using Survival.Building;
using Survival.Player;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>Names for bots, one to a line of a text asset.</summary>
public sealed class NickGenerator(GameSettings settings) : IInitializable
{
    public const string Path = "Enemy/nick";
    public const string Names = "Ash\nBurr\nCinder\nDusty\nFlint\nGrit\nJackal\nKite\nRust\nSalt\nTinker\nVulture";

    private string[] _nicks = [];

    public void Initialize()
    {
        // Sixty frames a second, unless the player has asked for fewer: a fixed 60 here would undo the player's
        // choice of the low rate at every start of the game scene.
        settings.SetFps();
        _nicks = Assets.Find<string>(Path)?.Replace("\r", "").Split('\n') ?? [];
    }

    public string GetRandomName()
    {
        if (_nicks is [])
            Initialize();
        return _nicks is [] ? "Player" : _nicks[Rng.Range(0, _nicks.Length)];
    }
}
