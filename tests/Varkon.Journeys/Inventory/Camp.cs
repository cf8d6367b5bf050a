namespace Varkon.Journeys.Inventory;

/// <summary>The situation that the inventory, crafting and offer journeys begin in, and the moves they share.</summary>
internal static class Camp
{
    /// <summary>On the raft, after the tutorial, with empty pockets and hands and no window open.</summary>
    public static Game Start(string quest = "SawPlanks", string place = "Loc_Base", Action<Runtime>? attach = null)
    {
        var game = Game.StartAt(
                quest,
                place,
                buildings: new() { ["Workbench1"] = 1, ["Warehouse1"] = 1 },
                attach: attach
            )
            .BackToPlay();
        game.Bags().GetLargeBackpack().ClearAll();
        return game.Wield(null).Wield(null, 1);
    }

    extension(Game game)
    {
        public PlayerBackpacksManager Bags() => game.Get<PlayerBackpacksManager>();

        public int Dublons() => game.Get<PlayerManager>().GetPlayerJson().Dublon;

        public Game WithDublons(int balance)
        {
            game.Get<PlayerManager>().GetPlayerJson().Dublon = balance;
            return game.Give("Dublon", 0);
        }

        public string Top() => game.Windows.First();

        /// <summary>Closes whatever opened by itself.</summary>
        public Game BackToPlay()
        {
            for (var tries = 0; tries < 20 && game.Wait(1).Windows.Count() > 1; tries++)
                game.Get<OnBackFull>().Fire();
            return game;
        }

        /// <summary>Opens a station of the base as its doorstep does.</summary>
        public Game Enter(string building)
        {
            game.Get<OpenStationInBuilding>().Fire("base.building." + building);
            return game.Wait(0.5);
        }

        /// <summary>The name of the pocket cell that holds an item.</summary>
        public string Pocket(string uid) => $"Pockets/Cell{game.Bags().GetLargeBackpack().GetFirstIndex(uid)}";

        /// <summary>The occupied inventory cells, as "0:Log7 1:Stone2".</summary>
        public string Stacks() =>
            string.Join(
                ' ',
                game.Bags()
                    .GetFirstStorage()
                    .Cells.Index()
                    .Where(cell => cell.Item.Thing is not null)
                    .Select(cell => $"{cell.Index}:{cell.Item.Thing}{cell.Item.Quantity}")
            );
    }
}
