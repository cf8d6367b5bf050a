/*
 * Ties a dial to the reading of its type. On start it takes the first source whose Type matches,
 * draws the present value through Show, then has the source call Show on each change. Subclasses
 * decide only how a share turns the needle.
 */
namespace Survival.Route;

/// <summary>The needle of a dial.</summary>
/// <remarks>Our dials find the bound sources as they start, rather than having them injected beforehand.</remarks>
public abstract class AbstractIndicatorView(IndicatorType type) : Component
{
    private readonly IndicatorType _type = type;
    private List<IIndicatorDataSource>? _dataSourcesCollection;
    private IIndicatorDataSource? _dataSource;

    protected abstract void Show(float share);

    protected override void OnStart()
    {
        _dataSourcesCollection = TryResolve<List<IIndicatorDataSource>>();
        if (_dataSourcesCollection is null)
        {
            Log.Error("[AbstractIndicatorView].[Start] no [_dataSourcesCollection] was injected");
            return;
        }
        _dataSource = _dataSourcesCollection.Find(source => source.Type == _type);
        if (_dataSource is null)
        {
            Log.Error($"Для индикатора {_type} не определен источник данных. Это очень плохо)");
            return;
        }
        Show(_dataSource.GetNormalize());
        _dataSource.ListenChangeNormalizeValue(Show);
    }

    /// <summary>
    /// A dial that found no source never listened, so the null check leaves it nothing to undo.
    /// </summary>
    protected override void OnDestroyed() => _dataSource?.UnListenChangeNormalizeValue(Show);
}
