/*
 * Gives each perk and ability its own duel on the same fixed board, so the pictures differ by the
 * item alone. Perks are armed and then tapped onto cells, while abilities are readied by holding a
 * square link and fired by releasing it. A further scene shows taps that an armed perk refuses,
 * from both sides.
 */
using LinkDuel.Game.Board;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Lab.Shots;

/// <summary>Each perk aimed, and each square ability readied and fired.</summary>
internal static class PerkShots
{
    /// <summary>
    /// Eight rows of eight. The middle four cells are all 2, which `Square` relies on; changing
    /// them would break the ability pictures.
    /// </summary>
    private const string Board = """
        2 0 3 1 4 2 0 3
        4 3 2 0 3 1 4 2
        1 2 4 3 0 4 3 0
        3 0 1 2 2 3 2 4
        2 4 3 2 2 0 1 3
        0 3 1 4 3 4 2 0
        4 2 0 3 1 3 4 1
        3 1 4 2 0 2 3 2
        """;

    /// <summary>
    /// Runs around the square so that each cell touches the one before it, as a link must. Rows and
    /// columns 3 and 4 are the middle pair counted from either end.
    /// </summary>
    private static readonly Cell[] Square = [(3, 3), (4, 3), (4, 4), (3, 4)];

    /// <summary>
    /// Taps are made in the order given, and swap is the one entry that needs two. The seconds run
    /// from the last tap to the picture.
    /// </summary>
    private static readonly (string Name, int Key, Cell[] Taps, double Seconds)[] Perks =
    [
        ("hammer", 5000, [(2, 3)], 0.8),
        ("mini-star", 5001, [(2, 3)], 0.85),
        ("cross", 5002, [(2, 3)], 0.3),
        ("swap", 5003, [(2, 3), (5, 5)], 0.3),
        ("destroy", 5004, [(2, 3)], 0.7),
    ];

    private static readonly (string Name, int Key, double Seconds)[] Abilities =
        [("clear", 4000, 0.25), ("rockets", 4001, 0.3), ("spawn-blue", 4002, 0.4), ("repaint", 4003, 0.6)];

    public static void Take(Album album)
    {
        foreach (var (name, key, taps, seconds) in Perks)
        {
            using var duel = Begin(new Kit(Perk: key));
            duel.Host.ArmPerk();
            foreach (var cell in taps)
            {
                // Time passes before each tap, the first included, so that arming or the previous
                // tap has taken effect on screen.
                duel.World.RunFor(0.6);
                duel.Host.Tap(cell);
            }

            duel.World.RunFor(seconds);
            album.Take(duel.Host, $"perk-{name}");
        }

        Refusal(album);
        foreach (var (name, key, seconds) in Abilities)
        {
            using var duel = Begin(new Kit(Ability: key));
            duel.Host.Hold(Square);
            duel.World.RunFor(0.6);
            album.Take(duel.Host, $"ability-{name}-ready");
            duel.Host.Release();
            duel.World.RunFor(seconds);
            album.Take(duel.Host, $"ability-{name}");
        }
    }

    private static void Refusal(Album album)
    {
        using var duel = Begin(new Kit(Perk: 5000));
        // Replaces the board that `Begin` laid with one for this scene.
        duel.Lay("150");
        duel.Host.ArmPerk();
        duel.World.RunFor(0.6);
        album.Take(duel.Host, "perk-armed");
        album.Take(duel.Guest, "perk-armed-watching");
        // Tries a board cell and then the opponent's ability button while the perk is armed, with
        // no time between, so one picture shows the response to both.
        duel.Host.Tap((0, 0));
        duel.Host.Click(duel.Host.Opponent.Panel.Ability.Button);
        duel.World.RunFor(0.5);
        album.Take(duel.Host, "perk-refused");
        album.Take(duel.Guest, "perk-refused-watching");
    }

    /// <summary>
    /// The caller owns the duel and must dispose it. The four seconds let the match's opening pass
    /// before anything is armed or held.
    /// </summary>
    private static Duel Begin(Kit kit)
    {
        var duel = Duel.Between(kit: kit);
        duel.Lay(Board);
        duel.World.RunFor(4);
        return duel;
    }
}
