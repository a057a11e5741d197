namespace LinkDuel.Game.Presentation.Effects;

/// <summary>A fixed list of actions that are run together after a delay.</summary>
public sealed class DelayedAction(params Action[] actions) : Node
{
    public void StartDelayedAction(float delay) =>
        this.CallAfter(delay, () => Array.ForEach(actions, static action => action()));
}
