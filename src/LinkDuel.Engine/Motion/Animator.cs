using LinkDuel.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace LinkDuel.Engine.Motion;

/// <summary>
/// Named tween clips of a view: <c>new Animator(this) { ["Bounce"] = () => icon.ScaleTo(1.2f, 0.1f).PingPong(1) }</c>.
/// One state plays at a time. The tweens of the state it replaces jump to where they would have come to rest and
/// drop their callbacks, so an interrupted clip never leaves the view half-way.
/// </summary>
public sealed class Animator(Node owner)
{
    private readonly Dictionary<string, Action> states = [];
    private readonly List<Tween> playing = [];
    private Dictionary<string, Flag>? flags;

    /// <summary>The state last played.</summary>
    public string? State { get; private set; }

    /// <summary>A disabled animator rests and ignores <see cref="Play"/>.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                Settle(playing);
            }
        }
    } = true;

    public Action this[string state]
    {
        set => states[state] = value;
    }

    /// <summary>Declares a flag, whose clip runs beside the states whenever the flag changes.</summary>
    public Animator WithBool(string name, Action<bool> clip, bool initial = false)
    {
        (flags ??= [])[name] = new Flag(clip) { Value = initial };
        return this;
    }

    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var clip))
        {
            owner.Stage.Log.LogError("{Owner} has no animator state {State}", owner.Path, state);
        }
        else if (Enabled)
        {
            State = state;
            Restart(playing, clip);
        }
    }

    public bool GetBool(string name) => flags?.GetValueOrDefault(name)?.Value ?? false;

    public void SetBool(string name, bool value)
    {
        if (flags?.GetValueOrDefault(name) is not { } flag)
        {
            owner.Stage.Log.LogError("{Owner} has no animator flag {Flag}", owner.Path, name);
        }
        else if (flag.Value != value)
        {
            flag.Value = value;
            Restart(flag.Playing, flag.Play);
        }
    }

    private static void Settle(List<Tween> tweens)
    {
        tweens.ForEach(static tween => tween.Settle());
        tweens.Clear();
    }

    private void Restart(List<Tween> tweens, Action clip)
    {
        Settle(tweens);
        owner.Stage.Tweens.Record(owner, clip, tweens);
    }

    private sealed class Flag(Action<bool> clip)
    {
        public bool Value { get; set; }

        public List<Tween> Playing { get; } = [];

        public void Play() => clip(Value);
    }
}
