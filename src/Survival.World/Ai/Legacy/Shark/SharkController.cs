using System.Globalization;
using Survival.Building;
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>Two tuning numbers of the shark's swimming; nothing reads them.</summary>
public sealed class SharkController
{
    public Settings Tuning { get; } = new();

    public sealed class Settings
    {
        public float Velocity = 3;
        public float Angular = 6;
    }
}
