/*
 * Ties the shared plain-place controller to the islands' view, adding nothing.
 */
namespace Survival.Locations;

public sealed class IslandsLocationController(IslandsLocationView view)
    : PlainLocationController<IslandsLocationView>(view);
