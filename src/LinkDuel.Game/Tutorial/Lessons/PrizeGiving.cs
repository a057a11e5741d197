/*
 * Offers one sequence for each kind of prize, all sharing one popup and one path through Give. The
 * public methods only choose which card to open and pass that on as an action, which Give runs
 * after clearing the guide away. Give then waits for the popup to report the prize as collected,
 * so a caller can play one prize after another.
 */
using LinkDuel.Game.Meta.Unlocks;

namespace LinkDuel.Game.Tutorial.Lessons;

/// <summary>The guide hands over the starter items. Each sequence ends when its prize has been claimed.</summary>
public sealed class PrizeGiving : Node
{
    /// <summary>The guide speaks just after the card has turned up.</summary>
    private const float RemarkDelay = UnlockItemUI.UnlockDelay + 0.5f;

    private readonly PrefabsCollection prefabs;
    private readonly Coach coach;
    private readonly UnlockItemUI popup;

    public PrizeGiving(GameServices services, Coach coach)
    {
        (prefabs, this.coach) = (services.Prefabs, coach);
        popup = Add(new UnlockItemUI(services));
    }

    public IEnumerable<Wait> GiveBooster(string remark) =>
        Give(() => popup.UnlockBooster(prefabs.BoostersDict[ItemKeys.DefaultBooster]), remark);

    public IEnumerable<Wait> GivePerk(string remark) =>
        Give(() => popup.UnlockPerk(prefabs.PerksDict[ItemKeys.DefaultPerk].Card), remark);

    public IEnumerable<Wait> GiveAbility(string remark) =>
        Give(() => popup.UnlockAbility(prefabs.AbilitiesDict[ItemKeys.DefaultAbility].Card), remark);

    private IEnumerable<Wait> Give(Action open, string remark)
    {
        coach.Guide.Leave();
        coach.Guide.MakeRoomForPopups();
        open();
        yield return Wait.Seconds(RemarkDelay);
        // A card claimed before the delay is over skips the remark, and the sequence ends here.
        if (!popup.IsCollected)
        {
            coach.ShowMessage(remark, 10);
            yield return Wait.Until(() => popup.IsCollected);
        }
    }
}
