/*
 * Answers a click on an alert by its action type: opens the recipe that makes an item, turns the
 * player's view to an enemy or opens the diary. AlertsManager calls Act with the action and
 * parameter of the row last shown in the clicked slot. The installer binds the working version for
 * the game scene, which is its default, and one that does nothing for any other.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>What a click on an alert does.</summary>
public interface IAlertActions
{
    void Act(AlertActionClickType type, string parameter);
}

public sealed class AlertActions(
    Items items,
    WindowsController windows,
    ScreenStateChange screenState,
    Lazy<EnemyFabric> enemies,
    PlayerLookAt lookAt
) : IAlertActions
{
    private const float TurnSeconds = 0.75f;

    public void Act(AlertActionClickType type, string parameter)
    {
        // The type decides whether the parameter is read as an item, an enemy or a journal tab. A
        // pair that fits no branch, such as LookAt for an enemy whose body is destroyed, does
        // nothing.
        if (type == AlertActionClickType.Craft)
            OpenRecipe(parameter);
        else if (
            type == AlertActionClickType.LookAt
            && enemies.Value.GetEnemy(parameter)?.GetObject is { IsDestroyed: false } body
        )
            lookAt.Fire(body.Transform.Position, TurnSeconds);
        else if (type == AlertActionClickType.OpenJournal && parameter == "Diary")
            windows.Open<ModernQuestsVarkonJournalManager, OpenJournalPanelValue>(new(TabNames.Diary, ""));
    }

    private void OpenRecipe(string item)
    {
        if (items.GetRecipeWithResultItem(item) is not { } recipe)
        {
            Log.Error($"[{nameof(AlertActions)}] No recipe makes {item}");
            return;
        }
        screenState.Fire(ScreenState.Crafting);
        windows.Open<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>(new(recipe.Uid));
    }
}

/// <summary>Outside the survival game a click on an alert does nothing.</summary>
public sealed class FooAlertActions : IAlertActions
{
    public void Act(AlertActionClickType type, string parameter) { }
}

public sealed class AlertsInstaller(string scene = SceneNames.GAME) : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        // AlertsManager subscribes to the alert signals in its constructor, so it is built at
        // once; built on first use, it would miss the alerts fired before.
        Container.Single<AlertsManager>().NonLazy();
        if (scene == SceneNames.GAME)
            Container.Bind<IAlertActions, AlertActions>();
        else
            Container.Bind<IAlertActions, FooAlertActions>();
        Container.Single<AlertsSingleton>().NonLazy();
        Container.Table<AlertData>();
        Container.DeclareSignal<AlertsShow>();
        Container.DeclareSignal<AlertsWithOwnDataShow>();
        Container.DeclareSignal<AlertsHide>();
        BindWindow<AlertsWindow>("AlertsWindow");
    }
}
