using System.Globalization;
using LinkDuel.Game.Online.Backend;

namespace LinkDuel.Game.Meta.Bar;

/// <summary>A label that follows one number of the player's statistics.</summary>
public abstract class StatLabel(BackendPlayerStats stats, Func<BackendPlayerStats, int> read, TextStyle style)
    : Label("", style)
{
    protected override void Awake()
    {
        stats.StatsUpdated.Subscribe(this, UpdateText);
        UpdateText();
    }

    private void UpdateText() => Text = read(stats).ToString(CultureInfo.InvariantCulture);
}

/// <summary>Shows the player's trophies.</summary>
public sealed class StatTrophies(BackendPlayerStats stats, TextStyle style)
    : StatLabel(stats, static player => player.Trophies, style);

/// <summary>Shows the player's coins.</summary>
public sealed class PlayerCoinsText(BackendPlayerStats stats, TextStyle style)
    : StatLabel(stats, static player => player.Coins, style);
