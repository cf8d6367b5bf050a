using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The lottery box's window, which a station's tap opens; the shop answers it.</summary>
public interface ILotteryBoxWindow : IWindowManager;
