/*
 * Plays a character's animations and brings it back to idling by itself. Reactions go through
 * PlayFor, which starts an animation and sets a timer on PlayIdleAnimation; that method picks a
 * glance or an idle and sets the timer again. A long link has a second way back, a sequence that
 * waits in real time. A win or a loss stops both ways, so the figure stays with its result.
 */
using LinkDuel.Engine.Figures;

namespace LinkDuel.Game.Presentation.Characters;

/// <summary>
/// A living character: it drifts from idle to idle and reacts to the match. It expects its opponent on its right.
/// </summary>
public sealed class SkeletonAnimator : Node
{
    private const float DelayMin = 3;
    private const float DelayMax = 6;
    private const float LongLinkDelayMin = 2;
    private const float LongLinkDelayMax = 2.5f;
    private const float GlanceChance = 0.1f;
    private const float GlanceSeconds = 1;
    private const float LoseLoopChance = 0.2f;

    private bool showsResult;

    public SkeletonAnimator(FigureModel model, float height)
    {
        Figure = Add(new Figure(model, height));
        Size = Figure.Size;
    }

    public Figure Figure { get; }

    private Generator Random => Stage.LocalRandom;

    public void PlayIdleAnimation()
    {
        // Two draws in turn: 10% look at the camera, 10% of the other 90%, so 9%, look at the
        // opponent, and the remaining 81% idle.
        if (Random.Value() < GlanceChance)
        {
            PlayFor(CharacterAnimations.LookAtCamera, GlanceSeconds);
        }
        else if (Random.Value() < GlanceChance)
        {
            PlayFor(CharacterAnimations.LookAtOpponent, GlanceSeconds);
        }
        else
        {
            PlayFor(Random.Pick(CharacterAnimations.Idles), DrawDelay(), loop: true);
        }
    }

    public void PlayLookAtOpponentAnimation() => PlayFor(CharacterAnimations.LookAtOpponent, DrawDelay());

    public void PlayLinkStartAnimation() => PlayFor(CharacterAnimations.StartLink, DrawDelay());

    public void PlayStartLongLinkAnimation()
    {
        PlayFor(CharacterAnimations.StartLongLink, DrawDelay());
        // Runs beside the timer that PlayFor has just set. If this sequence ends first, its idle
        // cancels that timer; if the timer fires first, the sequence still ends later and draws a
        // fresh idle.
        this.Run(IdleAfterRealTime(DrawDelay()));
    }

    public void PlayExecuteLongLinkAnimation()
    {
        Play(CharacterAnimations.ExecuteLongLink);
        if (IsActiveInTree)
        {
            this.Run(IdleAfterRealTime(DrawLongLinkDelay()));
        }
    }

    public void PlayExecuteLongLinkSadAnimation() =>
        PlayFor(CharacterAnimations.ExecuteLongLinkSad, DrawLongLinkDelay());

    public void PlayWinAnimation() => PlayResult(CharacterAnimations.Wins, loop: true);

    public void PlayLoseAnimation()
    {
        var loop = Random.Value() < LoseLoopChance;
        PlayResult(loop ? CharacterAnimations.LossLoops : CharacterAnimations.Losses, loop);
    }

    /// <summary>Chatters for a moment, as the tutorial's guide does with each new bubble.</summary>
    public void PlayTalkAnimation() =>
        PlayFor(CharacterAnimations.Talk, Figure.Model.Animations[CharacterAnimations.Talk].Duration);

    protected override void Start()
    {
        // A result asked for before Start must not be replaced by the first idle.
        if (!showsResult)
        {
            PlayIdleAnimation();
        }
    }

    private void PlayResult(IReadOnlyList<string> animations, bool loop)
    {
        // A match often ends on a long link, whose return to idle would cut the celebration short.
        this.StopSequences();
        showsResult = true;
        Play(Random.Pick(animations), loop);
    }

    private void PlayFor(string animation, float seconds, bool loop = false)
    {
        Play(animation, loop);
        this.CallAfter(seconds, PlayIdleAnimation);
    }

    private void Play(string animation, bool loop = false)
    {
        // Drops the pending return to idle, which would cut the new animation short. It does not
        // stop an IdleAfterRealTime sequence, so PlayResult does that itself.
        this.CancelCall(PlayIdleAnimation);
        Figure.SetAnimation(animation, loop);
    }

    private IEnumerable<Wait> IdleAfterRealTime(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        PlayIdleAnimation();
    }

    private float DrawDelay() => Random.Range(DelayMin, DelayMax);

    private float DrawLongLinkDelay() => Random.Range(LongLinkDelayMin, LongLinkDelayMax);
}
