using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Whether an offer that a statistics key starts is on show now; the shop answers.</summary>
public interface IOffersOnShow
{
    bool Shows(string startKey);
}
