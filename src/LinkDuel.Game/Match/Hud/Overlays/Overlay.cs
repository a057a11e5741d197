/*
 * Gives a notice over the match its showing and hiding. Show and Hide both go through SetShown,
 * which lets through only real changes and plays the matching animator step. Derived classes fill
 * Card and supply Animate, which runs at each showing.
 */
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Match.Hud.Overlays;

/// <summary>A notice that fades in over the match.</summary>
public abstract class Overlay : Node
{
    private readonly Animator animator;

    protected Overlay(Node shade)
    {
        (Active, DrawOrder) = (false, Layers.Results);
        Add(shade);
        Add(Card);
        // The steps read FadesIn when played, not here, so a derived constructor can still change
        // it after this one has run.
        animator = new Animator(this)
        {
            ["Show"] = () =>
            {
                (Active, Alpha) = (true, FadesIn ? 0 : 1);
                this.FadeTo(1, 0.2f);
                Card.Punch(0.7f, 0.3f);
                Animate();
            },
            ["Hide"] = () => this.FadeTo(0, 0.25f).OnComplete(() => Active = false),
        };
    }

    public bool IsShown { get; private set; }

    protected Node Card { get; } = [];

    protected bool FadesIn { get; init; } = true;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    /// <summary>Starts the motion that runs for as long as the overlay shows.</summary>
    protected abstract void Animate();

    private void SetShown(bool isShown)
    {
        // A repeated Show or Hide does nothing, so the entrance doesn't restart while the notice
        // is up.
        if (IsShown != isShown)
        {
            IsShown = isShown;
            animator.Play(isShown ? "Show" : "Hide");
        }
    }
}
