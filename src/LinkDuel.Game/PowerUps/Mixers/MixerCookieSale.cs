using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Mixers;

/// <summary>The data of <see cref="MixerCookieSale"/>.</summary>
public sealed record CookieSaleTemplate : OnePieceMixerTemplate
{
    public int StartValue { get; init; } = 3;

    /// <summary>What each piece of the link adds to a cookie.</summary>
    public int ValueMultiplier { get; init; } = 1;

    public override Mixer Create(MatchContext match) => new MixerCookieSale(match, this);
}

/// <summary>Cookies whose value grows with the link.</summary>
public sealed class MixerCookieSale(MatchContext match, CookieSaleTemplate template) : SpawningMixer(match, template)
{
    private const float ResetAfterTurnStart = 0.2f;
    private const float ResetAfterLink = 0.5f;

    public bool IsCookie(GridItem piece) => IsOwn(piece);

    public int CookieValue(int linkLength) => template.StartValue + (linkLength * template.ValueMultiplier);

    public override void TurnStartActions()
    {
        Refill(template.SpawnTemplate);
        this.CallAfter(ResetAfterTurnStart, UpdateCookieValues);
    }

    public override void LinkChangeActions()
    {
        // A client that is catching up sees a link begin before its last reset was due.
        this.CancelCall(UpdateCookieValues);
        SetValues(CookieValue(Match.Controller.TileLink.Count));
    }

    public override void LinkExecuteActions()
    {
        WeakenLinkedSpawns();
        this.CallAfter(ResetAfterLink, UpdateCookieValues);
    }

    public override void OnRejoinActions() => UpdateCookieValues();

    private void UpdateCookieValues() => SetValues(template.StartValue);

    private void SetValues(int value)
    {
        foreach (var cookie in Spawns)
        {
            cookie.Bonus = value;
            cookie.UpdateValue();
            cookie.PlayTextAnimation(PieceStates.Bounce);
        }
    }
}
