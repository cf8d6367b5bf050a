/*
 * Gives the temple the plain controller's behaviour, with a button that does nothing.
 */
namespace Survival.Locations;

public sealed class TempleLocationController(TempleLocationView view)
    : PlainLocationController<TempleLocationView>(view);
