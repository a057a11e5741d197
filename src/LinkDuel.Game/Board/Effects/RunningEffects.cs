using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Effects;

/// <summary>
/// Starts effects and knows which timed sequences of this client will still change the board. While one will, no
/// execution ends and the board does not collapse, so a slow client never refills a half-blasted board.
/// </summary>
public sealed class RunningEffects(MatchContext match) : Node
{
    private int holds;

    public bool IsBusy => holds > 0;

    /// <summary>Makes an effect's object and sets it off.</summary>
    public BoardEffect Execute(EffectTemplate template, ExecuteData data)
    {
        var effect = Add(template.Create(match));
        effect.Execute(data);
        return effect;
    }

    /// <summary>
    /// Holds the execution open until the result is disposed or the owner destroyed. The acting client also tells
    /// every client's countdown, under the owner's name.
    /// </summary>
    /// <param name="stack">Whether the seconds add to the countdown, rather than being the least that it shows.</param>
    public IDisposable Hold(Node owner, float timeOut, bool stack = false)
    {
        var calls = match.Controller.Calls;
        var isActing = calls.IsActing;
        if (isActing)
        {
            calls.SendAddToExecuteList(owner.Name, timeOut, stack);
        }

        return Open(owner, isActing ? () => calls.SendRemoveFromExecuteList(owner.Name) : null);
    }

    /// <summary>A hold that sends nothing and leaves the countdown alone.</summary>
    public IDisposable Hold(Node owner) => Open(owner, null);

    /// <summary>A delayed change of the board, held until it is made.</summary>
    public void After(float delay, Action change)
    {
        var hold = Hold(this);
        this.CallAfter(delay, () =>
        {
            using (hold)
            {
                change();
            }
        });
    }

    private Lease Open(Node owner, Action? released)
    {
        holds++;
        return owner.Own(new Lease(this, owner, released));
    }

    private sealed class Lease(RunningEffects effects, Node owner, Action? released) : IDisposable
    {
        private bool isReleased;

        public void Dispose()
        {
            if (!isReleased)
            {
                isReleased = true;
                effects.holds--;
                owner.Disown(this);
                if (!effects.IsDestroyed)
                {
                    released?.Invoke();
                }
            }
        }
    }
}
