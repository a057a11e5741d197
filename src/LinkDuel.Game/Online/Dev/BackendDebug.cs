/*
 * Builds a popup with a grid of buttons, each tied to one backend, inventory or statistics
 * operation, above a short log. Operations with a callback here pass their outcome to Write,
 * directly or through Report, which also sends it to the application log. The others, such as the
 * leaderboard, add no line of their own.
 */
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Online.Backend;
using LinkDuel.Game.PowerUps.Boosters;

namespace LinkDuel.Game.Online.Dev;

/// <summary>A developer's panel that tries backend calls and shows what came of them.</summary>
public sealed class BackendDebug : Popup
{
    private const int ShownLines = 6;
    private const int CoinGrant = 100;

    private readonly GameServices services;
    private readonly Queue<string> lines = new();
    private readonly Label logText = new("", TextStyles.Note)
    {
        Size = new(236, 104),
        Wraps = true,
        Align = TextAlign.Left,
    };

    public BackendDebug(GameServices services)
        : base("Backend", 276, 356)
    {
        this.services = services;
        (DrawOrder, Cancelled) = (Layers.DevTools, Hide);
        // One consumer serves both the Zeus and the Hammer button. The array below sets the order
        // of the buttons in the grid.
        var consumer = new ZeusConsumeAndAdd(services.Prefabs, services.Inventory);
        (string Text, Action Run)[] operations =
        [
            ("On fire?", CheckOnFire),
            ("Statistics", GetPlayerStatistics),
            ("Trophies = 3", SetPlayerTrophiesTo3),
            ("+5 trophies", Add5Trophies),
            ("+100 trophies", services.PlayerStats.AddTrophiesTest),
            ("Leaderboard", () => Cloud.GetLeaderboard(BackendCloud.TrophiesStatistic)),
            ($"+{CoinGrant} coins", () => AddCoins(CoinGrant)),
            ("Coins", GetCoins),
            ("Inventory", services.Inventory.SetupGameItems),
            ("Use Zeus", () => consumer.ConsumeBooster(ItemKeys.DefaultBooster)),
            ("Add Zeus", () => Items(CategoryType.Booster).AddNewItem("Booster_Zeus")),
            ("Use Hammer", () => consumer.ConsumePerk(ItemKeys.DefaultPerk)),
            ("Add Hammer", () => Items(CategoryType.Perk).AddNewItem("Perk_Hammer")),
            ("Clear log", ClearLogs),
        ];
        // Three columns of 80 with two gaps of 4 come to 248, the width of the log's well. The 14
        // operations take five rows and leave one cell free.
        var grid = Body.Add(new GridLayout(3, new(80, 28), gap: 4) { Position = new(0, 50) });
        foreach (var (text, run) in operations)
        {
            grid.Add(new SlabButton(text, Hue.Night, 80, 28) { Clicked = run });
        }

        Body.Add(new Well(248, 116) { Position = new(0, -98) }).Add(logText);
    }

    private BackendCloud Cloud => services.Cloud;

    public void Write(string line)
    {
        lines.Enqueue(line);
        // One line comes in per call, so dropping one is enough to hold the limit: the seventh
        // line pushes out the first.
        if (lines.Count > ShownLines)
        {
            lines.Dequeue();
        }

        logText.Text = string.Join('\n', lines);
    }

    public void ClearLogs()
    {
        // The queue has to be emptied along with the label, or the next Write would bring the old
        // lines back.
        lines.Clear();
        logText.Text = "";
    }

    protected override void Awake()
    {
        // The claim lets LobbyTools find this panel through Stage.Nodes.Single and show it.
        Stage.Nodes.Claim(this);
        Write($"The backend is ready: {services.Host.BackendSetup.EnvironmentName}");
        services.Auth.SignedIn.Subscribe(this, () => Write("Signed in to the backend"));
    }

    private InventoryCategory Items(CategoryType kind) => services.Inventory.GetCategory(kind);

    private void Report(string line)
    {
        Log.LogInformation("{Line}", line);
        Write(line);
    }

    private void CheckOnFire() => Cloud.IsPlayerOnFire(isOnFire => Report($"Player is on fire {isOnFire}"));

    /// <summary>
    /// A null count means that the backend holds no trophies statistic, which is reported apart
    /// from a count of 0.
    /// </summary>
    private void GetPlayerStatistics() => Cloud.GetPlayerStatistics(stats => Write(
        stats.Trophies is { } count
            ? $"Current player got {count} trophies."
            : "Current player got no trophies statistic."));

    /// <summary>
    /// The 3 is the new total, whereas Add5Trophies passes a change to the present count.
    /// </summary>
    private void SetPlayerTrophiesTo3() =>
        Cloud.UpdatePlayerStatistics(3, () => Write("The player has 3 trophies now"));

    private void Add5Trophies() => Cloud.ChangeTrophies(5, () => Write("Added 5 trophies to the current player"));

    private void AddCoins(int amount) =>
        Cloud.AddCoins(amount, () => Report($"Added {amount} of QV(Coins) to current player"));

    private void GetCoins() => Cloud.GetCoins(coins => Report($"The player has {coins} coins"));
}
