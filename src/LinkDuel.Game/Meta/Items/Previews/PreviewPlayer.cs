namespace LinkDuel.Game.Meta.Items.Previews;

/// <summary>Plays an item's preview over and over, for as long as it is shown.</summary>
public sealed class PreviewPlayer : Node
{
    private const float FadeSeconds = 0.5f;
    private const float RestSeconds = 1;

    private readonly Node screen = new() { Size = PreviewBoard.Extent + new Vector2(4), ClipsChildren = true };

    public PreviewPlayer()
    {
        Size = screen.Size + new Vector2(4);
        Add(new Well(Size.X, Size.Y));
        Add(screen);
    }

    /// <summary>How often the preview has been played to its end.</summary>
    public int Loops { get; private set; }

    public void Play(PreviewScript script)
    {
        Loops = 0;
        Begin(script);
    }

    protected override void OnDisable() => screen.DestroyChildren();

    /// <summary>Every round has a board of its own, which takes all that was going on with it when it goes.</summary>
    private void Begin(PreviewScript script)
    {
        screen.DestroyChildren();
        var board = screen.Add(new PreviewBoard(script.Board) { Alpha = 0 });
        board.Run(Perform(script, board));
    }

    private IEnumerable<Wait> Perform(PreviewScript script, PreviewBoard board)
    {
        board.FadeTo(1, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        foreach (var beat in script.Beats)
        {
            if (beat.Next is { } seconds)
            {
                board.Run(beat.Play(board));
                yield return Wait.Seconds(seconds);
            }
            else
            {
                yield return Wait.For(beat.Play(board));
            }
        }

        board.FadeTo(0, FadeSeconds).After(RestSeconds).OnComplete(() =>
        {
            Loops++;
            Begin(script);
        });
    }
}
