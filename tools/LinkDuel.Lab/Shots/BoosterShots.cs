/*
 * Fires each booster in a duel of its own and takes pictures at set moments of its show. A last
 * scene lays a small board by hand and aims and releases a link there.
 */
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Lab.Shots;

/// <summary>Each booster in mid-show, and the billiard ball that one of them leaves.</summary>
internal static class BoosterShots
{
    public static void Take(Album album)
    {
        Show(album, 3000, (1.65, "zeus-throw"), (2, "zeus-strike"), (3.3, "zeus-bolts"));
        Show(album, 3001, (2.4, "slots-lever"), (5.5, "slots-reels"), (7.1, "slots-jackpot"));
        Show(album, 3002, (1.55, "billiard-stroke"), (2.4, "billiard-flight"));
        Show(album, 3003, (2.4, "item-drop"));
        Ball(album);
    }

    private static void Show(Album album, int booster, params (double Seconds, string Name)[] moments)
    {
        using var duel = Duel.Between(kit: new Kit(Booster: booster));
        duel.Host.ChargeAndFireBooster();
        var fired = duel.World.Seconds;
        foreach (var (seconds, name) in moments)
        {
            // Moments count from the firing, so they must be listed in rising order: 1.65, 2 and
            // 3.3 run the world for 1.65, 0.35 and 1.3 s.
            duel.World.RunFor(fired + seconds - duel.World.Seconds);
            album.Take(duel.Host, $"booster-{name}");
        }
    }

    private static void Ball(Album album)
    {
        using var duel = Duel.Between(kit: new Kit(Booster: 3002));
        duel.Lay("2 4 3\n2 2 0\n3 4 150");
        duel.World.RunFor(1.5);
        // Runs over the three 2s and ends on the 150 in the far corner.
        duel.Host.Hold((0, 0), (0, 1), (1, 1), (2, 2));
        duel.World.RunFor(0.4);
        album.Take(duel.Host, "booster-ball-aimed");
        duel.Host.Release();
        duel.World.RunFor(1.4);
        album.Take(duel.Host, "booster-ball-rolling");
    }
}
