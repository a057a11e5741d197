/*
 * Wires one booster to one card on the panel. A press on the card goes to the booster, and the
 * booster's events come back as redraws, bounces and a toast. Refresh rereads the booster's state
 * on each change, and Awake ends with one call so that a booster already set up is drawn too.
 */
using LinkDuel.Game.Match.Hud;
using LinkDuel.Game.Match.Hud.Panels;
using LinkDuel.Game.PowerUps.Boosters;

namespace LinkDuel.Game.Match.Players;

/// <summary>Keeps a panel's booster card and bar true to the booster, and lets the card fire it.</summary>
internal sealed class BoosterGauge(Booster booster, BoosterWidget widget, MatchToasts toasts) : Node
{
    private ScriptableBooster? shown;

    protected override void Awake()
    {
        widget.Activated = booster.PressFire;
        booster.Changed.Subscribe(this, Refresh);
        booster.Bounced.Subscribe(this, widget.Bar.Bounce);
        booster.Activated.Subscribe(this, widget.ShowActivation);
        booster.Offered.Subscribe(this, () =>
        {
            widget.OfferActivation();
            toasts.ShowBoosterReady();
        });
        Refresh();
    }

    private void Refresh()
    {
        if (booster is not { Source: { } source, ItemTypeAsset: { } piece })
        {
            return;
        }

        // Null at first, so the first complete refresh fills in the card; later ones only move the
        // bar and switch the state.
        if (source != shown)
        {
            shown = source;
            widget.Setup(source.Icon, booster.Cost);
            widget.ShowItemType(piece.Icon, piece.Color);
        }

        // The bar takes a difference: with the booster at 7 and the bar at 5, it is told 2.
        if (booster.Progress != widget.Bar.Progress)
        {
            widget.Bar.ChangeProgress(booster.Progress - widget.Bar.Progress);
        }

        if (booster.IsFull)
        {
            widget.ShowFull();
        }

        if (!booster.ShowsFull)
        {
            widget.ShowCharging();
            return;
        }

        widget.ShowReady();
        if (!booster.IsOffered)
        {
            widget.HideActivateButton();
        }
    }
}
